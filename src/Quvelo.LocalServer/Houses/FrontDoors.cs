namespace Quvelo.LocalServer.Houses;

/// <summary>Who gets into which house, who is in it, and being shown out again.</summary>
public sealed class FrontDoors
{
    private static Texts Text => Texts.Load("houses-texts.json");

    private const int OwnHouse = 0;
    private const int SetPassword = 0;
    private const int LongestPassword = 40;

    /// <summary>A resident waits for visitors this many map units beside and above the door.</summary>
    private const int HostAside = 48, HostAbove = 54;

    private readonly Game game;
    private readonly Places places;
    private readonly LandRegister register;
    private readonly HouseData data = HouseData.Default;
    private readonly byte[] sheet;

    /// <summary>The houses that have players in them.</summary>
    private readonly Dictionary<Place, (int Owner, int Type)> occupied = [];

    internal FrontDoors(Game game)
    {
        this.game = game;
        places = game.Get<Places>();
        register = game.Get<LandRegister>();
        sheet = game.ReadAsset("houses/tiles.png");
        game.Router.On(AreaHandler.House, Cmd_Message.GET_TYPE_HOUSE, SendTypes);
        game.Router.On(AreaHandler.House, Cmd_Message.GET_TILE_MAP, SendSheet);
        game.Router.On(AreaHandler.House, Cmd_Message.JOIN_HOUSE, (player, r) => Knock(player, r.readInt(), null));
        game.Router.On(AreaHandler.House, Cmd_Message.SET_PASS_MY_HOUSE, TakePassword);
        game.Router.On(AreaHandler.House, Cmd_Message.KICK_OUT_HOME, Kick);
        places.Left += (_, place) =>
        {
            if (place.PlayerCount == 0)
            {
                occupied.Remove(place);
            }
        };
    }

    /// <summary>The house that the player is in.</summary>
    public Home HomeAround(Player player)
    {
        var (owner, type) = AddressOf(player) ?? throw new RefusalException(Text["notInAHouse"]);
        return register.HomeOf(owner, type);
    }

    /// <summary>The house that the player is in, which must be their own.</summary>
    public Home OwnHomeAround(Player player)
    {
        var home = HomeAround(player);
        Require.That(home.Owner == player.Id, Text["notYourHouse"]);
        return home;
    }

    /// <summary>Tells the client which door on the street is its own.</summary>
    public void SendOwnType(Player player) => player.Send(new Message(Cmd_Message.GET_TYPE_HOUSE)
        .putByte(OwnHouse).putShort(Downloads.VersionOf(sheet)).putByte(register.HouseholdOf(player.Id).Type));

    public void Enter(Player player, int owner, int type)
    {
        var home = register.HomeOf(owner, type);

        // Left first, or a lone player who comes in again would close the place behind them.
        places.Leave(player);
        var place = occupied.FirstOrDefault(house => house.Value == (owner, type)).Key ?? Open(home);
        places.Enter(player, place, () => places.PutPlayerList(Describe(home), place));
        place.Occupants.FirstOrDefault(host => host.Player is null)?.Say(Text["welcome", player.Name]);
    }

    /// <summary>Refuses a password that is too long for a lock.</summary>
    internal static void CheckLockPassword(string password) =>
        Require.That(password.Length <= LongestPassword, Text["passwordTooLong"]);

    /// <summary>The lock for a password; none for an empty one. A hash, to be made outside the lock.</summary>
    internal string? LockFor(string password) => password.Length == 0 ? null : game.Accounts.Hash(password);

    private static Message Describe(Home home)
    {
        var message = new Message(Cmd_Message.JOIN_HOUSE).putByte(home.Type).putInt(home.Owner)
            .PutFile(home.Tiles).putByte(home.Width).putShort(home.Furniture.Count);
        foreach (var piece in home.Furniture)
        {
            message.putShort(piece.Type.Id).putByte(piece.Column).putByte(piece.Row).putByte(piece.Direction);
        }

        return message;
    }

