using System.Text.Json;

namespace Quvelo.Assets.Baking;

/// <summary>Passes a data file through, once it is known to parse.</summary>
public sealed class JsonRecipe : IRecipe
{
    public string Extension => ".json";

    public void Bake(BakeJob job)
    {
        var text = job.ReadText();
        JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }).Dispose();
        job.WriteText(job.Name + Extension, text);
    }
}
