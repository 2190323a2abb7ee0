/*
 * Tests the client's 8 by 8 gem board on fixed layouts and against the referee's grid. Boards
 * start from a layout with no line and no move, and a few cells are then overwritten, so a line
 * that is found is one the test has made. Cells are numbered row by row: cell / 8 is the row and
 * cell % 8 the column.
 */
using Quvelo.Client.Portal.Diamond;
using Quvelo.LocalServer.Casino.Duel;

namespace Quvelo.Tests.Portal;

public sealed class GemBoardTests
{
    /// <summary>
    /// The stuck layout uses kinds 0 to 3, so a 5 can match nothing but another 5.
    /// </summary>
    private const int Odd = 5;

    /// <summary>A board of the first four kinds with no line and no move.</summary>
    public static int[] Stuck() => [.. Enumerable.Range(0, 64).Select(cell => (cell % 8 + 2 * (cell / 8)) % 4)];

    /// <summary>
    /// 6, 7 and 8 are consecutive numbers, but 8 starts the next row; the square 0, 1, 8, 9 has
    /// only two gems in each direction.
    /// </summary>
    [Theory]
    [InlineData(new[] { 59, 60, 61, 62, 63 }, true)]
    [InlineData(new[] { 0, 8, 16, 17, 18 }, true)]
    [InlineData(new[] { 19, 26, 27, 28, 35 }, true)]
    [InlineData(new[] { 6, 7, 8 }, false)]
    [InlineData(new[] { 0, 1, 8, 9 }, false)]
    public void Lines_are_found_whole_and_never_round_the_edge(int[] cells, bool areLines) =>
        Assert.Equal(areLines ? cells : [], BoardWith(cells, Odd).findLines());

    [Fact]
    public void Placeholders_make_no_line() => Assert.Empty(BoardWith([0, 1, 2], GemBoard.Placeholder).findLines());

    [Fact]
    public void A_cleared_column_waits_stacked_above_the_board_and_falls_into_place()
    {
        int[] column = [2, 10, 18, 26, 34, 42, 50, 58];
        var board = BoardWith([], Odd);

        board.removePoint(column);

        Assert.Equal([-192, -168, -144, -120, -96, -72, -48, -24], column.Select(cell => board[cell].y));
        // Exactly one of the 60 updates may return true. Over them the top gem moves from -192 to
        // 0 and the bottom one from -24 to 7 * 52 = 364.
        Assert.Single(Enumerable.Range(0, 60), _ => board.update());
        Assert.All(column, cell => Assert.Equal(GemBoard.Placeholder, board[cell].itemID));
        Assert.All(column, cell => Assert.Equal(cell / 8 * 52, board[cell].y));
    }

    [Fact]
    public void Client_and_referee_agree_on_moves_lines_and_gravity()
    {
        var random = new Random(1);
        var board = BoardWith([], Odd);
        for (var round = 0; round < 1000; round++)
        {
            // A few odd gems on a stuck board try each pattern of a move by itself.
            var kinds = Stuck();
            var corner = random.Next(64);
            // Draws 3 to 7 offsets, possibly with repeats, so fewer gems than that may change.
            foreach (var offset in random.GetItems([0, 1, 2, 3, 8, 9, 10, 16, 17, 18, 24], 3 + round % 5))
            {
                kinds[(corner + offset) % 64] = Odd;
            }

            board.onData(kinds);
            var grid = new GemGrid(Array.ConvertAll(kinds, kind => (GemKind)kind));
            var lines = grid.Lines();
            Assert.Equal(lines, board.findLines());
            // Moves are compared only on a board without lines; otherwise setOutPath is not even
            // called.
            Assert.True(lines.Length > 0 || grid.Moves().Any() == board.setOutPath(), $"Round {round}");

            board.removePoint(lines);
            var refilled = grid.Clear(lines, random);
            // The referee refills cleared cells at random, where the client has placeholders, so
            // those cells are compared as placeholders.
            Assert.Equal(
                grid.Gems.Select((gem, cell) => refilled.Contains(cell) ? GemBoard.Placeholder : (int)gem),
                Enumerable.Range(0, 64).Select(cell => board[cell].itemID));
        }
    }

    private static GemBoard BoardWith(int[] cells, int kind)
    {
        var board = new GemBoard();
        board.resize(52);
        board.onData([.. Stuck().Select((other, cell) => cells.Contains(cell) ? kind : other)]);
        return board;
    }
}
