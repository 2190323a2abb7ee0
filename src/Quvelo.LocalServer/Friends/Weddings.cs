namespace Quvelo.LocalServer.Friends;

/// <summary>
/// The ceremony in the wedding hall. The clients play it by themselves; the groom's says when it is over, and only
/// then is the couple married. A resident is fetched for its own wedding, and as the groom is played by the clock.
/// </summary>
public sealed class Weddings
{
    private static Texts Text => Texts.Load("friends-texts.json");

    public const int ClosingAct = 102;

    private const int Hall = 19;
    private const int ClosingTicks = 40;

    // Where the clients leave the two standing. No moves are reported during the ceremony.
    private static readonly (int X, int Y) GroomsSpot = (24 * Floor.CellSize, 9 * Floor.CellSize);
    private static readonly (int X, int Y) BridesSpot = (25 * Floor.CellSize, 8 * Floor.CellSize);

    private static readonly TimeSpan UntilKiss = TimeSpan.FromSeconds(42);
    private static readonly TimeSpan KissLength = TimeSpan.FromSeconds(3);

    /// <summary>A ceremony that nobody closes frees the hall after this long.</summary>
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(2);

    private readonly Game game;
    private readonly Dictionary<Place, Ceremony> ceremonies = [];
    private readonly Dictionary<Player, Occupant> fetchedFor = [];

    internal Weddings(Game game)
    {
        this.game = game;
        game.Router.On(AreaHandler.Park, Cmd_Message.WEDDING_BIGIN, (player, _) => Begin(player));
        game.Get<Places>().Left += OnLeft;
    }

    /// <summary>A groom whose bride has left still plays the ceremony to its end, to no effect.</summary>
    public void CloseAsGroom(Player player)
    {
        if (game.Get<Places>().Of(player)?.Place is { } hall
            && ceremonies.TryGetValue(hall, out var ceremony) && ceremony.Groom.Player == player)
        {
            Close(ceremony);
        }
    }

    private void Begin(Player player)
    {
        var hall = game.Get<Places>().Of(player)?.Place;
        Require.That(hall is { Room: Hall }, Text["weddingsInHall"]);
        var couple = Require.Found(
            game.Get<Couples>().Of(player.Id), Text["notEngaged"]);
        Require.That(!couple.IsMarried, Text["alreadyMarried"]);
        Require.That(!ceremonies.ContainsKey(hall), Text["hallBusy"]);
        var partner = couple.PartnerOf(player.Id);
        _ = hall.Find(partner) ?? Fetch(partner, player, hall);

        var ceremony = ceremonies[hall] = new Ceremony(hall.Find(couple.Groom)!, hall.Find(couple.Bride)!);
        (ceremony.Groom.Position, ceremony.Bride.Position) = (GroomsSpot, BridesSpot);
        hall.Broadcast(new Message(Cmd_Message.WEDDING_BIGIN).putInt(couple.Groom).putInt(couple.Bride));
        During(ceremony, Longest, () => ceremonies.Remove(hall));
        if (ceremony.Groom.Player is null)
        {
            During(ceremony, UntilKiss, () => hall.Broadcast(Acts.Played(couple.Groom, couple.Bride, Acts.Kiss)));
            During(ceremony, UntilKiss + KissLength, () => Close(ceremony));
        }
    }

    private Occupant Fetch(int partner, Player player, Place hall)
    {
        var resident = Require.Found(
            game.Get<Townsfolk>().Find(partner), Text["notInHall", game.FindPerson(partner)?.Name]);
        DismissFetched(player);
        return fetchedFor[player] = hall.Add(resident, BridesSpot.X, BridesSpot.Y, Occupant.Right);
    }

    /// <summary>Does something later, unless the ceremony has ended by then.</summary>
    private void During(Ceremony ceremony, TimeSpan delay, Action work) => game.Scheduler.After(delay, () =>
    {
        if (ceremonies.GetValueOrDefault(ceremony.Groom.Place) == ceremony)
        {
            work();
        }
    });

    private void Close(Ceremony ceremony)
    {
        var (groom, bride, couples) = (ceremony.Groom, ceremony.Bride, game.Get<Couples>());
        ceremonies.Remove(groom.Place);
        if (couples.Of(groom.Id) is not { } couple || couple.Bride != bride.Id)
        {
            return;
        }

        couples.Marry(couple);
        groom.Place.Broadcast(Acts.Played(groom.Id, bride.Id, ClosingAct, ClosingTicks));
        Spectacles.ShowerWithPetals(groom.Place);
        foreach (var player in game.Players.Online)
        {
            player.Announce(Text["congratulations", groom.Character.Name, bride.Character.Name]);
        }
    }

    /// <summary>Takes the resident who was fetched for a player out of the hall.</summary>
    private void DismissFetched(Player player)
    {
        if (fetchedFor.Remove(player, out var resident))
        {
            resident.Place.Remove(resident);
        }
    }

    private void OnLeft(Player player, Place place)
    {
        DismissFetched(player);
        if (ceremonies.TryGetValue(place, out var ceremony)
            && (ceremony.Groom.Player == player || ceremony.Bride.Player == player))
        {
            ceremonies.Remove(place);
            foreach (var guest in place.Players)
            {
                guest.Announce(Text["weddingCalledOff", player.Name]);
            }
        }
    }

    private sealed record Ceremony(Occupant Groom, Occupant Bride);
}
