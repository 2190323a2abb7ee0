namespace Quvelo.Platform;

/// <summary>
/// The packaged, read-only files, by a path without an extension; leading and doubled slashes do not matter.
/// Loading what is not there gives null and is logged as an error, so ask <see cref="Exists"/> about optional ones.
/// </summary>
public interface IResources
{
    /// <summary>No picture may have more pixels than this.</summary>
    const int MaxPictureArea = 4096 * 4096;

    bool Exists(string path);

    byte[]? LoadBytes(string path);

    IPicture? LoadPicture(string path);

    /// <summary>
    /// Decodes PNG or JPEG bytes; null when they are neither, are damaged or declare too many pixels.
    /// </summary>
    IPicture? DecodePicture(ReadOnlySpan<byte> bytes);

    IPicture CreateBlankPicture(int width, int height);

    IFont CreateFont(FontStyle style);

    IClip? LoadClip(string path);
}
