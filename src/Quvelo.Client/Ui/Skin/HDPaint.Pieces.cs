/*
 * Paints the small pieces that screens share: text boxes, check boxes, highlights, arrows, money
 * and separator lines. Each method draws at once from its arguments and from shared fonts and
 * pictures, so those must be loaded before the first paint. paintTextBox is the only one here that
 * changes the clip, and it sets a screen-wide one before it returns.
 */
namespace Quvelo.Client.Ui.Skin;

// Text boxes, highlights and other small pieces.
public sealed partial class HDPaint
{
    private const int TextBoxColor = 0xFFFFFF;
    private const int TextBoxLineColor = 0x2981C0;
    private const int PortalHighlightColor = 0x008991;
    private const int HighlightColor = 0x50DBC5;
    private const int WideHighlightColor = 0x6CEDDC;

    private readonly NumberText xuText = new();
    private readonly NumberText goldText = new();

    /// <summary>
    /// TField.tfframe must be loaded before this is called. Frames 0 and 1 are the left and right
    /// end, with the middle filled between them.
    /// </summary>
    public void paintTextBox(
        MyGraphics g, int x, int y, int width, int height, TField tf, bool isFocus, int indexEraser)
    {
        var end = TField.tfframe!.frameWidth;
        TField.tfframe.drawFrame(0, x, y, 0, g);
        TField.tfframe.drawFrame(1, x + width - end, y, 0, g);
        PaintPopup.fill(x + end, y, width - 2 * end, height, TextBoxLineColor, g);
        // Two rows less at the top and bottom leave the first fill visible as the outline.
        PaintPopup.fill(x + end, y + 2, width - 2 * end, height - 4, TextBoxColor, g);

        var isEmpty = tf.paintedText.Length == 0;
        var hasEraser = isFocus && !isEmpty;
        if (hasEraser)
        {
            imgEraser.drawFrame(indexEraser, x + width - 20, y + height / 2, 0, MyGraphics.CENTER, g);
        }

        // An empty field shows its hint in the other font.
        var (font, text) = isEmpty ? (Canvas.fontChat, tf.sDefaust) : (Canvas.fontChatB, tf.paintedText);
        var textX = x + TField.TEXT_GAP_X + tf.offsetX + 6;
        // The clip keeps scrolled text inside the box. With an eraser it ends 36 pixels before the
        // right edge instead of 6, so text doesn't run under the picture.
        g.setClip(x + 6, y, width - (hasEraser ? 42 : 12), height);
        font.drawString(g, text, textX, y + (height - font.getHeight()) / 2, FontX.LEFT);
        // composingFrom is an index into the text; at the text's length nothing is being composed.
        if (!isEmpty && tf.composingFrom < text.Length)
        {
            // The word that the input method is still composing is underlined, as elsewhere on the desktop.
            var left = textX + font.getWidth(text[..tf.composingFrom]);
            var right = textX + font.getWidth(text);
            PaintPopup.fill(left, y + (height + font.getHeight()) / 2 - 2, right - left, 2, TextBoxLineColor, g);
        }
        if (isFocus && tf.isCaretShown)
        {
            // The caret is measured from the typed text, not from the hint, so a hint doesn't push
            // it along.
            PaintPopup.fill(textX + font.getWidth(tf.paintedText), y + 14, 2, height - 28, TextBoxLineColor, g);
        }

        g.setClip(0, 0, Canvas.w + 20, Canvas.hCan);
    }

    public void paintCheckBox(MyGraphics g, int x, int y, int focus, bool isCheck)
    {
        var textHeight = Canvas.tempFont.getHeight();
        // The box starts half a text height below y, and the label is centred on the box, whatever
        // the two heights are.
        var top = y + textHeight / 2;
        imgCheck.drawFrame(0, x, top, 0, g);
        if (isCheck)
        {
            imgCheck.drawFrame(1, x, top, 0, g);
        }

        Canvas.tempFont.drawString(g, T.rememPass, x + 50, top + (imgCheck.frameHeight - textHeight) / 2, FontX.LEFT);
    }

    public void paintSelect(MyGraphics g, int x, int y, int w, int h) =>
        PaintPopup.fill(x, y, w, h, PortalHighlightColor, g);

    /// <summary>
    /// Reaches 3 pixels past both sides: x = 10 and w = 100 paint from 7 to 113.
    /// </summary>
    public void paintSelected(MyGraphics g, int x, int y, int w, int h) =>
        PaintPopup.fill(x - 3, y, w + 6, h, WideHighlightColor, g);

    public void paintSelected_2(MyGraphics g, int x, int y, int w, int h) =>
        PaintPopup.fill(x, y, w, h, HighlightColor, g);

    /// <summary>
    /// x and y are the centre of the left arrow, and w is the distance between the two centres.
    /// indLeft and indRight pick the picture set of each arrow.
    /// </summary>
    public void paintArrow(MyGraphics g, int index, int x, int y, int w, int indLeft, int indRight)
    {
        g.drawImage(PaintPopup.imgMuiIOS[indLeft][Arrow.Left], x, y, MyGraphics.CENTER);
        g.drawImage(PaintPopup.imgMuiIOS[indRight][Arrow.Right], x + w, y, MyGraphics.CENTER);
    }

    public void paintNormalFont(MyGraphics g, string str, int x, int y, int anthor, bool isSelect) =>
        (isSelect ? Canvas.normalFont : Canvas.arialFont).drawString(g, str, x, y, anthor);

    /// <summary>
    /// Measures in the font that paintNormalFont uses for unselected text.
    /// </summary>
    public int getWNormalFont(string str) => Canvas.arialFont.getWidth(str);

    public void paintMoney(MyGraphics g, int x, int y)
    {
        var font = Canvas.tempFont;
        var icons = MyInfoScr.gI().imgIcon;
        var xu = xuText.Of(GameMidlet.quvelo.money[0]);
        var gold = goldText.Of(GameMidlet.quvelo.money[2]);
        // Everything after the first amount is placed from its end, so longer numbers push the
        // rest to the right.
        var xuEnd = x + font.getWidth(xu);
        var middle = y + font.getHeight() / 2;
        font.drawString(g, xu, x, y, FontX.LEFT);
        g.drawImage(icons[MyInfoScr.XuIcon], xuEnd + 38, middle, MyGraphics.CENTER);
        font.drawString(g, gold, xuEnd + 100, y, FontX.LEFT);
        g.drawImage(icons[MyInfoScr.GoldIcon], xuEnd + font.getWidth(gold) + 140, middle, MyGraphics.CENTER);
    }

    public void paintLogo(MyGraphics g, int x, int y) =>
        g.drawImage(LxSplashScr.imgLogomainMenu, x, y, MyGraphics.CENTER);

    /// <summary>
    /// A level line, with yTo equal to y, is 1 pixel thick at scale 1 and 2 at other scales.
    /// </summary>
    public void paintLineRoom(MyGraphics g, int x, int y, int xTo, int yTo) =>
        PaintPopup.fill(x, y + 1, xTo - x, yTo - y + (ScaleGUI.numScale == 1 ? 1 : 2), PortalRuleColor, g);
}
