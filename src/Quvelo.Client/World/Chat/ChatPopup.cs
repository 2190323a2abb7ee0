namespace Quvelo.Client.World.Chat;

/// <summary>A speech bubble. It grows in over a few ticks and lasts between four and five seconds.</summary>
public class ChatPopup
{
    public const int NpcStyle = 1;

    /// <summary>The colour in which the corner and tail pictures are outlined.</summary>
    public const int Ink = 0x4A2F2A;

    private const int LifeSeconds = 4;
    private const int WrapWidth = 75;
    private const int Padding = 16;
    private const int LeastWidth = 30;
    private const int PaddingAboveAndBelow = 11;
    public const int OutlineWidth = 2;
    private const int TailLength = 9;

    /// <summary>The size of a corner picture.</summary>
    public static int wPop;

    /// <summary>The line height.</summary>
    public static int hText;

    /// <summary>Corner sets for players, NPCs and the messages screen, clockwise from the top left.</summary>
    public static FrameImage[] imgPopup = new FrameImage[3];

    /// <summary>The tails of the two styles.</summary>
    public static Image[] imgArrow = new Image[2];

    private static readonly int[] fills = [0xFFFFFF, 0xFFDEA7];

    // Bubbles that have gone, for the next ones: a crowd that talks all day makes no new ones.
    private static readonly Stack<ChatPopup> spare = new();

    public string[] chats = [];

    /// <summary>The size of the fully grown box, in pixels.</summary>
    public int w, h;

    /// <summary>The bottom centre of the box: map units on a map, pixels at a running table.</summary>
    public int xc, yc;
    public int iNPC;

    /// <summary>Who says it, while a map draws it: the tail points at the speaker's name where that was drawn.</summary>
    public Base? speaker;

    /// <summary>The pixels still to grow.</summary>
    public int countDown;

    /// <summary>What the speaker asked for; the lifetime does not depend on it.</summary>
    public int timeOut;

    private long timeCur;
    private BubbleTail tail;

    /// <summary>The width of the widest line, in pixels.</summary>
    private int wWords;

    public ChatPopup()
    {
    }

    public ChatPopup(int time, string chat, int NPC)
    {
        iNPC = NPC;
        prepareData(time, chat);
    }

    /// <summary>
    /// Shows a text in the bubble that a speaker holds: the bubble already shown says it instead, or a new one is made
    /// with its anchor here.
    /// </summary>
    public static ChatPopup say(ChatPopup? bubble, int time, string text, int style, int x, int y)
    {
        if (bubble == null)
        {
            bubble = Take(time, text, style);
            bubble.setPos(x, y);
        }
        else
        {
            bubble.prepareData(time, text);
        }

        return bubble;
    }


    /// <summary>A bubble as new, made of one that has gone if there is one.</summary>
    public static ChatPopup Take(int time, string chat, int NPC)
    {
        if (!spare.TryPop(out var bubble))
        {
            return new ChatPopup(time, chat, NPC);
        }

        (bubble.iNPC, bubble.countDown, bubble.xc, bubble.yc, bubble.tail) = (NPC, 0, 0, 0, default);
        bubble.speaker = null;
        bubble.prepareData(time, chat);
        return bubble;
    }

    /// <summary>Keeps a bubble that nothing shows or holds any more for <see cref="Take"/>.</summary>
    public static void Recycle(ChatPopup bubble)
    {
        const int MostSpare = 256;
        if (spare.Count < MostSpare)
        {
            spare.Push(bubble);
        }
    }

    private static bool isAtRunningTable =>
        Canvas.currentMyScreen is BoardScr && (lxMainMenu.isLotrix || BoardScr.isStartGame || BoardScr.disableReady);

