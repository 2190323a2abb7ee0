using System.Diagnostics.CodeAnalysis;

namespace Quvelo.Client.Ui.RichText;

/// <summary>
/// A scrolling panel whose title, marked-up text (see <see cref="RichTextLayout"/>) and pictures all come from the
/// server, with an optional button that answers it.
/// </summary>
public sealed class CustomTab : Face
{
    private const int NoAction = -1;
    private const int MaxPictureSide = 2048;
    private const int TextTop = 70;
    private const int KeyStep = 14;

    /// <summary>The room under the last line at the end of the scroll.</summary>
    private const int BottomMargin = 6;

    /// <summary>The margin on either side of the content.</summary>
    private const int xChange = 24;

    public static CustomTab? me;

    /// <summary>Where the text scrolls out of sight, it fades into the panel rather than being cut.</summary>
    private static readonly Image fadeTop = Image.load("effect/panelFadeTop"), fadeBottom = Image.load("effect/panelFadeBottom");

    private readonly KineticList scroll = new();
    private readonly TouchButton closeButton = new();
    private readonly MyHashTable<int, Image> listImg;
    private readonly string title;
    private readonly string strTemp;
    private RichTextLayout text;
    private int x, y, w, h, wTab;

    private CustomTab(MyHashTable<int, Image> pictures, string title, string body, int idAction)
    {
        listImg = pictures;
        this.title = title;
        strTemp = body;
        if (idAction != NoAction)
        {
            center = new Command(T.selectt, () => GlobalService.gI().doCustomTab(idAction));
        }

        init();
    }

    private bool isFull => w == Canvas.w;

    /// <summary>How much of the panel's bottom the button stands on; the text keeps clear of it.</summary>
    private int covered => center == null ? 0 : Math.Max(0, y + h - (Canvas.hCan - hCmd + 4));

    /// <summary>Where the text is cut off, from the panel's top: above the frame's edge and the button.</summary>
    private int textBottom => h - covered - 12;

    private int closeX => isFull ? Canvas.w - 50 : x + w - 4;

    private int closeY => isFull ? 70 : y + PaintPopup.hTab;

    /// <summary>Reads a CUSTOM_TAB payload and shows its panel. A malformed one throws and changes nothing.</summary>
    public static void onMessage(myReader reader)
    {
        var encoded = reader.readMany(reader.readByte(), r => (Id: (int)r.readShort(), Png: r.readBlob()));
        var title = reader.readUTF();
        var body = reader.readUTF();
        var idAction = reader.available() > 0 ? reader.readByte() : NoAction;
        setInfo(decodeAll(encoded), title, body, idAction);
    }

    /// <summary>Shows a new panel in place of any other. An <paramref name="idAction"/> of -1 is no button.</summary>
    public static void setInfo(MyHashTable<int, Image> list, string title, string str, int idAction)
    {
        var panel = new CustomTab(list, title, str, idAction);
        me?.close();
        me = panel;
        panel.show();
    }

    /// <summary>Lays the panel out: as small as its content allows, or over the whole canvas for wide text.</summary>
    [MemberNotNull(nameof(text))]
    public void init()
    {
        text = new RichTextLayout(strTemp, listImg, Canvas.w - 140);
        var widestLine = text.listLabel.Select(line => line.Font.getWidth(line.Text)).DefaultIfEmpty().Max();
        var widestPicture = text.listPic.Select(picture => picture.image.w).DefaultIfEmpty().Max();
        var contentHeight = TextTop + text.Cursor + RichTextLayout.LineStep + hDuBox;
        wTab = Canvas.tempFont.getWidth(title) + 160;
        w = Math.Max(widestLine + 200, widestPicture + 2 * xChange);
        h = Math.Clamp(contentHeight, 2 * PaintPopup.hTab, Canvas.hCan - 20);
        if (w > Canvas.w - 200)
        {
            w = Canvas.w;
            h = Canvas.hCan;
        }

        w = Math.Min(Math.Max(w, 2 * wTab), Canvas.w);
        x = (Canvas.w - w) / 2;
        y = (Canvas.hCan - h) / 2;
        scroll.Axis.Reset(TextTop + text.Bottom + BottomMargin - textBottom);
    }

    public override void close()
    {
        base.close();
        me = null;
        foreach (var (_, picture) in listImg)
        {
            picture.Dispose();
        }
    }

