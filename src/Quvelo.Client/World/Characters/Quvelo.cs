namespace Quvelo.Client;

/// <summary>One character: the player's own, another player's, or an NPC.</summary>
public partial class Quvelo : Base
{
    /// <summary>Seated on the ground.</summary>
    public const int SAT_ON_GROUND = 3;

    /// <summary>Kneeling.</summary>
    public const int SAT_DOWN_STAND = 5;
    public const int ANEMONES = 6;
    public const int SURRENDER = 7;
    public const int RECEIVING_GIFT = 8;
    public const int GIFT_GIVING = 9;
    public const int HANDSHAKE_LEFT = JUMPS;

    /// <summary>Kneeling to give ("quỳ cho") and to receive ("quỳ nhận").</summary>
    public const int QUY_CHO = 11, QUY_NHAN = 12;

    /// <summary>Seated ("ngồi") with a fishing rod.</summary>
    public const int NGOI_NHAN = 13;

    // A feeling is the id of the face part that shows it.
    public const int NOT_FEEL = 4;
    public const int SAD = 5;
    public const int FUNNY = 6;

    /// <summary>A wink ("đá lông nheo").</summary>
    public const int DA_LONG_NHEO = 7;

    /// <summary>Angry ("giận").</summary>
    public const int DAN = 8;
    public const int CRY = 9;
    public const int KISS = 11;
    public const int OTHER = 12;
    public const int DAZED = 20;
    public const int KISSING = 107;

    // Tasks: scripted acts in progress.
    public const int HEART = -6;
    public const int POINTER = -5;
    public const int BUS_WAIT = -4;
    public const int GIFT = -3;
    public const int HIT = -2;

    /// <summary>Working on the farm or playing a duel.</summary>
    public const int TASK_BUSY = -1;
    public const int TASK_NONE = 0;
    public const int TASK_RECEIVE = 8;
    public const int TASK_GIVE = 9;
    public const int TASK_KISS = 11;
    public const int TASK_TIMED = 12;

    // Indexes into indexP.
    public const int I_FRIENDLY = 0;
    public const int I_CRAZY = 1;
    public const int I_STYLISH = 2;
    public const int I_HAPPY = 3;
    public const int I_HUNGER = 4;

    // Indexes into money.
    public const int XU = 0;
    public const int FARM_XU = 1;
    public const int LUONG = 2;
    public const int XENG = 3;

    public const int MALE = 1;
    public const int FEMALE = 2;

    private const int Phases = 10;

    /// <summary>The frame to draw, by action and animation phase.</summary>
    public static readonly int[][] FRAME = buildFrameTable();

    /// <summary>How far the name label is shifted, by facing.</summary>
    public static readonly int[] duX = [-3, 0, 1];

    /// <summary>Hit sparks, kiss hearts and the markers beside a name; loaded with the skin.</summary>
    public static FrameImage imgHit = null!, imgKiss = null!, imgBlog = null!;

    /// <summary>The worn parts, drawn in list order.</summary>
    public MyVector<SeriPart> seriPart = new();

    /// <summary>1 is male, other values female; the own character has 0 until it is created.</summary>
    public int gender;

    /// <summary>The animation phase.</summary>
    public int cFrame = CRes.rnd(Phases - 1);

    /// <summary>Ticks until the next blink.</summary>
    public int nFrame;
    public int feel = NOT_FEEL;

    /// <summary>The counter of a flashing feeling, and the feeling that it shows.</summary>
    public int numFeel, firFeel;
    public MyVector<Emotion>? emotionList;
    public int timeEmotion;

    /// <summary>Some worn part is still unknown, so the order must be redone.</summary>
    public bool isLoad;

    /// <summary>Steps relayed by the server: moves (x, y, facing) and actions (-1, -1, action).</summary>
    public MyVector<QueuedStep> moveList = new();

    /// <summary>The facing to take when the steps run out.</summary>
    public int dirFirst;
    public int angle;

    /// <summary>How far a seat lifts the body (negative is up).</summary>
    public int ySat;

    /// <summary>The idle-hop counter; -1 while not hopping.</summary>
    public int isJumps = -1;
    public int maxJump = 10 + CRes.rnd(30);

    /// <summary>On the last step of a path, where a seat may be taken.</summary>
    public bool isSetAction;

