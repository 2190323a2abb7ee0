/*
 * Lays out, draws and hit-tests two rows of three buttons, the city's soft keys and the portal's
 * bar. For the city, initPos fills Canvas.posCmd, setDrawPointer turns the pointer into the press
 * states in QvMain, and paintCmd draws from those states. For the portal, updateKeyLx tracks the
 * press in heldPortalKey and performs the command on release, while paintCmdBar draws the held
 * key. In both rows a command that has its own x is hit-tested there instead of at the default
 * spot. The button sizes come from PaintPopup, so a picture set must be loaded first.
 */
namespace Quvelo.Client.Ui.Skin;

// The soft keys of the city and the bottom bar of the portal.
public sealed partial class HDPaint
{
    /// <summary>
    /// LeftKey, CenterKey and RightKey index Canvas.posCmd. pointCmdBar returns these numbers plus
    /// one, but both numberings use -1 for none.
    /// </summary>
    private const int NoKey = -1;
    private const int LeftKey = 0;
    private const int CenterKey = 1;
    private const int RightKey = 2;
    private const int KeyWidth = 172;
    private const int PortalKeyMargin = 4;

    /// <summary>The portal button that is being held.</summary>
    private int heldPortalKey = NoKey;

    /// <summary>
    /// Worked out on every read, because hButtonSmall changes when the city's or the portal's
    /// pictures load. With hCan 1000 and hButtonSmall 70 the row starts at 927.
    /// </summary>
    private static int keyRowTop => Canvas.hCan - PaintPopup.hButtonSmall - 3;

    /// <summary>These two captions are too long for the usual font.</summary>
    public static bool isUpgradeButtonText(string? text) => text is "Nâng cấp thường" or "Nâng cấp tự động";

    /// <summary>The portal button under the pointer: 1 left, 2 centre, 3 right, -1 none.</summary>
    public static int pointCmdBar(Command? left, Command? center, Command? right) =>
        isOverPortalKey(left, LeftKey) ? 1 : isOverPortalKey(center, CenterKey) ? 2
        : isOverPortalKey(right, RightKey) ? 3 : -1;

    public void init() => QvMain.hDuBox = 18;

    public void initPos()
    {
        // The two cases meet at a height of 960, where 960 / 12 is also 80. A height of 1200 gives
        // hText 100 and hFillTab 16.
        MyScreen.hText = Canvas.h < 960 ? 80 : Canvas.h / 12;
        MyScreen.hTab = 0;
        MyScreen.wTab = KeyWidth;
        QvMain.hFillTab = MyScreen.hText / 6;
        Canvas.hTab = MyScreen.hText;
        // Must follow the hText line, which needs the full height, and precede y, which is
        // measured from the lowered one. From 1200 the height drops by 5 * 16 to 1120, and y
        // becomes 1099.
        Canvas.h -= QvMain.hFillTab * 5;

        var y = Canvas.h - QvMain.hFillTab - 5;
        // The x values stored here are left edges, in spite of the CENTER anchor: isOverKey uses
        // them as they are and paintKey adds half of KeyWidth.
        Canvas.posCmd[LeftKey] = new QvPosition(2, y, FontX.CENTER);
        Canvas.posCmd[CenterKey] = new QvPosition(Canvas.hw - KeyWidth / 2, y, FontX.CENTER);
        Canvas.posCmd[RightKey] = new QvPosition(Canvas.w - KeyWidth - 2, y, FontX.CENTER);
        Canvas.posByteCOunt = new QvPosition(Canvas.w - 2, 1, FontX.RIGHT);
    }

    public void paintCmd(MyGraphics g, Command? left, Command? center, Command? right)
    {
        paintKey(g, left, LeftKey, QvMain.indexLeft);
        paintKey(g, center, CenterKey, QvMain.indexCenter);
        paintKey(g, right, RightKey, QvMain.indexRight);
    }

