namespace Quvelo.LocalServer.Houses;

/// <summary>A piece of furniture on its cell.</summary>
/// <param name="Type">What it is.</param>
/// <param name="Column">Its own cell, from which those that it covers are counted.</param>
/// <param name="Row">Its own cell, from which those that it covers are counted.</param>
/// <param name="Direction">0, or 2 when it is mirrored.</param>
/// <param name="Id">Tells stored pieces apart.</param>
public sealed record Piece(MapItemType Type, int Column, int Row, int Direction = 0, long Id = 0)
{
    public bool Hangs => Type.Buy is 2 or 4;

    public IEnumerable<(int Column, int Row)> Cells => Type.Cells.Select(cell => (Column + cell[0], Row + cell[1]));

    public bool Is(int type, int column, int row) => (Type.Id, Column, Row) == (type, column, row);
}
