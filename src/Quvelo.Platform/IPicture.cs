namespace Quvelo.Platform;

/// <summary>
/// A decoded picture. Its textures go when it is disposed, or by themselves once it is no longer drawn.
/// </summary>
public interface IPicture : IDisposable
{
    /// <summary>The resource path, or the empty text for a picture that was decoded from bytes.</summary>
    string Name { get; }

    int Width { get; }

    int Height { get; }

    /// <summary>The colour of a pixel as 0xRRGGBB.</summary>
    int GetPixel(int x, int y);

    /// <summary>
    /// A picture of its own made of a region of this one; edge pixels repeat where the region leaves it.
    /// </summary>
    IPicture Crop(int x, int y, int width, int height);
}
