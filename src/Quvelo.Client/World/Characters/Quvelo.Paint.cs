namespace Quvelo.Client;

// Drawing.
public partial class Quvelo
{
    private const int BlinkPart = 606;
    private const int HalfWidth = 15;
    private const int IconGap = 7;

    /// <summary>How much lower the name stands over a character lying down, whose head is near the ground.</summary>
    private const int LyingNameDrop = 20;

    /// <summary>The least room in pixels between a name and the canvas's side.</summary>
    private const int CanvasMargin = 2;

    /// <summary>
    /// How far the face reaches to either side of the middle, and where it begins and ends below the top of the head,
    /// in map units: the hair around it may be touched.
    /// </summary>
    private const int FaceHalfWidth = 9, FaceTop = 4, FaceBottom = 22;

    /// <summary>The share of the width of the figure's pictures that is left out on either side of what it shows.</summary>
    private const int FigureInsetShare = 8;

    /// <summary>The room in map units between a name and a text that rises over it, more than that text's first hop.</summary>
    private const int AboveNameGap = 5;

    private Box nameBox;
    private int nameFrame = -1;

    /// <summary>Where the figure was drawn in this frame, on the canvas, for a name that stands beside or under it.</summary>
    private Box figureOnCanvas;

    /// <summary>High enough for the tail to clear the name.</summary>
    public override int bubbleLift => 57;

    /// <summary>
    /// Where a text in a font that rises from this character on a map starts, in map units: just above its name, so
    /// that it hides neither the name nor the face on its way up.
    /// </summary>
    public int yAboveName(FontX font) =>
        y - height + ySat + vh - ((QvMain.hSmall + font.getHeight()) / hd) - AboveNameGap;

    public override void paint(MyGraphics g)
    {
        if (ableShow || !isInView() || Canvas.currentMyScreen is MainMenu or ParkListSrc or MessageScr or ListScr)
        {
            return;
        }

        if (action != TAM)
        {
            g.drawImage(LoadMap.imgShadow, (x + shadowShift()) * hd, (y - 1) * hd, MyGraphics.CENTER);
        }

        var feet = (y + ySat + vh) * hd;
        var figure = paintBody(g, x * hd, feet);
        TakenRoom.TakeFace(faceBox(g), this);
        takeFigure(g, figure, feet);
        if (isNamedOnMap)
        {
            BubbleLayer.PaintName(g, this, x * hd, nameFoot);
        }

        if (kiss != null)
        {
            BubbleLayer.PaintKiss(g, this);
        }

        if (timeHit > 0 && task == HIT)
        {
            imgHit.drawFrame(Canvas.gameTick % 6 < 3 ? 1 : 0, x * hd, y * hd - height / 2, 0, MyGraphics.CENTER, g);
        }

        base.paint(g);
    }

    /// <summary>
    /// The hearts of a running kiss. They rise from the feet, but over the names of the pair when those are drawn,
    /// so that no heart passes over a name.
    /// </summary>
    public void paintKiss(MyGraphics g)
    {
        var names = Math.Min(nameTop(g, this), nameTop(g, focus));
        kiss?.paint(g, names == int.MaxValue ? null : names - Kiss.HeartHeight / 2 - IconGap);
    }

    private static int nameTop(MyGraphics g, Quvelo? who) =>
        who?.drawnName is { } name ? g.fromCanvas(name.X, name.Y).Y : int.MaxValue;

    public override void paintIcon(MyGraphics g, int x, int y, bool isName)
    {
        g.drawImage(LoadMap.imgShadow, x + shadowShift(), y - 1, MyGraphics.CENTER);
        foreach (var worn in seriPart)
        {
            if (QuveloData.getPart(worn.idPart) is { } part)
            {
                withFeeling(part).paintQuvelo(g, frame, x, y, direct, 0);
            }
        }

        if (isName)
        {
            paintName(g, x, y - QvMain.hSmall);
        }

        // A bubble is placed by the map's coordinates, so inside a panel it would stray.
        if (Canvas.menuMain is not MenuNPC && Canvas.currentMyScreen is not PopupShop)
        {
            base.paint(g);
        }
    }

