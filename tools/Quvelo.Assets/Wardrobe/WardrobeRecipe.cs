using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Wardrobe;

/// <summary>Bakes the parts and items of one sheet into the file that the local server's catalogue reads.</summary>
public sealed class WardrobeRecipe : IRecipe
{
    public string Extension => ".wardrobe";

    public void Bake(BakeJob job) => job.WriteText(job.Name + ".json", new Collection(job).ToJson());
}
