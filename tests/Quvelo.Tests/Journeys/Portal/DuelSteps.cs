using System.Globalization;
using Quvelo.Client.Portal.Diamond;
using Quvelo.LocalServer.Casino;
using Quvelo.LocalServer.Casino.Duel;
using Quvelo.Sdl.Drawing;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Portal;

/// <summary>Playing the diamond duel by drags, in a window of the usual size.</summary>
public static class DuelSteps
{
    public const string Pass = "Bỏ lượt";
    public const string Continue = "Tiếp tục";

    private const int BoardX = 754;
    private const int BoardY = 30;
    private const int CellSize = 52;
    private const string Stage = "hd/hd/lx/duelStage", Clock = "hd/hd/lx/duelClock";

    public static int[] Gems(this Player player) => player.Inside(
        () => Enumerable.Range(0, GemBoard.Cells).Select(cell => DiamondScr.gI().board[cell].itemID).ToArray());

    public static GemGrid Grid(this Player player) => new(Array.ConvertAll(player.Gems(), kind => (GemKind)kind));

    /// <summary>The health written at the outer ends of the bars under the stage: the player's own, then the other's.</summary>
    public static int[] Health(this Player player)
    {
        var numbers = PanelTexts(player).Where(call => call.Text!.All(char.IsAsciiDigit)).ToList();
        var row = numbers.Min(call => call.Bounds.Y);
        var healths = numbers.Where(call => call.Bounds.Y == row).OrderBy(call => call.Bounds.X).ToList();
        return [.. new[] { healths[0], healths[^1] }.Select(call => int.Parse(call.Text!, CultureInfo.InvariantCulture))];
    }

    /// <summary>The money written under the bars, such as "20000 xeng": the player's own, then the other's.</summary>
    public static int[] PanelMoney(this Player player) =>
    [
        .. PanelTexts(player).Select(call => call.Text!.Split(' '))
            .Where(words => words is [{ Length: > 0 } amount, _] && amount.All(char.IsAsciiDigit))
            .Select(words => int.Parse(words[0], CultureInfo.InvariantCulture)),
    ];

    /// <summary>What is written on the stage, from left to right, but for the clock of the turn.</summary>
    private static IEnumerable<DrawCall> PanelTexts(Player player)
    {
        var stage = player.FindPicture(Stage) ?? throw new InvalidOperationException("The stage is not in view.");
        var clock = player.FindPicture(Clock);
        return player.Frame.Where(call => call.Kind == DrawKind.Text && call.Bounds.X >= stage.X
                && call.Bounds.Right <= stage.Right && call.Bounds.Bottom <= stage.Bottom
                && clock?.Intersect(call.Bounds).IsEmpty != false)
            .OrderBy(call => call.Bounds.X);
    }

    public static DuelReferee? Referee(this Player player) =>
        player.Town.Server.Run(game => game.Get<CasinoLobby>().TableOf(player.Id)!.Referee as DuelReferee);

    /// <summary>Waits for the turn, for its first second to pass and for the gems to lie still.</summary>
    public static Player IsToSwap(this Player player) => player
        .Until(() => player.Offers(Pass), within: 40).Wait(1.1).UntilInside(() => !DiamondScr.gI().board.isTrans);

    /// <summary>Drags a gem onto its neighbour, and lets go.</summary>
    public static Player Swap(this Player player, (int First, int Second) move)
    {
        var (from, to) = (MiddleOf(move.First), MiddleOf(move.Second));
        return player.Press(from.X, from.Y).MoveTo(to.X, to.Y).Release(to.X, to.Y);
    }

    /// <summary>Makes the swap that hurts most, once the player's board is the referee's.</summary>
    public static Player Attack(this Player player)
    {
        var grid = player.IsToSwap().Grid();
        Assert.Equal(player.Referee()!.Grid.Gems, grid.Gems);
        return player.Swap(grid.Moves().MaxBy(move => grid.Yield(move.First, move.Second).Sum(new Duellist().Worth)));
    }

    public static (int, int) UselessSwap(this Player player) => Enumerable.Range(0, GemBoard.Cells - GemBoard.Side)
        .Select(cell => (First: cell, Second: cell + GemBoard.Side))
        .Except(player.Grid().Moves())
        .First(move => player.Gems()[move.First] != player.Gems()[move.Second]);

    private static (float X, float Y) MiddleOf(int cell) =>
        (BoardX + (cell % GemBoard.Side + 0.5f) * CellSize, BoardY + (cell / GemBoard.Side + 0.5f) * CellSize);
}
