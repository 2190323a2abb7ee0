using System.Globalization;
using Quvelo.Client.Portal.Tables;
using Quvelo.Client.Shell;
using Quvelo.LocalServer.Casino;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Portal;

namespace Quvelo.Tests.Journeys.Portal;

/// <summary>Getting about the portal by clicks.</summary>
public static class PortalSteps
{
    // Tables of every room: without residents, with two, and with a game running.
    public const int EmptyTable = 2;
    public const int RegularsTable = 1;
    public const int BusyTable = 3;

    private const string CardFolder = "hd/card/";
    private const string PortalFolder = "hd/hd/lx/";
    private const float BarY = 509;

    public static Player NewGuest(this LocalTown town) => town.NewPlayer().EnterPortal();

    /// <summary>Opens the portal's menu without the walk to its door, once the server's name has faded.</summary>
    public static Player EnterPortal(this Player player)
    {
        player.StopsSeeing(Player.ServerName);
        player.Wire.Push(Cmd_Message.JOIN_LOTRIX_MINI);
        return player.Sees("Danh sách trò chơi");
    }

    public static Player OpenEntry(this Player player, MenuEntry entry) =>
        player.TapPicture($"hd/hd/lx/icon{(int)entry}");

    public static Player OpenGame(this Player player, MenuEntry game) => player.OpenEntry(game).Sees("Phòng sơ cấp");

    public static Player OpenFirstRoom(this Player player) => player.Tap("1").SeesPicture("hd/hd/lx/imgkhungsoban");

    public static Player TapTable(this Player player, int number) =>
        player.Tap(160 + 220 * ((number - 1) % 5), 220 + 220 * ((number - 1) / 5));

    public static Player SitAt(this Player player, MenuEntry game, int table) =>
        player.OpenGame(game).OpenFirstRoom().TapTable(table).IsSeated();

    /// <summary>Two new players at an empty table, the first as its owner, with a game just started.</summary>
    public static (Player Owner, Player Guest) SitDownTogether(
        this LocalTown town, MenuEntry game, bool withResidents = false)
    {
        var owner = town.NewGuest().OpenGame(game).OpenFirstRoom();
        var guest = town.NewGuest().OpenGame(game).OpenFirstRoom();
        var seats = SeatsAtTables(owner);
        owner.TapTable(EmptyTable);
        guest.TapTable(EmptyTable).IsSeated().TapCentre("Sẵn sàng");
        if (!withResidents && seats > 2)
        {
            owner.ChooseInTableMenu("Cài đặt", "Đặt số người", "2 người");
        }

        owner.Until(() => owner.SeatMoney().Length == (withResidents ? seats : 2)).TapCentre("Bắt đầu");
        return (owner, guest);
    }

    /// <summary>How many seats the tables of the room have, as the pictures of the room's tables show them.</summary>
    public static int SeatsAtTables(this Player player)
    {
        const string Table = PortalFolder + "imgBan";
        var name = player.Frame.Select(call => call.Picture?.Name ?? "")
            .First(name => name.StartsWith(Table, StringComparison.Ordinal) && name.Length == Table.Length + 1);
        return name[^1] - '0';
    }

    /// <summary>Waits for the table, or for the stage of a duel that has begun.</summary>
    public static Player IsSeated(this Player player) =>
        player.Until(() => player.ShowsPicture(PortalFolder + "imgTable") || player.ShowsPicture(PortalFolder + "duelStage"),
            what: "the table shows");

    public static Player GoBack(this Player player) => player.Tap(34, BarY);

    public static Player ChooseInTableMenu(this Player player, params string[] entries) =>
        entries.Aggregate(player.Tap(98, BarY), (menu, entry) => menu.Tap(entry));

    /// <summary>Clicks the centre button once it has this caption, which may be blinking.</summary>
    public static Player TapCentre(this Player player, string caption, double within = 15) =>
        player.Until(() => player.Offers(caption), within, $"\"{caption}\" is offered").Tap(600, BarY);

    /// <summary>Whether the bar has a button with this caption.</summary>
    public static bool Offers(this Player player, string caption) =>
        player.Frame.Any(call => call.Text == caption && call.Visible.Y > BarY - 30);

    /// <summary>Waits for one of these buttons and for the cards to come to rest, and names the first.</summary>
    public static string NextCommand(this Player player, params string[] captions) =>
        captions.First(player.Until(() => captions.Any(player.Offers), within: 240).Wait(1.5).Offers);

    public static void StackDeck(this LocalTown town, Deck deck, string top) =>
        town.Server.Run(game => game.Get<CasinoLobby>().House.Shuffle = () => deck.StackedWith(top));

    /// <summary>The face-up cards on the screen, in drawing order.</summary>
    public static List<(string Name, float X, float Y, float Width)> Cards(this Player player) =>
    [
        .. player.Frame
            .Where(call => call.Picture?.Name is { } name && name.StartsWith(CardFolder, StringComparison.Ordinal)
                && name != CardFolder + "down")
            .Select(call => (
                Deck.TienLen.Name(int.Parse(call.Picture!.Name![CardFolder.Length..], CultureInfo.InvariantCulture)),
                call.Visible.X,
                call.Visible.Y,
                call.Visible.Width)),
    ];

    /// <summary>The cards in the row of the hand, from left to right.</summary>
    public static List<string> Hand(this Player player) =>
        [.. player.Cards().Where(card => card.Y > 280 && card.Width > 100).Select(card => card.Name)];

    public static Player Holds(this Player player, int count) =>
        player.Until(() => player.Hand().Count == count, what: $"the hand has {count} cards").Wait(1);

    public static Player TapCards(this Player player, string cards)
    {
        foreach (var card in cards.Split(' '))
        {
            var (x, y) = player.GripOf(card);
            player.Tap(x, y);
        }

        return player;
    }

    public static Player DragCard(this Player player, string card, string onto)
    {
        var (from, to) = (player.GripOf(card), player.GripOf(onto));
        return player.Drag(from.X, from.Y, to.X, to.Y - 30).Wait(1.5);
    }

    public static int Chips(this Player player) => player.Inside(() => GameMidlet.quvelo.getMoneyNew());

    /// <summary>Everybody's money at the player's table, as the client has it.</summary>
    public static int[] SeatMoney(this Player player) => player.Inside(() => Enumerable.Range(0, BoardScr.numPlayer)
        .Where(BoardScr.isOccupied).Select(seat => BoardScr.quveloInfos[seat].getMoneyNew()).ToArray());

    /// <summary>Fails unless the client has followed every payment at its table.</summary>
    public static void AgreesWithServerOnMoney(this Player player) => Assert.Equal(
        player.Town.Server.Run(game =>
        {
            var lobby = game.Get<CasinoLobby>();
            return lobby.TableOf(player.Id)!.Seated.Select(lobby.House.Cashier.BalanceOf).ToArray();
        }),
        player.SeatMoney());

    /// <summary>A point on the part of a hand card that its neighbour does not cover.</summary>
    private static (float X, float Y) GripOf(this Player player, string card)
    {
        var (_, x, y, _) = player.Cards().Last(drawn => drawn.Name == card);
        return (x + 40, y + 90);
    }
}
