namespace Quvelo.Client.Gfx;

/// <summary>An entry of an icon cache.</summary>
public sealed class ImageIcon
{
    /// <summary>The <see cref="count"/> of an icon that has been asked for and has not arrived.</summary>
    public const int Pending = -1;

    public Image? img;
    public int w;
    public int h;

    /// <summary>The second in which the icon was last used, or <see cref="Pending"/>.</summary>
    public int count;

    public ImageIcon() => count = Pending;

    public ImageIcon(Image? image)
    {
        img = image;
        w = image?.w ?? 0;
        h = image?.h ?? 0;
    }
}