    /// <summary>The player has left the area; the character follows once it has walked its steps.</summary>
    public bool isLeave;
    public int task;
    public int timeTask;

    /// <summary>The giver and receiver of an act, and the part given.</summary>
    public int idFrom, idTo, idGift;

    /// <summary>The partner of a hit or a kiss.</summary>
    public Quvelo? focus;
    public int timeHit;
    public Kiss? kiss;

    /// <summary>The lines that an NPC repeats.</summary>
    public string[]? textChat;
    public long countChat;
    public int indexChat = -1;

    public int[] money = [0, -1, 0, 0];

    /// <summary>Locked gold ("lượng khoá").</summary>
    public int luongKhoa;
    public string strMoney = "";
    public int exp;
    public int lvMain;
    public int perLvMain;
    public int lvFarm = -1;
    public int perLvFarm;
    public int[]? indexP;

    /// <summary>The name cut to fit lists and tables.</summary>
    public string showName = "";
    public int wName;

    /// <summary>The status icon left of the name, and the wedding icon and marker frame right of it.</summary>
    public int idImg = -1, idWedding = -1, blogNews = -1;
    public int idStatus = -1;
    public string? text2;
    public int idPet = -1;
    public int hungerPet;
    public int typeHome = -1;

    // State at a game table.
    public bool isReady;
    public int hp = 1000;
    public int mp = 300;
    public int maxHP = 1000;
    public int maxMP = 1000;
    public int plusHP;
    public int plusMP;
    public int defence;
    public int fight;
    public int countDefent = -1;

    /// <summary>Enraged ("nộ") in a duel.</summary>
    public bool isNo;

    public Quvelo()
    {
        catagory = QUVELO;
        height = 42;
    }

    private bool isOwn => this == GameMidlet.quvelo;

    public void setName(string name)
    {
        this.name = name;
        showName = name.Length > 7 ? name[..6] + ".." : name;
        wName = Canvas.smallFontYellow.getWidth(name);
    }

    /// <summary>Stores the experience and derives the level: level n lasts 100 * n.</summary>
    public void setExp(int exp)
    {
        this.exp = exp;
        var left = exp;
        for (lvMain = 1; left >= 100 * lvMain; lvMain++)
        {
            left -= 100 * lvMain;
        }

        perLvMain = left / lvMain;
    }

    public int getMoney() => money[XU];

    public void setMoney(int mo)
    {
        money[XU] = mo;
        strMoney = Canvas.getMoneys(mo) + T.dola;
    }

    public void setGold(int gold) => money[LUONG] = gold;

    /// <summary>What is staked at the tables: chips on a server that has them, else coins.</summary>
    public int getMoneyNew() => money[MapScr.isNewVersion ? XENG : XU];

    public void setMoneyNew(int mo) => money[MapScr.isNewVersion ? XENG : XU] = mo;

    /// <summary>Takes new balances, and lets each change fly up over the character.</summary>
    public void updateMoney(int xu, int luong, int luongK)
    {
        if (xu != money[XU])
        {
            showMoneyChange(xu - money[XU], "xu");
            setMoney(xu);
        }

        if (luong != money[LUONG])
        {
            showMoneyChange(luong - money[LUONG], "luong");
            setGold(luong);
        }

        if (luongK != luongKhoa)
        {
            showMoneyChange(luongK - luongKhoa, "luong");
            luongKhoa = luongK;
        }
    }

    /// <summary>
    /// Lets a change of money rise over the character. On a map it starts above the name; a table has no camera and
    /// places its players itself, so there it starts where the player stands.
    /// </summary>
    public void showMoneyChange(int amount, string unit)
    {
        var top = Canvas.currentMyScreen is BoardScr ? y : yAboveName(Canvas.smallFontRed);
        Canvas.addFlyTextSmall(amount + unit, x, top, -1, 0, -1);
    }

    public void setFeel(int f) => feel = f;

    private static int[][] buildFrameTable()
    {
        var table = new int[TAM + 1][];
        for (var row = 0; row < table.Length; row++)
        {
            var (first, second) = row switch
            {
                STAND or TAM => (0, 1),
                RUN => (0, 2),
                _ => (row + 1, row + 1),
            };
            table[row] = [.. Enumerable.Repeat(first, Phases / 2), .. Enumerable.Repeat(second, Phases / 2)];
        }

        return table;
    }
}
