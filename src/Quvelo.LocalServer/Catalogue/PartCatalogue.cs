namespace Quvelo.LocalServer.Catalogue;

/// <summary>Everything that can be worn, owned or bought at a stall, for the other areas to look up.</summary>
public sealed class PartCatalogue
{
    private const int PlainHead = 0;
    private const int PlainFace = 4;

    private static readonly int[] ChosenLayers = [PartLayer.Bottom, PartLayer.Top, PartLayer.Hair];

    internal PartCatalogue(Game game)
    {
        Wardrobe = new Wardrobe(Path.Combine(game.Options.AssetFolder, "wardrobe"));
        game.Get<Onboarding>().IsStarterLook = IsStarterLook;
    }

    /// <summary>In order of id.</summary>
    public IEnumerable<PartInfo> All => Wardrobe.Parts.Values;

    public IReadOnlyList<StallItem> Items => Wardrobe.Items;

    internal Wardrobe Wardrobe { get; }

    public PartInfo? Find(int id) => Wardrobe.Parts.GetValueOrDefault(id);

    public StallItem? FindItem(int id) => Wardrobe.Items.Find(item => item.Id == id);

    /// <summary>The priced parts whose <see cref="PartInfo.Sell"/> is this shop.</summary>
    public IEnumerable<PartInfo> StockOf(int shop) => All.Where(part => part.IsForSale && part.Sell == shop);

    /// <summary>The first of the parts on a layer that need the lowest level.</summary>
    public PartInfo PlainestOn(int layer, Gender gender) =>
        All.Where(part => part.IsWearable && part.Layer == layer && part.Suits(gender)).MinBy(part => part.Level)!;

    /// <summary>A whole character in everyday clothes, back to front.</summary>
    public int[] RandomLook(Gender gender, Random random)
    {
        int Pick(int layer) =>
            random.Pick([.. All.Where(part => part.Layer == layer && part.Suits(gender) && part.IsForSale)]).Id;

        return [Pick(PartLayer.Bottom), Pick(PartLayer.Top), PlainHead, Pick(PartLayer.Face), Pick(PartLayer.Hair)];
    }

    /// <summary>The plain head and face, and one level-0 part for each of legs, chest and hair.</summary>
    private bool IsStarterLook(Gender gender, IReadOnlyList<int> ids) =>
        ids.Count == ChosenLayers.Length + 2
        && ids.Contains(PlainHead)
        && ids.Contains(PlainFace)
        && ChosenLayers.All(layer => ids.Any(
            id => Find(id) is { Level: 0 } part && part.Layer == layer && part.Suits(gender)));
}
