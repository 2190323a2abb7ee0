using Quvelo.Client.Farm.Animals;
using Quvelo.Client.Farm.Screen;
using Quvelo.Client.Shell;
using Quvelo.Client.Ui.Popups;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Farm;
using Quvelo.LocalServer.Farm.State;
using Quvelo.Platform;
using Quvelo.Sdl.Drawing;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Farm;

/// <summary>What a player does on the farm, and the server's side of it.</summary>
internal static class Farmer
{
    public const int Rice = 0, Carrot = 1, Tomato = 2;
    public const int Hen = 50, Cow = 51, Pig = 52, Puppy = 53, Carp = 54, Sheep = 55, Duck = 56;
    public const int Fertiliser = 111, PestKiller = 112, WeedKiller = 113, Grain = 114, Hay = 115, Bone = 116;
    public const int FishFeed = 117, FluCure = 120;

    /// <summary>The item strip is clipped to a band higher than a pop-up's row of money and lower than its list.</summary>
    private const int LowestStrip = 60, HighestStrip = 160;

    /// <summary>A town whose farms stand still, unless a test moves them on.</summary>
    public static LocalTown QuietTown() =>
        LocalTown.Start(options => options with { FarmMinute = TimeSpan.FromDays(1) });

    public static Player WhoseFarm(this Player player, Action<FarmState> change)
    {
        player.Town.Server.Run(game => game.Get<FarmArea>().Visits.Change(player.Id, change));
        return player;
    }

    public static T OnServer<T>(this Player player, Func<FarmState, T> read)
    {
        T value = default!;
        player.WhoseFarm(farm => value = read(farm));
        return value;
    }

    public static Player GoesToFarmRoad(this Player player) => player.Visit("Nông trại");

    public static Player EntersGate(this Player player) => player.EnterDoor(LoadMap.T_FARM);

    public static Player GoesHome(this Player player) => player.GoesToFarmRoad().EntersGate();

    public static Player TapCell(this Player player, int index)
    {
        var (x, y) = player.Inside(() => (FarmScr.cellAt(index)!.x, FarmScr.cellAt(index)!.y));
        return player.UntilInside(() => IsClear(x, y - 6), within: 120).WalkTo(x, y - 6).Wait(.1);
    }

    public static Player FinishesWork(this Player player) =>
        player.UntilInside(() => FarmScr.action == -1, what: "the work ends").Wait(.1);

    /// <summary>Waits until the animal rests where nothing else stands, as a player would, and clicks it.</summary>
    public static Player TapAnimal(this Player player, int index)
    {
        const int TicksAtRest = 3;
        (int X, int Y)? last = null;
        var resting = 0;

        // Animals are drawn from pictures without a name, so where one stands is read from the farm.
        player.Until(
            () =>
            {
                var now = player.Inside(() => FarmScr.getAnimalByIndex(index) is { } animal
                    && IsClear(animal.x, animal.y - 8, animal)
                        ? (animal.x, animal.y + (animal is FishFarm ? 6 : -8)) : ((int, int)?)null);
                resting = now is not null && now == last ? resting + 1 : 0;
                last = now;
                return resting >= TicksAtRest;
            },
            within: 120,
            what: $"animal {index} rests in the open");
        return player.TapMap(last!.Value.X, last.Value.Y);
    }

    /// <summary>Walks to a trough or a nest once no animal stands in front of it.</summary>
    public static Player Uses(this Player player, int code)
    {
        var (x, y) = player.NearestCell(code);
        return player.UntilInside(() => IsClear(x, y), within: 120).WalkTo(x, y);
    }

    /// <summary>Clicks a cell of the item strip, at a fraction of its width.</summary>
    public static Player Picks(this Player player, int cell, float across = .5f)
    {
        player.Until(() => ItemStrip(player) is not null, what: "the item strip opens").Wait(.1);
        var (strip, first) = ItemStrip(player)!.Value;

        // Each item is drawn in the middle of its cell, and the first cell begins where the strip does.
        var size = 2 * (first.X + first.Width / 2 - strip.X);
        return player.Tap(strip.X + (cell + across) * size, strip.Y + size / 2).Wait(.4);
    }

    /// <summary>Clicks a cell of the shop, the warehouse or the kitchen, whose cells run down two rows.</summary>
    public static Player Focuses(this Player player, int cell)
    {
        player.Until(() => GridCells(player).Count > 0, what: "the pop-up opens").Wait(.3);
        var cells = GridCells(player);
        var (grid, size) = (cells[0], cells[1].X - cells[0].X);

        // A row holds half the items, more than are in view; nothing on the screen tells how many.
        var columns = player.Inside(() => PopupShop.num);
        return player.Tap(grid.X + (cell % columns + .5f) * size, grid.Y + (cell / columns + .5f) * size).Wait(.4);
    }

    public static Player ClosesPopup(this Player player) => player
        .Tap(player.Frame.Last(call => IsPicture(call, "close")).Target)
        .Until(() => GridCells(player).Count == 0, what: "the pop-up closes");

    public static Player Auto(this Player player, params string[] entries) => player.Choose(["Auto", .. entries]);

    public static void AgreesWithServer(this Player player)
    {
        player.Wait(.5);
        var wallet = player.StoredWallet();
        var expected = player.OnServer(farm => Describe(
            [wallet.Xu, farm.Money, wallet.Luong],
            farm.Seeds.Select(entry => (entry.Key, entry.Value)),
            farm.Supplies.Select(entry => (entry.Key, entry.Value)),
            farm.Goods.Select(entry => (entry.Key, entry.Value))));
        var shown = player.Inside(() => Describe(
            GameMidlet.quvelo.money[..3],
            FarmScr.itemSeed.Select(item => (item.ID, item.number)),
            FarmScr.listItemFarm.Select(item => (item.ID, item.number)),
            FarmScr.itemProduct.Concat(FarmScr.listFarmProduct).Select(item => (item.ID, item.number))));
        Assert.Equal(expected, shown);
    }

    /// <summary>Whether a click there means one thing only, and so opens no ring menu.</summary>
    private static bool IsClear(int x, int y, Animal? meant = null) =>
        FarmScr.animalLists.toArray().All(
            other => other == meant || Math.Abs(other.x - x) > 30 || other.y - y is < -5 or > 35)
        && (meant is null || new[] { (0, 0), (24, 0), (-24, 0), (0, 24), (0, -24) }
            .All(step => Canvas.paint.doJoinGo(x + step.Item1, y + step.Item2) is null));

    private static bool IsPicture(DrawCall call, string name) =>
        call.Picture?.Name?.Contains(name, StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>The cells of the pop-up's grid, row by row.</summary>
    private static List<Box> GridCells(Player player) =>
        [.. player.Frame.Where(call => IsPicture(call, "iconMenu/focusCell")).Select(call => call.Target)];

    /// <summary>The strip's clip, and the first item drawn in it.</summary>
    private static (Box Strip, Box First)? ItemStrip(Player player) =>
        player.Frame.LastOrDefault(call => call.Kind == DrawKind.Picture
                && call.Clip?.Height is > LowestStrip and < HighestStrip) is { Clip: { } strip }
            ? (strip, player.Frame.First(call => call.Kind == DrawKind.Picture && call.Clip == strip).Bounds)
            : null;

    private static string Describe(int[] money, params IEnumerable<(int Id, int Count)>[] stores) =>
        string.Join(" | ", stores.Select(store => string.Join(' ', store.Order())).Prepend(string.Join(' ', money)));
}
