/*
 * Draws the touch icons at the top left and right edge of the canvas and turns presses on them
 * into actions. Update takes a press by remembering the icon under the pointer in pressed; Paint
 * reads the same field to draw that icon pressed, and the release hands it to Run. IsShown decides
 * for painting, for new presses and for KeepClear which icons count, so an icon's condition is
 * changed there alone. Positions are not shared in that way: the numbers in Paint, IsOver and
 * RowRight describe the same layout and have to be moved together. Load supplies the menu, action
 * and feeling pictures; the others come with the object.
 */
namespace Quvelo.Client.Ui.Skin;

/// <summary>The icons along the top of every city screen.</summary>
internal sealed class TopBar
{
    private const int StopWidth = 92;
    private const int StopHeight = 28;

    // What the icons take of the canvas: the row at the top left and the column at the right edge.
    private const int RowHeight = 80;
    private const int ColumnWidth = 80;

    private readonly Image[] imgMSG = SkinPicture.Pair("iconMenu/msg");
    private readonly Image[] imgStop = SkinPicture.Pair("iconMenu/stopAuto");
    private readonly Image imgNewMsg = Image.load("iconMenu/imgMessIn");
    private Image[]? iconMenu, iconMenu_2, iconAction, iconFeel;
    /// <summary>
    /// None while nothing is held, and also after the finger has slid off, when isTranIcon still
    /// keeps the gesture.
    /// </summary>
    private Icon pressed;

    /// <summary>A press on an icon has taken the gesture, even if the finger has slid off since.</summary>
    private bool isTranIcon;

    /// <summary>In the order in which presses are tested.</summary>
    private enum Icon
    {
        /// <summary>
        /// The default value, so no icon is held at the start. IconUnderPointer walks from Menu to
        /// Feeling, so a new icon has to stand between those two to receive presses.
        /// </summary>
        None,
        Menu,
        Messages,
        Chat,
        StopAutoChat,
        Action,
        Feeling,
    }

    /// <summary>
    /// Follows iconMenu alone, which Load sets and Unload clears.
    /// </summary>
    public bool IsLoaded => iconMenu != null;

    private static int Top => Canvas.countTab;

    private static bool IsOnCityMap => Canvas.currentMyScreen == MapScr.instance;

    /// <summary>
    /// The message icon's left edge. Its touch area starts 10 further left, at 130 or 90, just
    /// where the menu icon's area ends; with the menu icon hidden the row moves up to the edge.
    /// </summary>
    private static int MessagesLeft => !Canvas.setShowIconMenu() ? 0 : IsOnCityMap ? 140 : 100;

    private static bool ShowsCharacterIcons =>
        Canvas.isPaintIconVir() && !lxMainMenu.isLotrix && Canvas.currentMyScreen is not (RaceScr or DialLuckyScr)
        && Canvas.menuMain is not MenuIcon;

    private int MessagesRight => MessagesLeft + imgMSG[0].w;

    /// <summary>Where the icons at the top left end, as far as they take presses; 0 when none is shown.</summary>
    private int RowRight =>
        IsShown(Icon.StopAutoChat) ? MessagesRight + 86 + StopWidth
        : IsShown(Icon.Chat) ? MessagesRight + 83
        : IsShown(Icon.Messages) ? MessagesRight + 10
        : IsShown(Icon.Menu) ? IsOnCityMap ? 130 : 90
        : 0;

    /// <summary>
    /// Moves a box that a shown icon would cover: left of the column at the right edge, below the row at the left.
    /// </summary>
    public Box KeepClear(Box box)
    {
        // The column's lower end. Feeling is tested first because it is the lower of the two and
        // is shown whenever Action is: two areas of 80 make 160.
        var column = IsShown(Icon.Feeling) ? Top + 160 : IsShown(Icon.Action) ? Top + 80 : 0;
        if (box.Y < column && box.X + box.Width > Canvas.w - ColumnWidth)
        {
            // On a canvas 320 wide, a box 100 wide at X 250 would end at 350, past 240, and moves
            // to X 140.
            box = box with { X = Canvas.w - ColumnWidth - box.Width };
        }

        // Tests the box as moved above, since the shift to the left may have pushed it under the
        // row.
        if (box.Y < Top + RowHeight && box.X < RowRight)
        {
            box = box with { Y = Top + RowHeight };
        }

        return box;
    }

    public void Load()
    {
        iconMenu = SkinPicture.Pair("iconMenu/menuAction");
        iconMenu_2 = SkinPicture.Pair("iconMenu/menu");
        iconAction = SkinPicture.Pair("iconMenu/action");
        iconFeel = SkinPicture.Pair("iconMenu/feel");
    }

    public void Unload() => iconMenu = iconAction = null;

    public void Paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        g.setColor(0);
        if (IsOnCityMap)
        {
            // The middle of the touch area: 65 of 130 here, 45 of 90 on the other screens.
            PaintIcon(g, Icon.Menu, iconMenu, 65, 35);
        }
        else
        {
            PaintIcon(g, Icon.Menu, iconMenu_2, 45, 41);
        }

