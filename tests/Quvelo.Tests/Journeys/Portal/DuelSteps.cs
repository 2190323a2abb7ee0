using Quvelo.Client.Portal.Diamond;
using Quvelo.Client.Portal.Tables;
using Quvelo.LocalServer.Casino;
using Quvelo.LocalServer.Casino.Duel;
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

    public static int[] Gems(this Player player) => player.Inside(
        () => Enumerable.Range(0, GemBoard.Cells).Select(cell => DiamondScr.gI().board[cell].itemID).ToArray());

    public static GemGrid Grid(this Player player) => new(Array.ConvertAll(player.Gems(), kind => (GemKind)kind));

    public static int[] Health(this Player player) =>
        player.Inside(() => new[] { BoardScr.quveloInfos[0].hp, BoardScr.quveloInfos[1].hp });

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