    public override void updateKey()
    {
        if (closeButton.Update(closeX - 40, closeY - 40, 80, 80))
        {
            close();
            Canvas.endDlg();
            return;
        }

        // The panel is served before a menu that the server opens over it, and must leave that its touches.
        if (Canvas.currentDialog == null && Canvas.menuMain == null)
        {
            base.updateKey();
            scroll.Track(x, y, w, h, y);
        }

        if (Canvas.keyHold[Canvas.KeyUp] || Canvas.keyHold[Canvas.KeyDown])
        {
            scroll.Axis.ScrollTo(scroll.Axis.Target + (Canvas.keyHold[Canvas.KeyUp] ? -KeyStep : KeyStep));
        }

        var overshoot = (h - PaintPopup.hTab - 16) / 2;
        scroll.Axis.Move(overshoot, overshoot, springBack: !scroll.IsHeld);
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTransNotZoom(g);
        Canvas.paint.paintTransBack(g);
        Canvas.paint.paintBoxTab(
            g, x, y, h, w, focusTab: 0, wSub: 0, wTab, PaintPopup.hTab, numTab: 1, maxTab: 1, count: null,
            colorTab: null, title, countCloseAll: -1, countText: 0, isMenu: false, isFull, subName: null, cmx: 0,
            imgIcon: null);
        var (textTop, textEnd) = (y + PaintPopup.hTab + 10, y + textBottom);
        g.setClip(x + 10, textTop, w - 20, textEnd - textTop);
        g.translate(x + xChange, y + TextTop - scroll.Offset);
        paintContent(g, w - 2 * xChange);
        Canvas.resetTransNotZoom(g);
        // Only an edge that has more beyond it fades, so that the first and the last line show whole at the ends.
        g.setClip(x + 10, textTop, w - 20, textEnd - textTop);
        if (scroll.Offset > 0)
        {
            g.drawImageScale(fadeTop, x + 10, textTop, w - 20, fadeTop.h);
        }

        if (scroll.Offset < scroll.Axis.Limit)
        {
            g.drawImageScale(fadeBottom, x + 10, textEnd - fadeBottom.h, w - 20, fadeBottom.h);
        }

        Canvas.resetTransNotZoom(g);

        base.paint(g);
        var closePictures = isFull ? ListScr.imgCloseTabFull : ListScr.imgCloseTab;
        g.drawImage(closePictures[closeButton.Frame], closeX, closeY, MyGraphics.CENTER);
    }

    /// <summary>The panel's pictures by id, made once the whole message is read: all of them, or none.</summary>
    private static MyHashTable<int, Image> decodeAll((int Id, byte[] Png)[] encoded)
    {
        var pictures = new MyHashTable<int, Image>();
        try
        {
            foreach (var (id, png) in encoded)
            {
                pictures.get(id)?.Dispose();
                pictures.put(id, decode(png));
            }
        }
        catch (InvalidDataException)
        {
            foreach (var (_, picture) in pictures)
            {
                picture.Dispose();
            }

            throw;
        }

        return pictures;
    }

    private static Image decode(byte[] png)
    {
        var image = CRes.createImgByByteArray(png);
        if (image is { w: > 0 and <= MaxPictureSide, h: > 0 and <= MaxPictureSide })
        {
            return image;
        }

        image?.Dispose();
        throw new InvalidDataException("A panel's picture is unreadable or too large.");
    }

    private static void paintLine(MyGraphics g, RichLine line, int width)
    {
        if (line.Style == LineStyle.Rule)
        {
            PaintPopup.fill(0, line.Y, width, 1, line.Color, g);
            return;
        }

        var lineX = line.Align switch { FontX.RIGHT => width, FontX.CENTER => width / 2, _ => 0 };
        var drop = line.Style == LineStyle.Small ? 4 + hNormal / 2 - hSmall / 2 : 0;
        line.Font.drawString(g, line.Text, lineX, line.Y + drop, line.Align);
    }

    private void paintContent(MyGraphics g, int width)
    {
        foreach (var line in text.listLabel)
        {
            if (line.Y > scroll.Offset - RichTextLayout.LineStep && line.Y < scroll.Offset + h)
            {
                paintLine(g, line, width);
            }
        }

        foreach (var picture in text.listPic)
        {
            g.drawImage(picture.image, picture.x * (width / 2), picture.y, picture.orthor);
        }
    }
}