    private (int Owner, int Type)? AddressOf(Player? player) =>
        player is not null && places.Of(player) is { } occupant && occupied.TryGetValue(occupant.Place, out var address)
            ? address
            : null;

    private Place Open(Home home)
    {
        const int firstHouseKind = 68, villaKind = 110;
        var place = new Place(game, home.Type == Home.Villa ? villaKind : firstHouseKind + home.Type - 1, 0);
        occupied[place] = (home.Owner, home.Type);
        if (game.Get<Townsfolk>().Find(home.Owner) is { } resident)
        {
            var (row, column) = Math.DivRem(Array.IndexOf(home.Tiles, (byte)data.DoorTile), home.Width);
            place.Add(resident, (column + 1) * Floor.CellSize + HostAside, (row + 1) * Floor.CellSize - HostAbove);
        }

        return place;
    }

    private void SendTypes(Player player, myReader request)
    {
        int kind = request.readByte();
        if (kind == OwnHouse)
        {
            SendOwnType(player);
            return;
        }

        var friends = game.Get<Friendships>().IdsOf(player.Id);
        var reply = new Message(Cmd_Message.GET_TYPE_HOUSE).putByte(kind).putShort(friends.Count);
        friends.ForEach(id => reply.putInt(id).putByte(register.HouseholdOf(id).Type));
        player.Send(reply);
    }

    private void SendSheet(Player player, myReader request) => player.Send(
        new Message(Cmd_Message.GET_TILE_MAP).putShort(data.Floors.Length).putInt(sheet.Length).putBytes(sheet));

    /// <summary>The owner and whoever was invited walk in; friends need the password, if there is one.</summary>
    private void Knock(Player player, int owner, string? password)
    {
        var household = register.HouseholdOf(owner);
        if (owner == player.Id)
        {
            Enter(player, owner, household.Type);
            return;
        }

        if (!game.Get<Invitations>().TakePass(player.Id, owner))
        {
            Require.That(game.Get<Friendships>().Are(player.Id, owner), Text["friendsOnly"]);
            if (household.DoorLock is not null && password is null)
            {
                player.Send(new Message(Cmd_Message.SET_PASS_MY_HOUSE).putInt(owner));
                return;
            }

            if (household.DoorLock is { } doorLock)
            {
                // The password is checked outside the lock, and meanwhile the host may have changed it.
                player.OutsideTheLock(() => PasswordHash.Matches(doorLock, password!), fits =>
                {
                    Require.That(fits && register.HouseholdOf(owner).DoorLock == doorLock, Refusals.WrongPassword);
                    WalkIn(player, owner);
                });
                return;
            }
        }

        WalkIn(player, owner);
    }

    // No door leads to somebody else's villa, so a visitor is taken to where the host is.
    private void WalkIn(Player player, int owner)
    {
        var isInVilla = AddressOf(game.Players.Find(owner)) == (owner, Home.Villa);
        Enter(player, owner, isInVilla ? Home.Villa : register.HouseholdOf(owner).Type);
    }

    private void TakePassword(Player player, myReader request)
    {
        var (kind, password) = (request.readByte(), request.readUTF());
        if (kind != SetPassword)
        {
            Knock(player, request.readInt(), password);
            return;
        }

        CheckLockPassword(password);
        player.OutsideTheLock(() => LockFor(password), doorLock =>
        {
            register.Save(register.HouseholdOf(player.Id) with { DoorLock = doorLock });
            player.Tell(doorLock is null ? Text["housePasswordRemoved"] : Text["housePasswordSet"]);
        });
    }

    private void Kick(Player player, myReader request)
    {
        var id = request.readInt();
        OwnHomeAround(player);
        var visitor = places.Of(player)!.Place.Find(id)?.Player;
        Require.That(visitor is not null && visitor != player, Text["notInYourHouse"]);
        places.Leave(visitor);
        visitor.Send(new Message(Cmd_Message.KICK_OUT_HOME));
    }
}
