namespace Quvelo.Client.World.Objects;

/// <summary>Anything that stands, walks or lies on a map. Positions are in map units, drawn at x * hd.</summary>
public abstract class MyObject
{
    public const int QUVELO = 0;
    public const int TREE = 1;
    public const int ANIMAL = 2;
    public const int PET = 4;
    public const int DROP = 5;
    public const int EFFECT = 6;
    public const int FISH = 7;
    public const int STAR_FRUIT = 8;
    public const int POPUPNAME = 9;
    public const int PETRACE = 10;

    /// <summary>A character seated in the stands of the race track.</summary>
    public const int SPECTATOR = 11;

    public const int hd = QvMain.hd;

    public int x;
    public int y;

    /// <summary>The category: one of the constants above.</summary>
    public int catagory;

    /// <summary>Height in map units.</summary>
    public int height;

    /// <summary>Size in pixels, for the kinds that record one.</summary>
    public int w, h;

    /// <summary>An ordering key used by some of the map's lists.</summary>
    public int index = -1;

    public virtual void update()
    {
    }

    public virtual void paint(MyGraphics g)
    {
    }
}
