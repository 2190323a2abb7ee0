namespace Quvelo.LocalServer.Catalogue;

/// <summary>The kinds of furniture, and the items that stand on packaged maps.</summary>
public sealed record MapItemCatalogue(IReadOnlyList<MapItemType> Types, IReadOnlyList<MapItemCatalogue.Placed> Items)
{
    public static MapItemCatalogue Load() => GameData.Load<MapItemCatalogue>("map-items.json");

    public MapItemType? FindType(int id) => Types.FirstOrDefault(type => type.Id == id);

    public sealed record Placed(int Type, int Map, int Column, int Row);
}
