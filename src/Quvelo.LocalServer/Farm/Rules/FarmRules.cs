namespace Quvelo.LocalServer.Farm.Rules;

/// <summary>Everything that can be grown, kept, cooked and bought on a farm.</summary>
public sealed record FarmRules(
    List<Crop> Crops,
    List<Species> Species,
    List<Supply> Supplies,
    List<Product> Products,
    List<Recipe> Recipes,
    UpgradePrices Prices,
    StartingFarm Start)
{
    private static Texts Text => Texts.Load("farm-texts.json");

    private static string NoSuchThing => Text["noSuchThing"];

    /// <summary>The crops whose pictures are a sheet, in the order of the sheets.</summary>
    public IReadOnlyList<Crop> SheetCrops => Crops.FindAll(crop => crop.Icons is null);

    // An id that comes from a client may name nothing, and then the request is refused.
    public Crop CropOf(int id) => Require.Found(Crops.Find(crop => crop.Id == id), NoSuchThing);

    public Species SpeciesOf(int id) => Require.Found(Species.Find(species => species.Id == id), NoSuchThing);

    public Supply SupplyOf(int id) => Require.Found(Supplies.Find(supply => supply.Id == id), NoSuchThing);

    public Product ProductOf(int id) => Require.Found(Products.Find(product => product.Id == id), NoSuchThing);

    public Recipe RecipeOf(int id) => Require.Found(Recipes.Find(recipe => recipe.Id == id), NoSuchThing);

    public bool IsProduct(int id) => Products.Exists(product => product.Id == id);

    /// <summary>What one unit of a crop, an animal's product or a processed product sells for.</summary>
    public int ValueOf(int id) =>
        Crops.Find(crop => crop.Id == id)?.SellsFor
        ?? Species.Find(species => species.Id == id)?.ProductPrice
        ?? ProductOf(id).SellsFor;
}
