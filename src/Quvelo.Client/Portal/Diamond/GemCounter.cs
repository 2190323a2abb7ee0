namespace Quvelo.Client.Portal.Diamond;

/// <summary>Shows for a while how many gems of a kind a player has cleared.</summary>
public sealed class GemCounter(int kind, bool isOwn)
{
    private const int Icon = 876;
    private const int Size = 16;
    private const int FirstLife = 40;
    private const int LifePerGem = 20;

    private readonly NumberText text = new();
    private int count = 1;
    private int life = FirstLife;

    public int Kind => kind;

    public bool IsOwn => isOwn;

    public void Add()
    {
        count++;
        life += LifePerGem;
    }

    /// <summary>Ages the counter; false when its time is over.</summary>
    public bool Step() => --life > 0;

    public void Paint(MyGraphics g, int x, int y)
    {
        var gems = QuveloData.getImgIcon(Icon).img;
        g.drawRegion(gems, 0, kind * Size, Size, Size, 0, x - Size / 2, y, MyGraphics.CENTER);
        Canvas.smallFontYellow.drawString(g, text.Of(count), x + 3, y - QvMain.hSmall / 2, FontX.LEFT);
    }
}
