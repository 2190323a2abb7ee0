namespace Quvelo.Client.World.Parts;

/// <summary>An entry of the part catalogue: something to wear, a pet, or just an icon.</summary>
public abstract class Part
{
    public const int IconOnly = -2;
    public const int Wearable = -1;

    /// <summary>Parts from this id up are not in the catalogue; each is fetched when first needed.</summary>
    public const int FirstDynamicId = 2000;

    /// <summary><see cref="IconOnly"/>, <see cref="Wearable"/>, or the id of the part it recolours.</summary>
    public int follow;
    public int IDPart;

    /// <summary>An image region for a catalogue part, a part image for a dynamic one.</summary>
    public int idIcon;

    /// <summary>In xu and in gold.</summary>
    public int[] price = new int[2];
    public int zOrder;
    public int sell;
    public string name = "";

    /// <summary>Stands in for a dynamic part that has not arrived.</summary>
    public bool isPlaceholder => IDPart == -1;

    protected bool isDynamic => IDPart >= FirstDynamicId;

    /// <summary>Draws the icon.</summary>
    public virtual void paint(MyGraphics g, int x, int y, int anchor)
    {
        if (isDynamic)
        {
            paintDynamic(g, idIcon, x, y, 0, anchor);
        }
        else if (!isPlaceholder)
        {
            QuveloData.getRegion(idIcon)?.paintPart(g, x, y, anchor);
        }
    }

    /// <summary>Draws the icon as the picture of a cell.</summary>
    public virtual void paintIcon(MyGraphics g, int x, int y, int direct, int anchor) => paint(g, x, y, anchor);

    /// <summary>Draws frame <paramref name="index"/> on a character whose feet are at (x, y).</summary>
    public virtual void paintQuvelo(MyGraphics g, int index, int x, int y, int direct, int anchor)
    {
    }

    /// <summary>Where <see cref="paintQuvelo"/> draws frame <paramref name="index"/>; empty where it draws nothing.</summary>
    public virtual Box frameBox(int index, int x, int y, int direct) => default;

    public void paintDynamic(MyGraphics g, int idImg, int x, int y, int direct, int anchor)
    {
        if (QuveloData.getImagePart(idImg) is { img: { } picture } image)
        {
            g.drawRegion(picture, 0, 0, image.w, image.h, direct, x, y, anchor);
        }
    }
}
