using System.Text;

namespace Quvelo.Assets.Maps;

/// <summary>
/// A map as the local server's residents need it: '.' for open floor, ',' for floor that is only to pass over, 'h' for
/// a bench and '#' for the rest.
/// </summary>
public static class FloorPlan
{
    private const int FirstTree = 24, LastTree = 26, StreetLamp = 27;
    private const int FishingSeat = 97, AreaBoard = 98;
    private const int IceCreamStall = 150, PetFoodStall = 151, BusShelter = 152, RankingBoard = 159, Locksmith = 198;
    private const int MostRowsCovered = 3;

    public static byte[] Of(MapSource map)
    {
        var floor = WalkCheck.LargestFloor(map);
        var plan = new StringBuilder();
        foreach (var (x, y) in map.Positions)
        {
            if (floor.Contains((x, y)))
            {
                plan.Append(IsCovered(map, x, y) || IsByADoor(map, x, y) || HidesABoard(map, x, y) ? ',' : '.');
            }
            else
            {
                plan.Append(map[x, y] is { Role: CellRole.Seat, Tile: not (FishingSeat or BusShelter) } ? 'h' : '#');
            }

            plan.Append(x == map.Columns - 1 ? "\n" : "");
        }

        return Encoding.ASCII.GetBytes(plan.ToString());
    }

    /// <summary>Whoever stands here is behind a picture that the client puts on a cell further down.</summary>
    private static bool IsCovered(MapSource map, int x, int y) => Enumerable.Range(1, MostRowsCovered)
        .Any(rows => map.Contains(x, y + rows) && rows <= RowsCoveredBy(map[x, y + rows].Tile));

    private static int RowsCoveredBy(int? tile) => tile switch
    {
        StreetLamp => MostRowsCovered,
        (>= FirstTree and <= LastTree) or AreaBoard or RankingBoard => 2,
        IceCreamStall or PetFoodStall or BusShelter or Locksmith => 2,
        _ => 0,
    };

    /// <summary>
    /// Whoever stands here, beside an area board or just in front of it, is drawn over the number written on it.
    /// </summary>
    private static bool HidesABoard(MapSource map, int x, int y) =>
        (from column in Enumerable.Range(x - 1, 3)
         from row in Enumerable.Range(y - 1, 2)
         select map.Contains(column, row) && map[column, row].Tile == AreaBoard).Contains(true);

    /// <summary>Players arrive here.</summary>
    private static bool IsByADoor(MapSource map, int x, int y) =>
        (from column in Enumerable.Range(x - 1, 3)
         from row in Enumerable.Range(y - 1, 3)
         select map.Contains(column, row) && map[column, row].Role == CellRole.Door).Contains(true);
}
