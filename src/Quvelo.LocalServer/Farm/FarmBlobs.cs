/*
 * Turns the farm rules into two byte arrays: the atlas, which cuts each crop sheet into pictures,
 * and the catalogue of crops, species, supplies, recipes and products. Neither holds field names,
 * so the order and width of the writes are the format, and a change here must match what clients
 * read. The two share one numbering: a picture's id is its sheet's position in SheetCrops times
 * Crop.Pictures, plus its place on the sheet. Atlas assigns those ids and PutSheetCrops refers to
 * them, so both must walk SheetCrops in the same order. FarmDownloads builds both once and sends
 * them with their hashes.
 */
using Quvelo.LocalServer.Farm.Rules;

namespace Quvelo.LocalServer.Farm;

/// <summary>Writes the catalogue and the atlas that clients download and keep.</summary>
public static class FarmBlobs
{
    // A crop's sheet is a grid of eight pictures, in map units; the last has the icon in its upper left corner.
    private const int SheetColumns = 4;
    private const int PictureWidth = 28;
    private const int PictureHeight = 40;
    private const int IconSize = 28;

    private const int NeverWithers = -1;

    // The row of a picture strip for each of twelve steps: at rest, walking, and nibbling at the ground.
    private const int LandRows = 4;
    /// <summary>
    /// Three groups of twelve digits, one digit a step. PutSpecies sends each as a number, so a
    /// digit has to stay below LandRows.
    /// </summary>
    private const string LandSteps = "000000000000" + "111000222000" + "333033303330";
    private const int FishRows = 5;
    private const string FishSteps = "000000111111" + "000111000111" + "001100110011";

    public static byte[] Atlas(FarmRules rules)
    {
        var atlas = new Message().putShort(rules.SheetCrops.Count * Crop.Pictures);
        for (var id = 0; id < rules.SheetCrops.Count * Crop.Pictures; id++)
        {
            // With eight pictures to a sheet, id 13 is picture 5 of sheet 1. That is row 1, column
            // 1, so it is cut out at x 28, y 40.
            var (sheet, picture) = Math.DivRem(id, Crop.Pictures);
            var (row, column) = Math.DivRem(picture, SheetColumns);
            // Picture 7 starts at x 84, y 40 like any other in its place, but is cut 28 by 28
            // instead of 28 by 40.
            var isIcon = picture == Crop.Pictures - 1;
            atlas.putShort(id).putShort(sheet).putByte(column * PictureWidth).putByte(row * PictureHeight);
            atlas.putByte(isIcon ? IconSize : PictureWidth).putByte(isIcon ? IconSize : PictureHeight);
        }

        return atlas.getData()!;
    }

    public static byte[] Catalogue(FarmRules rules)
    {
        var blob = new Message();
        PutSheetCrops(blob, rules.SheetCrops);
        blob.putShort(rules.Species.Count);
        rules.Species.ForEach(species => PutSpecies(blob, species));
        blob.PutList(rules.Supplies, supply => blob
            .putShort(supply.Id).putShort(supply.Id).putByte((int)supply.For).putByte((int)supply.Effect)
            .putUTF(supply.Name).putShort(supply.Price.Xu).putShort(supply.Price.Luong));

        // A group that clients read past.
        blob.putByte(0);
        // PutIconCrop reads Icons and Product without a check. This filter vouches for Icons only,
        // so a crop that has icons must name a product too, or building the catalogue throws.
        blob.PutList(rules.Crops.FindAll(crop => crop.Icons is not null), crop => PutIconCrop(blob, crop));
        blob.putShort(rules.Recipes.Count);
        // A recipe goes by the name of the product it makes.
        rules.Recipes.ForEach(recipe => PutRecipe(blob, recipe, rules.ProductOf(recipe.Product).Name));
        blob.PutList(rules.Products, product => blob
            .putShort(product.Id).putShort(product.Id).putUTF(product.Name).putInt(product.SellsFor).putInt(0));
        return blob.getData()!;
    }

    private static void PutSheetCrops(Message blob, IReadOnlyList<Crop> crops)
    {
        blob.putShort(crops.Count);
        // The index counts the sheets, not the crop ids. The third crop's pictures start at 16
        // whatever its id is, just as the atlas numbers them.
        foreach (var (sheet, crop) in crops.Index())
        {
            // The id gets one byte here but two in PutIconCrop, so a crop with a sheet needs an id
            // that fits in a byte.
            blob.putByte(crop.Id).putUTF(crop.Name).putByte(0).putByte(0).putShort(crop.Hours).putShort(NeverWithers);
            blob.putShort(crop.Seed.Xu).putShort(crop.SellsFor).putShort(crop.Yield);
            PutRun(blob, sheet * Crop.Pictures, Crop.Pictures);
        }

        // An empty price list, and then the crops' prices in lượng, which have no count of their own.
        blob.putShort(0);
        // A price names no crop, so this loop must keep the order of the one above.
        foreach (var crop in crops)
        {
            blob.putShort(crop.Seed.Luong);
        }
    }

    private static void PutIconCrop(Message blob, Crop crop)
    {
        blob.putShort(crop.Id).putUTF(crop.Name).putShort(crop.Hours).putShort(crop.Seed.Xu).putShort(crop.Seed.Luong);
        blob.putShort(crop.Product!.Value).putShort(crop.Yield).putByte(crop.Level);
        PutRun(blob, crop.Icons!.Value, Crop.Pictures);
    }

    private static void PutSpecies(Message blob, Species species)
    {
        blob.putByte(species.Id).putUTF(species.Name).putUTF(species.About);
        blob.putInt(species.Price.Xu).putShort(species.Price.Luong);
        blob.putShort(species.Hours).putShort(species.ProductPrice);
        // A species owns consecutive icon ids from Icons on. With Icons at 100, the run is 100 to
        // 102, then 103 follows, and 104 and 105 are sent only if it yields something; otherwise
        // None takes their places to keep the length fixed.
        PutRun(blob, species.Icons, 3);

        var (rows, steps) = species.Home == Habitat.Pond ? (FishRows, FishSteps) : (LandRows, LandSteps);
        // Subtracting '0' turns the digit '3' into the byte 3.
        blob.putByte(rows).putBytes([.. steps.Select(row => (byte)(row - '0'))]).putByte((int)species.Home);
        blob.putShort(species.Icons + 3);
        blob.putShort(species.Yields ? species.Icons + 4 : FarmMessages.None);
        blob.putShort(species.Yields ? species.Icons + 5 : FarmMessages.None);
    }

    private static void PutRecipe(Message blob, Recipe recipe, string name)
    {
        blob.putShort(recipe.Id).putUTF(name).putShort(recipe.Product).putShort(recipe.Minutes);
        blob.putShort(recipe.Needs.Count);
        foreach (var (id, amount) in recipe.Needs)
        {
            blob.putShort(id).putShort(amount);
        }
    }

    /// <summary>
    /// Writes consecutive ids without a count, so the reader has to know the length: a first id of
    /// 16 and a count of 3 give 16, 17, 18.
    /// </summary>
    private static void PutRun(Message blob, int firstId, int count)
    {
        for (var id = firstId; id < firstId + count; id++)
        {
            blob.putShort(id);
        }
    }
}
