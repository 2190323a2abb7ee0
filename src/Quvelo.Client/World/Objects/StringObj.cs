namespace Quvelo.Client.World.Objects;

/// <summary>A line of text that scrolls when it is too wide; also an entry of a server-defined menu.</summary>
public class StringObj : SubObject
{
    private const int RestartOffset = -20;

    public string str = "";
    public string? str2;

    /// <summary>Width of the text in pixels.</summary>
    public int w2;

    /// <summary>Scroll step.</summary>
    public int dir = 1;

    /// <summary>Scroll offset in pixels; in menus, the entry's icon.</summary>
    public int dis;

    /// <summary>An anchor or, in menus, the entry's id.</summary>
    public int anthor;

    public StringObj()
    {
    }

    public StringObj(string text, int width)
    {
        str = text;
        w2 = width;
    }

    public StringObj(int x, int y, string text)
        : base(x, y)
    {
        str = text;
    }

    public void reset()
    {
        dir = 1;
        dis = 0;
    }

    /// <summary>Scrolls one step inside a box <paramref name="limit"/> pixels wide.</summary>
    public void transTextLimit(int limit) => dis = w2 - limit < dis + dir ? RestartOffset : dis + dir;
}
