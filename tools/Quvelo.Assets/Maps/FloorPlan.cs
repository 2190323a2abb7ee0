using System.Text;

namespace Quvelo.Assets.Maps;

/// <summary>A map as the local server's residents need it: '.' to walk on, 'h' for a bench, '#' for the rest.</summary>
public static class FloorPlan
{
    private const int FishingSeat = 97;
    private const int BusShelter = 152;

    public static byte[] Of(MapSource map)
    {
        var floor = WalkCheck.LargestFloor(map);
        var plan = new StringBuilder();
        foreach (var (x, y) in map.Positions)
        {
            var isBench = map[x, y] is { Role: CellRole.Seat, Tile: not (FishingSeat or BusShelter) };
            plan.Append(floor.Contains((x, y)) ? '.' : isBench ? 'h' : '#').Append(x == map.Columns - 1 ? "\n" : "");
        }

        return Encoding.ASCII.GetBytes(plan.ToString());
    }
}