    /// <summary>
    /// Here x is the middle of the button and y its top edge. The index picks the picture, 0
    /// released and 1 pressed.
    /// </summary>
    public void paintButton(MyGraphics g, int x, int y, int index, string text)
    {
        FieldHints.noteButton(g, x - PaintPopup.wButtonSmall / 2, y, PaintPopup.wButtonSmall, PaintPopup.hButtonSmall);
        g.drawImage(imgButton?[index], x - PaintPopup.wButtonSmall / 2, y, 0);
        // The long captions take the narrower face in the button's own blue: yellow would be lost on the cream key.
        var font = isUpgradeButtonText(text) ? Canvas.fontBlu : Canvas.normalFont;

        // The caption sits on the key's face, which sinks when it is pressed.
        var faceMiddle = y + QvMain.hCmd / 2 + (index == 0 ? -3 : 1);
        font.drawString(g, text, x, faceMiddle - font.getHeight() / 2, FontX.CENTER);
    }

    /// <summary>
    /// Until loadImgQuvelo has set imgButton there is nothing to hit. The keys are tried from left
    /// to right, so the earlier one wins where two areas overlap.
    /// </summary>
    public int collisionCmdBar(Command? left, Command? center, Command? right) =>
        imgButton == null ? NoKey : isOverKey(left, LeftKey) ? LeftKey : isOverKey(center, CenterKey) ? CenterKey
        : isOverKey(right, RightKey) ? RightKey : NoKey;

    public void setDrawPointer(Command? left, Command? center, Command? right)
    {
        // With neither a new press nor a held pointer, the press states stay as they were.
        if (!Canvas.isPointerClick && !Canvas.isPointerDown)
        {
            return;
        }

        var key = collisionCmdBar(left, center, right);
        var isNewPress = Canvas.isPointerClick && key != NoKey;
        if (isNewPress)
        {
            // The click is taken only when it lands on a key; elsewhere it is left for other code
            // to handle.
            Canvas.isPointerClick = false;
        }

        // A key that is not under the pointer goes back to 0, and the one under it becomes Pressed
        // only on a new press. Sliding from left to centre therefore releases the left key without
        // pressing the centre one, and sliding back does not press the left key again.
        QvMain.indexLeft = key != LeftKey ? 0 : isNewPress ? QvMain.Pressed : QvMain.indexLeft;
        QvMain.indexCenter = key != CenterKey ? 0 : isNewPress ? QvMain.Pressed : QvMain.indexCenter;
        QvMain.indexRight = key != RightKey ? 0 : isNewPress ? QvMain.Pressed : QvMain.indexRight;
    }

    public void paintBGCMD(MyGraphics g, int x, int y, int w, int h) => PaintPopup.fill(x, y, w, h, 0, g);

    public void paintTabSoft(MyGraphics g)
    {
        if (imgBar != null)
        {
            // Stretched to the canvas width but kept at its own height, with its lower edge at
            // hCan.
            g.drawImageScale(imgBar, 0, Canvas.hCan - imgBar.h, Canvas.w, imgBar.h);
        }
    }

    public void paintCmdBar(MyGraphics g, Command? left, Command? center, Command? right)
    {
        paintPortalKey(g, left, LeftKey);
        paintPortalKey(g, center, CenterKey);
        paintPortalKey(g, right, RightKey);
    }

    public void updateKeyLx(Command? left, Command? center, Command? right)
    {
        // Turns 1, 2, 3 into 0, 1, 2. For none, -1 - 1 gives -2, which Max lifts back to NoKey.
        var key = Math.Max(NoKey, pointCmdBar(left, center, right) - 1);
        if (key == NoKey)
        {
            // A button that was let go of elsewhere must not stay down, ready to fire on a later stray release.
            heldPortalKey = Canvas.isPointerDown && !Canvas.isPointerClick ? heldPortalKey : NoKey;
            return;
        }

        if (Canvas.isPointerClick)
        {
            Canvas.isPointerClick = false;
            heldPortalKey = key;
        }

        // Sliding onto another key gives up the hold for good, whereas sliding into a gap keeps
        // it, so the pointer may come back and still fire.
        if (Canvas.isPointerDown && key != heldPortalKey)
        {
            heldPortalKey = NoKey;
        }

        if (Canvas.isPointerRelease && key == heldPortalKey)
        {
            Canvas.isPointerRelease = false;
            // Cleared before perform, so that the command starts with no key held.
            heldPortalKey = NoKey;
            (key == LeftKey ? left : key == CenterKey ? center : right)?.perform();
        }
    }

