namespace Quvelo.Assets.Baking;

/// <summary>
/// Turns one kind of source into resources. The baker finds every recipe in this assembly by itself, and bakes many
/// sources with one instance at the same time.
/// </summary>
public interface IRecipe
{
    /// <summary>The extension of the sources, with its dot.</summary>
    string Extension { get; }

    /// <summary>
    /// Reads and writes only through the job, and throws <see cref="BakeException"/> at a bad source.
    /// </summary>
    void Bake(BakeJob job);
}
