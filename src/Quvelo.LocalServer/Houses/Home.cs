namespace Quvelo.LocalServer.Houses;

/// <summary>One house at one moment, and the rules for changing it. They are those that the client shows.</summary>
public sealed record Home(int Owner, int Type, byte[] Tiles, IReadOnlyList<Piece> Furniture)
{
    public const int Cottage = 1;

    /// <summary>A second home, owned beside the one that its owner lives in.</summary>
    public const int Villa = 4;

    private static HouseData Data => HouseData.Default;

    public int Width => Data.ModelOf(Type).Rows[0].Length;

    public bool Offers(MapItemType type) => Type == Villa ? type.Buy != 0 : type.Buy is 1 or 2;

    /// <summary>Whether a piece, new or moved, can be where it says.</summary>
    public bool HasPlaceFor(Piece piece)
    {
        var others = Furniture.Where(other => other.Id != piece.Id).ToList();
        var taken = others.SelectMany(other => other.Cells).ToHashSet();
        return piece.Cells.Append((piece.Column, piece.Row)).All(cell => IsFloor(cell) && !taken.Contains(cell))
            && (!piece.Hangs || (!IsFloor((piece.Column, piece.Row - 1))
                && !others.Exists(other => other.Is(piece.Type.Id, piece.Column, piece.Row))));
    }

    /// <summary>The tiles and the price of a client's layout; none if it paints what may not be painted.</summary>
    public (byte[] Tiles, int Xu)? Repainted(byte[] wanted)
    {
        if (wanted.Length != Tiles.Length)
        {
            return null;
        }

        var (tiles, price) = (Tiles.ToArray(), 0);
        for (var cell = 0; cell < tiles.Length; cell++)
        {
            // The client shows a door with the tile above it, and sends it back so.
            var (before, after) = (tiles[cell], wanted[cell]);
            if (after == before || before == Data.DoorTile)
            {
                continue;
            }

            if (Data.Tiles.ElementAtOrDefault(after)?.Xu is not { } xu
                || Data.Tiles[before].Xu is null || Data.IsFloor(before) != Data.IsFloor(after))
            {
                return null;
            }

            tiles[cell] = after;
            price += xu;
        }

        return (tiles, price);
    }

    private bool IsFloor((int Column, int Row) cell) =>
        cell.Column >= 0 && cell.Column < Width && cell.Row >= 0 && cell.Row < Tiles.Length / Width
        && Data.IsFloor(Tiles[cell.Column + cell.Row * Width]);
}