    public void paintTransMoney(MyGraphics g, int x, int y, int w, int h) =>
        g.drawImage(imgBarMoney, x + w / 2, y + h / 2 + 4, MyGraphics.CENTER);

    /// <summary>
    /// The x alone decides; y is not looked at.
    /// </summary>
    private static bool isPlaced(Command command) => command.x != Command.Unplaced;

    private static bool isOverKey(Command? command, int key)
    {
        if (command == null)
        {
            return false;
        }

        if (!isPlaced(command))
        {
            return Canvas.isPoint(Canvas.posCmd[key].x, keyRowTop, KeyWidth, QvMain.hCmd);
        }

        // The x of a placed command is its middle. A left key at x 200 takes touches from 114 to
        // 286, since half of KeyWidth is 86.
        var (w, h) = key == LeftKey ? (KeyWidth, QvMain.hCmd) : (PaintPopup.wButtonSmall, PaintPopup.hButtonSmall);
        return Canvas.isPoint(command.x - w / 2, command.y, w, h);
    }

    /// <summary>
    /// Gives a left edge, and for a placed command x is that edge, unlike in the city's row. On a
    /// canvas 1000 wide with buttons of 168 the defaults are 4, 416 and 828.
    /// </summary>
    private static int portalKeyLeft(Command command, int key) => isPlaced(command) ? command.x : key switch
    {
        LeftKey => PortalKeyMargin,
        CenterKey => Canvas.w / 2 - PaintPopup.wButtonSmall / 2,
        _ => Canvas.w - PaintPopup.wButtonSmall - PortalKeyMargin,
    };

    /// <summary>
    /// A command with no caption cannot be hit, which matches paintPortalKey drawing nothing for
    /// it.
    /// </summary>
    private static bool isOverPortalKey(Command? command, int key) =>
        !string.IsNullOrEmpty(command?.caption) && Canvas.isPoint(
            portalKeyLeft(command, key), isPlaced(command) ? command.y : Canvas.hCan - PaintPopup.hButtonSmall,
            PaintPopup.wButtonSmall, PaintPopup.hButtonSmall);

    private void paintKey(MyGraphics g, Command? command, int key, int pressState)
    {
        if (string.IsNullOrEmpty(command?.caption))
        {
            return;
        }

        // Both cases give the middle of the key, as paintButton expects.
        var (x, y) = isPlaced(command) ? (command.x, command.y) : (Canvas.posCmd[key].x + KeyWidth / 2, keyRowTop);
        paintButton(g, x, y, pressState == QvMain.Pressed ? 1 : 0, command.caption);
    }

    private void paintPortalKey(MyGraphics g, Command? command, int key)
    {
        if (imgButtonLx == null || string.IsNullOrEmpty(command?.caption))
        {
            return;
        }

        // From the left edge to the middle, because the frame and the caption are both drawn
        // centred.
        var x = portalKeyLeft(command, key) + PaintPopup.wButtonSmall / 2;
        var y = Canvas.hCan - PaintPopup.hButtonSmall / 2;
        var font = Canvas.normalWhiteFont;
        imgButtonLx.drawFrame(key == heldPortalKey ? 1 : 0, x, y, 0, MyGraphics.CENTER, g);
        font.drawString(g, command.caption, x, y - font.getHeight() / 2, FontX.CENTER);
    }
}
