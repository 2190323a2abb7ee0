/*
 * Answers the four chest requests of the house area: showing the contents, taking a password,
 * moving a part and buying a larger size. Each handler finds the household through OwnHomeAround,
 * so a visitor is refused. A matching password puts the player in the shared set of unlocked
 * players, which showing, moving and enlarging consult while the chest has a lock. The lock and
 * the size level belong to the household and are written through the register, whereas the parts
 * themselves move within the player's belongings.
 */
namespace Quvelo.LocalServer.Houses;

/// <summary>The chest in a player's house, with its lock and its enlargements.</summary>
public sealed class Chest
{
    private static Texts Text => Texts.Load("houses-texts.json");

    private const int GivePassword = 0;
    private const int IntoChest = 0;
    /// <summary>
    /// The first byte of an enlargement reply. Question is also the request byte that asks for the
    /// price; any other byte there buys.
    /// </summary>
    private const int Question = 0, Notice = 1;

    private readonly Game game;
    private readonly LandRegister register;
    private readonly FrontDoors doors;
    private readonly HouseData.ChestSize[] sizes = HouseData.Default.Chest;

    /// <summary>Who has given their chest's password since they came in.</summary>
    private readonly HashSet<Player> unlocked = [];

    internal Chest(Game game)
    {
        this.game = game;
        register = game.Get<LandRegister>();
        doors = game.Get<FrontDoors>();
        game.Router.On(AreaHandler.House, Cmd_Message.CUSTOM_CHEST, (player, _) => Open(player));
        game.Router.On(AreaHandler.House, Cmd_Message.PASS_CHEST, TakePassword);
        game.Router.On(AreaHandler.House, Cmd_Message.TRANS_PART_CHEST, Transfer);
        game.Router.On(AreaHandler.House, Cmd_Message.UPGRADE_CHEST, Enlarge);
        // Access ends with the visit, so a locked chest asks for its password again when the
        // player comes back.
        game.Get<Places>().Left += (player, _) => unlocked.Remove(player);
    }

    private static bool Fits(string? chestLock, string password) =>
        chestLock is null || PasswordHash.Matches(chestLock, password);

    private Household HouseholdAt(Player player) => register.HouseholdOf(doors.OwnHomeAround(player).Owner);

    private bool IsLocked(Player player, Household household) =>
        household.ChestLock is not null && !unlocked.Contains(player);

    private Household RequireOpen(Player player)
    {
        var household = HouseholdAt(player);
        Require.That(!IsLocked(player, household), Text["chestLocked"]);
        return household;
    }

    private void Open(Player player)
    {
        const int money = 0;
        var household = HouseholdAt(player);
        // A locked chest sends nothing but the password prompt. Otherwise the basket goes first
        // and the chest last, and the index in a later Transfer is a position in one of these two
        // lists.
        player.Send(IsLocked(player, household)
            ? new Message(Cmd_Message.PASS_CHEST)
            : new Message(Cmd_Message.CUSTOM_CHEST)
                .PutOwnedParts(game.Belongings.In(player.Id, PartPlace.Basket))
                .putInt(money).putByte(household.ChestLevel)
                .PutOwnedParts(game.Belongings.In(player.Id, PartPlace.Chest)));
    }

    // The client's form insists on an old password, so any will do while the chest has none. Passwords are checked and
    // hashed outside the lock, and meanwhile the chest's may have been changed.
    private void TakePassword(Player player, myReader request)
    {
        var (kind, password) = (request.readByte(), request.readUTF());
        var chestLock = HouseholdAt(player).ChestLock;
        // The second string is read only when a new password is being set. From here on, a null
        // next means that the player just wants to open the chest.
        var next = kind == GivePassword ? null : request.readUTF();
        if (next is not null)
        {
            FrontDoors.CheckLockPassword(next);
        }

        player.OutsideTheLock(
            () => (Fits: Fits(chestLock, password), NewLock: next is null ? null : doors.LockFor(next)),
            answer =>
            {
                // The household is read again because the player may have left the house during
                // the hashing, which is refused here, and because the save below must build on the
                // current record.
                var household = HouseholdAt(player);
                Require.That(answer.Fits && household.ChestLock == chestLock, Refusals.WrongPassword);
                if (next is null)
                {
                    unlocked.Add(player);
                    Open(player);
                    return;
                }

                // LockFor turns an empty password into null, so saving that leaves the chest
                // without a lock.
                register.Save(household with { ChestLock = answer.NewLock });
                // Whoever sets a password has to give it as well before the chest opens for them
                // again.
                unlocked.Remove(player);
                player.Tell(Text["chestPasswordSet"]);
            });
    }

    private void Transfer(Player player, myReader request)
    {
        var (kind, index, partId) = (request.readByte(), request.readShort(), request.readShort());
        var size = sizes[RequireOpen(player).ChestLevel].Size;
        var (from, to) = kind == IntoChest ? (PartPlace.Basket, PartPlace.Chest) : (PartPlace.Chest, PartPlace.Basket);

        // The index tells two copies apart, unless a part has expired since the list was sent.
        var parts = game.Belongings.In(player.Id, from);
        // If the client sends index 3 and part 50 but position 3 now holds another part, the first
        // part 50 in the list is taken instead. An index outside the list gives null and takes the
        // same way.
        var part = parts.ElementAtOrDefault(index) is { } listed && listed.PartId == partId
            ? listed
            : parts.Find(owned => owned.PartId == partId);
        // The arms are tried in order, so a missing part is caught first and Move never gets a
        // null. The chest's limit is the number of parts it holds: with a size of 20, the
        // twentieth part goes in and the next is refused.
        var objection = to switch
        {
            _ when part is null => Refusals.NotOwned,
            PartPlace.Chest when game.Belongings.In(player.Id, to).Count >= size => Text["chestFull"],
            PartPlace.Basket when !game.Get<Outfits>().HasRoom(player.Id) => Outfits.BasketIsFull,
            _ => null,
        };
        if (objection is null)
        {
            game.Belongings.Move(part!, to);
        }

        player.Send(new Message(Cmd_Message.TRANS_PART_CHEST).putBoolean(objection is null).putUTF(objection ?? ""));
    }

    private void Enlarge(Player player, myReader request)
    {
        var household = RequireOpen(player);
        // The level is an index into the sizes. With three sizes, level 2 looks for index 3, finds
        // nothing and is refused before any price is shown.
        var next = Require.Found(sizes.ElementAtOrDefault(household.ChestLevel + 1), Text["chestAtLargest"]);
        var reply = new Message(Cmd_Message.UPGRADE_CHEST);
        var price = Cost.InXu(next.Xu);
        if (request.readByte() == Question)
        {
            player.Send(reply.putByte(Question).putUTF(Text["enlargeChestQuestion", next.Size, price]));
            return;
        }

        // The price is taken before the level is raised, so if Pay throws, the chest stays as it
        // was.
        player.Pay(price);
        register.Save(household with { ChestLevel = household.ChestLevel + 1 });
        player.Send(reply.putByte(Notice).putUTF(Text["chestEnlarged", next.Size]));
        player.SendMoney();
    }
}