    public static void paintRoundRect(MyGraphics g, int x, int y, int w, int h, int color1, int color2, int iNPC)
    {
        var c = wPop;
        var corners = imgPopup[iNPC];
        corners.drawFrame(0, x, y, 0, 0, g);
        corners.drawFrame(1, x + w - c, y, 0, 0, g);
        corners.drawFrame(3, x, y + h - c, 0, 0, g);
        corners.drawFrame(2, x + w - c, y + h - c, 0, 0, g);

        g.setColor(color1);
        g.fillRect(x + c, y, w - 2 * c, c);
        g.fillRect(x + c, y + h - c, w - 2 * c, c);
        g.fillRect(x, y + c, w, h - 2 * c);

        g.setColor(color2);
        g.fillRect(x + c, y, w - 2 * c, OutlineWidth);
        g.fillRect(x + c, y + h - OutlineWidth, w - 2 * c, OutlineWidth);
        g.fillRect(x, y + c, OutlineWidth, h - 2 * c);
        g.fillRect(x + w - OutlineWidth, y + c, OutlineWidth, h - 2 * c);
    }

    /// <summary>Lays the bubble out for a new text and restarts its lifetime.</summary>
    public void prepareData(int time, string chat)
    {
        var font = Canvas.fontChatB;
        var hd = QvMain.hd;
        hText = font.getHeight();
        chats = font.splitFontBStrInLine(LooseMarks.Shown(chat), WrapWidth * hd);
        h = Math.Max(chats.Length * hText + 2 * PaddingAboveAndBelow, 2 * wPop);
        wWords = 0;
        foreach (var line in chats)
        {
            wWords = Math.Max(wWords, font.getWidth(line));
        }

        w = Math.Max(LeastWidth * hd, wWords + Padding * hd);

        timeOut = time;
        startLife();
        if (countDown <= 1)
        {
            countDown = w / 4;
        }
    }

    /// <summary>Counts the bubble's seconds from now.</summary>
    public void startLife() => timeCur = Canvas.getSecond();

    public void setPos(int x, int y)
    {
        xc = x;
        yc = lxMainMenu.isLotrix ? y - 20 * QvMain.hd : y;
        tail = BubbleTail.Down;
    }

    /// <summary>Puts a bubble at a table where the tip of its tail touches this pixel.</summary>
    public void pointAt(int x, int y, BubbleTail direction)
    {
        tail = direction;
        (xc, yc) = direction switch
        {
            BubbleTail.Up => (x, y + TailLength + h),
            BubbleTail.Left => (x + TailLength + w / 2, y + h / 2),
            BubbleTail.Right => (x - TailLength - w / 2, y + h / 2),
            _ => (x, y - TailLength),
        };
        recalculatePos();
    }

    /// <summary>Runs one tick; true once the bubble has expired.</summary>
    public bool setOut()
    {
        if (countDown >= 2)
        {
            countDown /= 2;
        }

        if (Canvas.getSecond() - timeCur > LifeSeconds)
        {
            return true;
        }

        recalculatePos();
        return false;
    }

    /// <summary>Keeps a bubble at a running table inside the canvas.</summary>
    public void recalculatePos()
    {
        if (!isAtRunningTable)
        {
            return;
        }

        if (yc < h)
        {
            yc = h + 10;
        }

        xc = Math.Min(Math.Max(xc, w / 2), Canvas.w - w / 2);
    }

