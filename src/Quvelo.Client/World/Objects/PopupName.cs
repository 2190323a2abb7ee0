namespace Quvelo.Client.World.Objects;

/// <summary>A place label over a bobbing arrow.</summary>
public class PopupName : SubObject
{
    private const int BobPhases = 8;

    public string name;

    /// <summary>The phase of the bob.</summary>
    public int num = CRes.rnd(BobPhases);

    /// <summary>Non-zero for a marker that belongs to a menu rather than to the map.</summary>
    public int iPrivate;

    public PopupName(string name, int x, int y)
        : base(x, y)
    {
        this.name = name;
    }

    public override void update() => num = (num + 1) % BobPhases;

    public override void paint(MyGraphics g)
    {
        if (OptionScr.gI().mapFocus[OptionScr.SHOW_DIRECTION] == 1 || !isInView())
        {
            return;
        }

        var bobbed = y + num / 2;
        g.drawImage(LoadMap.imgShadow, x * hd, y * hd, MyGraphics.CENTER);
        MiniMap.imgArrow?.drawFrame(0, x * hd, (bobbed - 10) * hd, 0, MyGraphics.BOTTOM_HCENTER, g);
        Canvas.smallFontYellow.drawString(g, name, x * hd, (bobbed - 32) * hd, FontX.CENTER);
        keepLabelFree(g);
    }

    /// <summary>
    /// Keeps the label, over the whole of its bob, free of the names and bubbles drawn after the map, so that a
    /// character who stands at the door, as one does who has just come out of it, has the name above the label.
    /// </summary>
    private void keepLabelFree(MyGraphics g)
    {
        var font = Canvas.smallFontYellow;
        var width = font.getWidth(name);
        var lowest = (BobPhases - 1) / 2 * hd;
        TakenRoom.Take(g.toCanvas(new Box(x * hd - width / 2, (y - 32) * hd, width, font.getHeight() + lowest)));
    }

    private bool isInView() =>
        QvCamera.gI().xCam <= x * hd && x * hd <= QvCamera.gI().xCam + Canvas.w
        && QvCamera.gI().yCam <= y * hd && y * hd <= QvCamera.gI().yCam + Canvas.hCan + 10;
}