    public void paintName(MyGraphics g, int x, int y)
    {
        (x, y) = namePlace(x, y);
        (x, y) = keepNameClear(g, x, y);
        if (idImg != -1)
        {
            QuveloData.paintImg(g, idImg, x - wName / 2, y + Canvas.smallFontRed.getHeight() / 2, MyGraphics.CENTER);
            x += IconGap * hd;
        }

        var afterName = x + wName / 2 + IconGap * hd;
        if (idWedding != -1)
        {
            QuveloData.paintImg(g, idWedding, afterName, y + QvMain.hSmall / 2, MyGraphics.CENTER);
        }

        if (blogNews != -1)
        {
            imgBlog.drawFrame(blogNews, afterName, y + 3, 0, MyGraphics.CENTER, g);
        }

        var font = IDDB == GameMidlet.quvelo.IDDB ? Canvas.smallFontRed : Canvas.smallFontYellow;
        font.drawString(g, name, x, y, FontX.CENTER);
    }

    private bool isNamedOnMap => (OptionScr.gI().mapFocus[OptionScr.SHOW_NAME] == 0 || LoadMap.focusObj == this)
        && LoadMap.TYPEMAP != LoadMap.T_FARM;

    /// <summary>The foot of the name on a map, in pixels, from which it is raised over the head.</summary>
    private int nameFoot => (y + (action == NAM_NGHI ? LyingNameDrop : 0)) * hd - QvMain.hSmall;

    /// <summary>Where a name is drawn from a point under it: its middle over the head, and its top.</summary>
    private (int X, int Y) namePlace(int x, int y) =>
        (x + hd * ((uint)direct < duX.Length ? duX[direct] : 0), y - hd * (height - ySat - vh));

    /// <summary>Where the face is drawn on the canvas, below the top of the head, just under where the name stands.</summary>
    private Box faceBox(MyGraphics g)
    {
        var (middle, top) = namePlace(x * hd, nameFoot);
        var headTop = top + QvMain.hSmall;
        return g.toCanvas(new Box(
            middle - FaceHalfWidth * hd, headTop + FaceTop * hd, 2 * FaceHalfWidth * hd, (FaceBottom - FaceTop) * hd));
    }

    /// <summary>Whether the name, where it stands on the map before it keeps clear of others, lies on a box of it.</summary>
    public bool isNameOn(Box box)
    {
        if (ableShow || !isNamedOnMap)
        {
            return false;
        }

        var (middle, top) = namePlace(x * hd, nameFoot);
        return !new Box(middle - wName / 2, top, wName, QvMain.hSmall).Intersect(box).IsEmpty;
    }

    /// <summary>
    /// Where a name, icons and all, stands on a map: where it would lie on a name or bubble drawn before it, just
    /// above that one, so that two characters standing together keep both names readable; and, as bubbles do, clear
    /// of the icons along the top and the right edge.
    /// </summary>
    private (int X, int Y) keepNameClear(MyGraphics g, int x, int y)
    {
        if (!TakenRoom.isOpen)
        {
            return (x, y);
        }

        var left = x - wName / 2 - (idImg != -1 ? 2 * IconGap * hd : 0);
        var right = x + wName / 2 + (idImg != -1 ? IconGap * hd : 0)
            + (idWedding != -1 || blogNews != -1 ? 2 * IconGap * hd : 0);
        var wanted = g.toCanvas(new Box(left, y, right - left, Canvas.smallFontYellow.getHeight()));
        var placed = TakenRoom.placeName(insideCanvas(wanted, g.toCanvas(new Box(x, y, 0, 0)).X), figureOnCanvas, this);
        TakenRoom.Take(placed);
        nameBox = placed;
        nameFrame = TakenRoom.frame;
        if (placed == wanted)
        {
            return (x, y);
        }

        var (movedX, movedY) = g.fromCanvas(placed.X, placed.Y);
        var (wantedX, _) = g.fromCanvas(wanted.X, wanted.Y);
        return (x + movedX - wantedX, placed.Y == wanted.Y ? y : movedY);
    }

