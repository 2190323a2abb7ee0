namespace Quvelo.Client.City.Shops;

/// <summary>How the gift shop sorts its parts. A tab's number is also that of its icon.</summary>
public static class GiftTabs
{
    /// <summary>The last tab, which is always shown and also holds the effects.</summary>
    public const int Other = 5;

    private const int Wings = 5, Necklace = 53;

    public static string Caption(int tab) => new[] { T.cloth, T.pant, T.jewellery, T.hat, T.inHand, T.otherGifts }[tab];

    public static int Of(Part? part) => part?.zOrder switch
    {
        PartLayer.Top => 0,
        PartLayer.Bottom => 1,
        Wings or PartLayer.Glasses or Necklace => 2,
        PartLayer.Hat => 3,
        PartLayer.Hand => 4,
        _ => Other,
    };
}
