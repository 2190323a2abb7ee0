namespace Quvelo.Client.World.Objects;

/// <summary>A place label over a bobbing arrow.</summary>
public class PopupName : SubObject
{
    private const int BobPhases = 8;

    /// <summary>How far above the door the label stands, in map units.</summary>
    private const int LabelLift = 32;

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
        // The labels of the action bar stand on the map too, where a door's label would read as one of them; a
        // marker of the bar's own stays.
        var isUnderBar = Canvas.currentMyScreen is MainMenu && iPrivate == 0;
        if (OptionScr.gI().mapFocus[OptionScr.SHOW_DIRECTION] == 1 || !isInView() || isUnderBar)
        {
            return;
        }

        var bobbed = y + num / 2;
        var font = Canvas.smallFontYellow;
        g.drawImage(LoadMap.imgShadow, x * hd, y * hd, MyGraphics.CENTER);
        MiniMap.imgArrow?.drawFrame(0, x * hd, (bobbed - 10) * hd, 0, MyGraphics.BOTTOM_HCENTER, g);
        font.drawString(g, name, x * hd, (bobbed - LabelLift) * hd, FontX.CENTER);

        // A character standing at the door lifts its name above the label, which it would otherwise be written on.
        if (TakenRoom.isOpen)
        {
            var width = font.getWidth(name);
            var swept = font.getHeight() + (BobPhases / 2 * hd);
            TakenRoom.Take(g.toCanvas(new Box((x * hd) - (width / 2), (y - LabelLift) * hd, width, swept)));
        }
    }

    private bool isInView() =>
        QvCamera.gI().xCam <= x * hd && x * hd <= QvCamera.gI().xCam + Canvas.w
        && QvCamera.gI().yCam <= y * hd && y * hd <= QvCamera.gI().yCam + Canvas.hCan + 10;
}