        PaintIcon(g, Icon.Messages, imgMSG, MessagesLeft + imgMSG[0].w / 2, 40);
        if (IsShown(Icon.Messages) && MessageScr.gI().isNewMsg)
        {
            g.drawImage(imgNewMsg, MessagesRight - 6, Top + imgMSG[0].h / 2 + 34, MyGraphics.CENTER);
        }

        PaintIcon(g, Icon.Chat, MyScreen.imgChat, MessagesRight + 45, 40);
        PaintStopButton(g);
        PaintIcon(g, Icon.Action, iconAction, Canvas.w - 40, 40);
        PaintIcon(g, Icon.Feeling, iconFeel, Canvas.w - 40, 120);
    }

    public void Update()
    {
        if (Canvas.isPointerClick)
        {
            pressed = IconUnderPointer();
            isTranIcon = pressed != Icon.None;
            // Leaves the click set when no icon was hit, so that code running later can still take
            // it.
            Canvas.isPointerClick = !isTranIcon;
        }

        if (!isTranIcon)
        {
            return;
        }

        // Sliding off only forgets the icon. The gesture stays taken, so its release is still
        // consumed but runs nothing, and sliding back does not arm the icon again.
        if (Canvas.isPointerDown && !IsOver(pressed, isHeld: true))
        {
            pressed = Icon.None;
        }

        if (Canvas.isPointerRelease)
        {
            // Copied before the state is cleared, so that the action starts with no gesture
            // pending. After a slide it is None, for which Run has no case.
            var icon = pressed;
            Canvas.isPointerRelease = false;
            isTranIcon = false;
            pressed = Icon.None;
            Run(icon);
        }
    }

    /// <summary>
    /// StopAutoChat includes Chat's condition, and Action includes Feeling's; RowRight and
    /// KeepClear rely on this when they test the outermost icon first.
    /// </summary>
    private static bool IsShown(Icon icon) => icon switch
    {
        Icon.Menu => Canvas.setShowIconMenu(),
        Icon.Messages => Canvas.setShowMsg(),
        Icon.Chat => Canvas.isPaintIconVir(),
        Icon.StopAutoChat => Canvas.isPaintIconVir() && ChatTextField.gI().isAutoChat,
        Icon.Action => ShowsCharacterIcons && GameMidlet.quvelo.action != Base.TAM,
        _ => ShowsCharacterIcons,
    };

    private static void Run(Icon icon)
    {
        switch (icon)
        {
            case Icon.Menu:
                Canvas.currentMyScreen.doMenu();
                break;
            case Icon.Messages:
                MessageScr.gI().switchToMe();
                break;
            case Icon.Chat:
                ChatTextField.gI().showChatMenu();
                break;
            case Icon.StopAutoChat:
                ChatTextField.gI().stopAutoChat();
                break;
            case Icon.Action:
                // The point passed is the middle of the icon as Paint draws it; the same holds for
                // Feeling below.
                MapScr.gI().doSellectAction(Canvas.w - 40, Top + 40);
                break;
            case Icon.Feeling:
                MapScr.gI().doFeel(Canvas.w - 40, Top + 120);
                break;
        }
    }

    private Icon IconUnderPointer()
    {
        for (var icon = Icon.Menu; icon <= Icon.Feeling; icon++)
        {
            // Where two areas overlap, the icon earlier in the enum wins.
            if (IsShown(icon) && IsOver(icon, isHeld: false))
            {
                return icon;
            }
        }

        return Icon.None;
    }

    private bool IsOver(Icon icon, bool isHeld)
    {
        // Messages and Chat reach 10 less far down for a held finger than for a new press. The
        // other areas are the same for both.
        var bottom = Top + (isHeld ? 70 : 80);
        return icon switch
        {
            Icon.Menu => Canvas.isPoint(0, 0, IsOnCityMap ? 130 : 90, Top + 70),
            Icon.Messages => Canvas.isPoint(MessagesLeft - 10, 0, 80, bottom),
            Icon.Chat => Canvas.isPoint(MessagesRight + 6, 0, 77, bottom),
            Icon.StopAutoChat => Canvas.isPoint(MessagesRight + 86, Top + 24, StopWidth, StopHeight),
            Icon.Action => Canvas.isPoint(Canvas.w - 80, Top, 80, 80),
            Icon.Feeling => Canvas.isPoint(Canvas.w - 80, Top + 80, 80, 80),
            _ => false,
        };
    }

    private void PaintIcon(MyGraphics g, Icon icon, Image?[]? pictures, int x, int y)
    {
        if (IsShown(icon))
        {
            // Picture 1 is the pressed one. The y passed in counts from below Top, which is added
            // here.
            g.drawImage(pictures?[icon == pressed ? 1 : 0], x, Top + y, MyGraphics.CENTER);
        }
    }

    private void PaintStopButton(MyGraphics g)
    {
        if (!IsShown(Icon.StopAutoChat))
        {
            return;
        }

        // The middle of the touch area in IsOver: x is MessagesRight + 132 and y is 38. PaintIcon
        // adds Top to y itself, so the text below has to add it too.
        int x = MessagesRight + 86 + StopWidth / 2, y = 24 + StopHeight / 2;
        var font = Canvas.normalWhiteFont;
        PaintIcon(g, Icon.StopAutoChat, imgStop, x, y);
        font.drawString(g, T.stopAuto, x, Top + y - font.getHeight() / 2, FontX.CENTER);
    }
}