    /// <summary>
    /// A name over a character that stands in view, at the canvas's side, is kept whole inside the canvas: a name is
    /// wider than the body under it.
    /// </summary>
    private static Box insideCanvas(Box name, float middle)
    {
        if (middle < 0 || middle > Canvas.w || name.Width > Canvas.w - (2 * CanvasMargin))
        {
            return name;
        }

        var shift = name.X < CanvasMargin ? CanvasMargin - name.X
            : name.Right > Canvas.w - CanvasMargin ? Canvas.w - CanvasMargin - name.Right : 0;
        return name with { X = name.X + shift };
    }

    public override Box? drawnName => nameFrame == TakenRoom.frame && TakenRoom.isOpen ? nameBox : null;

    private bool isInView() =>
        QvCamera.gI().xCam <= (x + HalfWidth) * hd && QvCamera.gI().xCam + Canvas.w >= (x - HalfWidth) * hd;

    private int shadowShift() => direct == LEFT ? 2 : -2;

    /// <summary>Draws the worn parts, and gives where those of the figure itself went: the pet and what is held aside.</summary>
    private Box paintBody(MyGraphics g, int px, int py)
    {
        var figure = default(Box);
        foreach (var worn in seriPart)
        {
            if (QuveloData.getPart(worn.idPart) is not { } part || !showsLayer(part.zOrder))
            {
                continue;
            }

            var drawn = withFeeling(part);
            drawn.paintQuvelo(g, frame, px, py, direct, 0);
            if (part.zOrder is >= PartLayer.Bottom and <= PartLayer.Hat)
            {
                figure = union(figure, drawn.frameBox(frame, px, py, direct));
            }

            if (part.zOrder == PartLayer.Face && feel == NOT_FEEL && nFrame <= gender)
            {
                QuveloData.getPart(BlinkPart)?.paintQuvelo(g, frame, px, py, direct, 0);
            }
        }

        return figure;
    }

    private static Box union(Box a, Box b)
    {
        if (a.Width <= 0 || b.Width <= 0)
        {
            return a.Width <= 0 ? b : a;
        }

        var (left, top) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        return new Box(left, top, Math.Max(a.Right, b.Right) - left, Math.Max(a.Bottom, b.Bottom) - top);
    }

    /// <summary>
    /// Marks the head and the body where they were drawn, for the names of the others: the head is the upper half of
    /// the figure's height over the feet, and whatever is worn above it.
    /// </summary>
    private void takeFigure(MyGraphics g, Box figure, int feet)
    {
        if (figure.Width <= 0)
        {
            figureOnCanvas = default;
            return;
        }

        var neck = Math.Clamp(feet - (height * hd / 2), figure.Y, figure.Bottom);
        figureOnCanvas = g.toCanvas(figure);

        // The pictures of the parts have room around what they show, and the figure is round: a name may touch the
        // corners of its box.
        var inset = figure.Width / FigureInsetShare;
        var drawn = figure with { X = figure.X + inset, Width = figure.Width - (2 * inset) };
        var head = g.toCanvas(drawn with { Height = neck - figure.Y });
        var body = g.toCanvas(drawn with { Y = neck, Height = figure.Bottom - neck });
        TakenRoom.TakeFigure(head, body, this);
    }

    /// <summary>Only the head shows while bathing, and accessories are left off on a farm.</summary>
    private bool showsLayer(int layer)
    {
        if (action == TAM)
        {
            return layer is PartLayer.Body or PartLayer.Face or PartLayer.Hair;
        }

        return LoadMap.TYPEMAP is not (LoadMap.T_FARM or LoadMap.T_FARM_FRIEND)
            || QuveloData.isZOrderMain(layer) || layer == PartLayer.Glasses;
    }

    /// <summary>The part to draw for a worn one. A feeling that the catalogue lacks leaves the worn face.</summary>
    private Part withFeeling(Part worn) =>
        worn.zOrder == PartLayer.Face && feel != NOT_FEEL ? QuveloData.getPart(feel) ?? worn : worn;
}
