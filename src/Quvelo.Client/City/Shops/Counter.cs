namespace Quvelo.Client.City.Shops;

/// <summary>What the counter of a shop interior sells.</summary>
/// <param name="Sell">The parts are those whose <see cref="Part.sell"/> is this shop kind or its twin's.</param>
/// <param name="Tabs">Each tab's caption and its layer; none takes every layer.</param>
public sealed record Counter(int Sell, (string Caption, int? Layer)[] Tabs)
{
    public const int Clothes = 1, Salon = 2, Gifts = 3;

    /// <summary>Each shop has a twin in another street, with the same goods and a kind greater by this.</summary>
    public const int TwinOffset = 5;

    public static Counter Of(int shopKind) => shopKind switch
    {
        Clothes or Clothes + TwinOffset => new(Clothes, [(T.pant, PartLayer.Bottom), (T.cloth, PartLayer.Top)]),
        Salon or Salon + TwinOffset => new(Salon, [(T.eye, PartLayer.Face), (T.hair, PartLayer.Hair)]),
        _ => new(Gifts, [(T.gift, null)]),
    };

    /// <summary>A colour variant has prices of its own and the gender of the part that it follows.</summary>
    public bool isValidLocalShopPart(Part part, Quvelo player) =>
        QuveloData.getOriginal(part) is APartInfo original
        && (part.price[0] > 0 || part.price[1] > 0)
        && (original.gender == 0 || original.gender == player.gender)
        && (part.sell == Sell || part.sell == Sell + TwinOffset);

    public IEnumerable<Part> Stock(int? layer, Quvelo player) => QuveloData.listPart.OfType<Part>()
        .Where(part => part.zOrder == (layer ?? part.zOrder) && isValidLocalShopPart(part, player));
}