    public void paintAnimal(MyGraphics g)
    {
        var scale = isAtRunningTable ? 1 : QvMain.hd;
        var (px, py) = (scale * xc, scale * yc);

        // Any smaller, and the outlines of the corners would cross.
        var (width, height) = (Math.Max(w - countDown, 2 * wPop), Math.Max(h - countDown, 2 * wPop));
        var hanging = tail == BubbleTail.Down ? (imgArrow[iNPC]?.h ?? OutlineWidth) - OutlineWidth : 0;
        var mark = TakenRoom.mark;
        if (BubbleRoom.Place(g, px - width / 2, py - height, width, height, hanging) is not (var left, var top))
        {
            return;
        }

        var box = new Box(left, top, width, height);
        var tailX = iNPC == NpcStyle ? px : px - BubbleRoom.TailOffset;
        var hangs = tail == BubbleTail.Down && top + height == py && tailX >= left + wPop && tailX <= left + width - wPop;
        var stalk = default((int, int, int, int));
        var hasStalk = tail == BubbleTail.Down && !hangs && findStalk(g, box, tailX, py, out stalk);

        // A bubble moved off a speaker who stands partly past the edge of the view, which cannot reach him, would
        // seem to be said by whoever stands under it.
        var anchor = g.toCanvas(new Box(px, py, 0, 0));
        if (tail == BubbleTail.Down && !hangs && !hasStalk && (anchor.X < 0 || anchor.X >= Canvas.w))
        {
            TakenRoom.GiveBack(mark);
            return;
        }

        paintRoundRect(g, left, top, width, height, fills[iNPC], Ink, iNPC);

        if (tail != BubbleTail.Down)
        {
            var side = tail == BubbleTail.Left ? left : left + width;
            var (x, y) = tail == BubbleTail.Up ? (left + width / 2, top) : (side, top + height / 2);
            paintWedge(g, x, y, TailLength, Ink);
            paintWedge(g, x, y, TailLength - OutlineWidth - 1, fills[iNPC]);
        }

        // The words come in once the growing box holds them with half their margin, instead of lying on its outline.
        var step = hText - Math.Min(countDown / 2, hText / 4);
        var firstLine = top + height - (height + (chats.Length - 1) * step + hText) / 2;
        var holdsWords = width >= wWords + (Padding * QvMain.hd / 2);
        for (var i = 0; holdsWords && i < chats.Length; i++)
        {
            Canvas.fontChatB.drawString(g, chats[i], left + width / 2, firstLine + i * step, FontX.CENTER);
        }

        // Below the box, the tail may come after the words. It hangs under the box while the box stands where it was
        // wanted, over its speaker; a box that had to move aside reaches its speaker with a stalk, or has no tail
        // where a stalk would cross another name or bubble.
        if (hangs)
        {
            g.drawImage(imgArrow[iNPC], tailX, py - OutlineWidth, MyGraphics.TOP_HCENTER);
        }
        else if (hasStalk)
        {
            BubbleStalk.Paint(g, stalk, Ink, fills[iNPC]);
        }
    }

    /// <summary>
    /// The way of the stalk from a box that had to move aside to its speaker's name, or to where the short tail would
    /// end.
    /// </summary>
    private bool findStalk(MyGraphics g, Box box, int tailX, int py, out (int, int, int, int) way)
    {
        // Of a name at the edge of the view, only the part that shows can be pointed at.
        if (speaker?.drawnName?.Intersect(new Box(0, 0, Canvas.w, Canvas.hCan)) is { IsEmpty: false } shown)
        {
            var (nameLeft, nameTop) = g.fromCanvas(shown.X, shown.Y);
            var (nameRight, nameBottom) = g.fromCanvas(shown.Right, shown.Bottom);
            var name = new Box(nameLeft, nameTop, nameRight - nameLeft, nameBottom - nameTop);
            return BubbleStalk.FindToName(g, box, name, out way);
        }

        return BubbleStalk.Find(g, box, tailX, py - OutlineWidth + (imgArrow[iNPC]?.h ?? 0), out way);
    }

    /// <summary>A turned tail, as ever shorter lines from inside the outline outwards.</summary>
    private void paintWedge(MyGraphics g, int x, int y, int length, int colour)
    {
        g.setColor(colour);
        for (var i = -OutlineWidth; i < length; i++)
        {
            var half = length - i;
            if (tail == BubbleTail.Up)
            {
                g.fillRect(x - half, y - i - 1, 2 * half, 1);
            }
            else
            {
                g.fillRect(tail == BubbleTail.Left ? x - i - 1 : x + i, y - half, 1, 2 * half);
            }
        }
    }
}
