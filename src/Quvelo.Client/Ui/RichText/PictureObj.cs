namespace Quvelo.Client.Ui.RichText;

/// <summary>A picture placed in a rich text.</summary>
public sealed class PictureObj(Image image, int orthor)
{
    private const int TopCentre = MyGraphics.TOP | MyGraphics.HCENTER;
    private const int TopRight = MyGraphics.TOP | MyGraphics.RIGHT;

    public readonly Image image = image;

    /// <summary>The drawing anchor.</summary>
    public readonly int orthor = orthor;

    public int y;

    /// <summary>The horizontal slot: 0 left, 1 centre, 2 right.</summary>
    public int x => orthor switch { TopCentre => 1, TopRight => 2, _ => 0 };

    public int h => image.h;
}
