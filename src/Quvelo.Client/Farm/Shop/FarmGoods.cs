namespace Quvelo.Client.Farm.Shop;

/// <summary>The name, price and picture of whatever the farm yields, from any list of the catalogue.</summary>
public static class FarmGoods
{
    public static string NameOf(int id)
    {
        if (!FarmIds.IsSpecies(id))
        {
            return (FarmIds.IsPlant(id) ? FarmData.getTreeByID(id)?.name : FarmScr.getFarmItem(id)?.des) ?? "";
        }

        return FarmData.getAnimalByID(id) switch
        {
            { area: FarmItem.T_POULTRY } species => $"{T.egg} {species.name}",
            { area: FarmItem.T_CATTLE, species: FarmIds.Sheep } species => $"Lông {species.name}",
            { area: FarmItem.T_CATTLE } species => $"{T.milk} {species.name}",
            _ => "",
        };
    }

    /// <summary>What one unit of a crop or of an animal product sells for.</summary>
    public static int PriceOf(int id) =>
        (FarmIds.IsPlant(id) ? FarmData.getTreeByID(id)?.priceProduct : FarmData.getAnimalByID(id)?.priceProduct) ?? 0;

    public static void PaintIcon(MyGraphics g, int id, int x, int y)
    {
        if (FarmIds.IsPlant(id))
        {
            FarmData.getTreeByID(id)?.paintIcon(g, x, y);
        }
        else if (FarmIds.IsProcessed(id))
        {
            FarmScr.getFarmItem(id)?.paintIcon(g, x, y);
        }
        else if (FarmData.getAnimalByID(id) is { hasProduct: true } species)
        {
            QuveloData.paintImg(g, species.iconProduct, x, y, MyGraphics.CENTER);
        }
    }
}
