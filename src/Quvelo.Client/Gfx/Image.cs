namespace Quvelo.Client.Gfx;

/// <summary>A picture and its size in canvas units. Dispose one that a cache drops.</summary>
public sealed class Image : IDisposable
{
    /// <summary>Only the main thread may make a picture; another thread posts that work here.</summary>
    public static readonly HandOff handOff = new();

    private readonly IPicture picture;
    private bool isDisposed;

    private Image(IPicture picture, int w, int h)
    {
        this.picture = picture;
        this.w = w;
        this.h = h;
    }

    public int w { get; }

    public int h { get; }

    private static IResources resources => Host.Current.Resources;

    public static void update() => handOff.Serve();

    /// <summary>
    /// A packaged picture by its path under the resolution folder, such as "effect/bar". Should it be missing, the
    /// host logs that and a blank stands in for it.
    /// </summary>
    public static Image load(string name) =>
        createImagePNG($"{T.getPath()}/{name}") ?? wrap(resources.CreateBlankPicture(1, 1));

    /// <summary>A packaged picture by its full path, or null when there is none.</summary>
    public static Image? createImagePNG(string path) => resources.LoadPicture(path) is { } found ? wrap(found) : null;

    /// <inheritdoc cref="createImagePNG"/>
    public static Image? createImage(string path) => createImagePNG(path);

    /// <summary>Decodes PNG or JPEG bytes; null when there are none, they are damaged or the picture is huge.</summary>
    public static Image? createImage(byte[]? bytes)
    {
        if (bytes is { Length: > 0 } && resources.DecodePicture(bytes) is { } decoded)
        {
            return wrap(decoded);
        }

        Out.error("Create Image from byte array fail");
        return null;
    }

    /// <summary>A picture of its own, copied from a region of another.</summary>
    public static Image createImage(Image source, int x, int y, int w, int h) => wrap(source.picture.Crop(x, y, w, h));

    /// <summary>A copy that is drawn, and cut into regions, as if it had been resampled to another size.</summary>
    public Image scaledTo(int width, int height) =>
        new(picture.Crop(0, 0, picture.Width, picture.Height), width, height);

    /// <summary>The colour of a pixel as 0xRRGGBB.</summary>
    public int getPixel(int x, int y) => picture.GetPixel(x * picture.Width / w, y * picture.Height / h);

    /// <summary>Frees the picture. Whoever still holds it draws nothing from then on.</summary>
    public void Dispose()
    {
        if (!isDisposed)
        {
            isDisposed = true;
            picture.Dispose();
        }
    }

    internal void draw(IRenderer renderer, Box region, Box target, bool mirrored)
    {
        if (isDisposed)
        {
            return;
        }

        renderer.DrawPicture(picture, pixelsOf(region), target, mirrored);
    }

    internal void keep(IRenderer renderer, Box region, Box target)
    {
        if (!isDisposed)
        {
            renderer.KeepPicture(picture, pixelsOf(region), target, mirrored: false);
        }
    }

    private Box pixelsOf(Box region)
    {
        var scaleX = (float)picture.Width / w;
        var scaleY = (float)picture.Height / h;
        return new Box(region.X * scaleX, region.Y * scaleY, region.Width * scaleX, region.Height * scaleY);
    }

    private static Image wrap(IPicture picture) => new(picture, picture.Width, picture.Height);
}
