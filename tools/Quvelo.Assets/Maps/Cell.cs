using System.Globalization;
using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Maps;

/// <summary>What a key of the legend stands for.</summary>
/// <param name="Role">What a walk can do there.</param>
/// <param name="Tile">The number in the cell file; none when any tile of that role will do.</param>
/// <param name="Frame">On a map's own sheet, the frame in which the client looks for this cell's picture.</param>
/// <param name="Ground">What covers it; none for that of the cell to its left.</param>
/// <param name="Prop">What stands on each run of such cells.</param>
public sealed record Cell(CellRole Role, int? Tile, int? Frame, Stamp? Ground, Stamp? Prop)
{
    /// <summary>Reads the words after the key: <c>tile ground [+ prop]</c>.</summary>
    public static Cell Parse(string[] words)
    {
        var (role, tile, frame) = words[0].Split(':') switch
        {
            ["floor"] => (CellRole.Floor, null, null),
            ["block"] => (CellRole.Obstacle, null, null),
            [var number] => (RoleOf(Number(number)), Number(number), null),
            [var name, var number] => (RoleNamed(name), Number(number), null),
            [var name, var number, var shown] => (RoleNamed(name), (int?)Number(number), (int?)Number(shown)),
            _ => throw new BakeException($"'{words[0]}' is not a tile"),
        };
        var ground = words.Skip(1).TakeWhile(word => word != "+").ToArray();
        return new Cell(role, tile, frame, Stamp.Parse(ground), Stamp.Parse([.. words.Skip(ground.Length + 2)]));
    }

    /// <summary>What the client's decoder makes of a tile of a packaged map.</summary>
    private static CellRole RoleOf(int tile) => tile switch
    {
        <= 6 or (>= 44 and <= 55) or 111 or 112 or (>= 114 and <= 123) or 142 or (>= 155 and <= 158) or 182 =>
            CellRole.Floor,
        (>= 20 and <= 23) or 67 or 85 or 97 or 152 => CellRole.Seat,
        62 or 63 or 65 or 68 or 69 or 98 or 128 or 143 or 149 or 150 or 151 or 159 or 181 or (>= 184 and <= 190)
            or 192 or 194 or 195 or 198 => CellRole.Spot,
        172 or 173 or 174 or 183 or 202 => CellRole.Obstacle,
        >= 127 and <= 204 => CellRole.Door,
        _ => CellRole.Obstacle,
    };

    private static CellRole RoleNamed(string name) => Enum.TryParse<CellRole>(name, ignoreCase: true, out var role)
        ? role
        : throw new BakeException($"a cell cannot be a '{name}'");

    private static int Number(string text) => byte.TryParse(text, CultureInfo.InvariantCulture, out var tile)
        ? tile
        : throw new BakeException($"'{text}' is not a tile from 0 to 255");
}
