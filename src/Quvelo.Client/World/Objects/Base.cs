namespace Quvelo.Client.World.Objects;

/// <summary>A creature that walks, jumps and speaks.</summary>
public class Base : MyObject
{
    /// <summary>Frozen: takes no input and cannot be moved, as while riding the bus.</summary>
    public const int DOING = -1;
    public const int STAND = 0;
    public const int RUN = 1;

    /// <summary>Seated.</summary>
    public const int SAT_UP_STAND = 2;

    /// <summary>Lying down ("nằm nghỉ").</summary>
    public const int NAM_NGHI = 4;
    public const int JUMPS = 10;
    public const int QuveloRace = 11;

    /// <summary>Bathing ("tắm").</summary>
    public const int TAM = 14;

    public const int RIGHT = 0;

    /// <summary>Also the mirror transform, so a facing can be passed to any drawing.</summary>
    public const int LEFT = 2;

    /// <summary>Ids from here up belong to NPCs.</summary>
    public const int FirstNpcId = 2_000_000_000;

    private const int SlideReach = 24;
    private const int HalfBodyWidth = 7;

    /// <summary>The user id.</summary>
    public int IDDB;
    public string name = "";
    public int frame;

    /// <summary>Jump strength.</summary>
    public int g = 7;

    /// <summary>Vertical jump speed, and the current jump height (negative is up).</summary>
    public int vhy, vh;

    /// <summary>The walk target.</summary>
    public int xCur, yCur;

    /// <summary>The step of the current tick.</summary>
    public int vx, vy;

    /// <summary>Walking speed in units a tick.</summary>
    public int v = 6;
    public int action;
    public int direct = LEFT;
    public ChatPopup? chat;
    public MyVector<ChatPopup> listChat = new();

    /// <summary>Despite its name, true <i>hides</i> the creature.</summary>
    public bool ableShow;

    /// <summary>How far above the feet a bubble is anchored.</summary>
    public virtual int bubbleLift => 45;

    /// <summary>Where the name was drawn in this map frame, in the canvas's pixels; none for a creature without one.</summary>
    public virtual Box? drawnName => null;

    public void setPos(int x, int y)
    {
        this.x = xCur = x;
        this.y = yCur = y;
    }

    /// <summary>Says a text at once, in place of whatever the shown bubble says.</summary>
    public void say(int time, string text, int style) => chat = ChatPopup.say(chat, time, text, style, x, y - bubbleLift);

    /// <summary>Says a text once the bubbles before it have had their time.</summary>
    public void addChat(int time, string text, int npc)
    {
        listChat.addDroppingOldest(new ChatPopup(time, text, npc));
        getChat();
    }

    /// <summary>Shows the next queued bubble unless one is showing. The time it has waited does not count.</summary>
    public void getChat()
    {
        if (chat != null || listChat.size() == 0)
        {
            return;
        }

        chat = listChat[0];
        listChat.removeElementAt(0);
        chat.startLife();
        chat.setPos(x, y - bubbleLift);
    }

    public override void update()
    {
        if (chat == null)
        {
            return;
        }

        chat.setPos(x, y - bubbleLift);
        if (chat.setOut())
        {
            ChatPopup.Recycle(chat);
            chat = null;
            getChat();
        }
    }

    public override void paint(MyGraphics g)
    {
        if (chat != null && Canvas.currentMyScreen is not MainMenu)
        {
            chat.speaker = this;
            BubbleLayer.Paint(g, chat);
        }
    }

    /// <summary>Tries a step: true when it is blocked, otherwise the speed is set along it.</summary>
    public virtual bool detectCollision(int vX, int vY)
    {
        if (action is SAT_UP_STAND or NAM_NGHI or JUMPS or TAM or DOING)
        {
            vx = vy = 0;
            return true;
        }

        action = RUN;
        var (fromX, fromY) = catagory == ANIMAL ? (xCur, yCur) : (x, y);
        if (!LoadMap.isTrans(fromX + vX, fromY + vY))
        {
            vx = vy = 0;
            return true;
        }

        if (vX != 0)
        {
            vx = Math.Sign(vX) * v;
        }

        if (vY != 0)
        {
            vy = Math.Sign(vY) * v;
        }

        return false;
    }

    /// <summary>Draws the creature off the map, at a point in screen pixels.</summary>
    public virtual void paintIcon(MyGraphics g, int x, int y, bool isName)
    {
    }

    /// <summary>After a blocked step, slides round the obstacle if the cells beside it are empty.</summary>
    public bool setWay(int vX, int vY)
    {
        if (action is not (STAND or RUN))
        {
            return false;
        }

        var column = catagory != QUVELO ? x : vX < 0 ? x - HalfBodyWidth : x + HalfBodyWidth;
        var slid = vX != 0 ? slideVertically(column, vX) : vY != 0 && slideSideways(column, vY);
        if (slid)
        {
            MapScr.gI().move();
        }

        return slid;
    }

    private static bool isEmpty(int x, int y) => LoadMap.getTypeMap(x, y) == LoadMap.T_EMPTY;

    private bool slideVertically(int column, int vX)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var row = y + side * SlideReach;
            if (isEmpty(column + vX, row) && isEmpty(column, row))
            {
                vy = side * v;
                xCur = column;
                return true;
            }
        }

        return false;
    }

    private bool slideSideways(int column, int vY)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var beside = column + side * SlideReach;
            if (isEmpty(beside, y + vY) && isEmpty(beside, y))
            {
                vx = side * v;
                yCur = y;
                return true;
            }
        }

        return false;
    }
}
