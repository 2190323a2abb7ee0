/*
 * Gives islands.json its shape for Archipelago and Scenery. Each name in an island's Scenery must
 * be a key of Props, where Scenery looks it up.
 */
namespace Quvelo.LocalServer.Parks.Islands;

public sealed record IslandData(
    int ChartColumns,
    IslandData.ChartPlace[] Places,
    Dictionary<int, int> DoorPictures,
    Dictionary<string, IslandData.Prop> Props,
    IslandData.Island[] Islands)
{
    public sealed record ChartPlace(string Name, int Icon, int Column, int Row, int Room);

    public sealed record Prop(int Icon, int Cells = 1, bool IsSeat = false);

    public sealed record Island(int Room, int Columns, int FerryTo, Dictionary<string, int[][]> Scenery);
}
