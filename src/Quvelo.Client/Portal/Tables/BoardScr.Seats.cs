namespace Quvelo.Client.Portal.Tables;

public abstract partial class BoardScr
{
    // Where a seat is drawn. Tables of five have a fifth position and place their players themselves.
    protected const int Top = 0;
    protected const int Left = 1;
    protected const int Bottom = 2;
    protected const int Right = 3;

    /// <summary>Far enough from the edge of the canvas for a name and a money label.</summary>
    private const int SideSeatInset = 40 * hd;

    public static readonly MyVector<QvPosition> listPosQuvelo = new();
    public static readonly MyVector<QvPosition> listPosCasino = new();

    /// <summary>One character per seat; an empty seat holds one whose id is <see cref="Nobody"/>.</summary>
    public static MyVector<Quvelo> quveloInfos = new();

    /// <summary>The number of seats.</summary>
    public static int numPlayer = 4;

    public static int indexOfMe;

    /// <summary>The screen position of each seat.</summary>
    public static int[] indexPlayer = new int[4];

    /// <summary>The four screen positions.</summary>
    protected static readonly QvPosition[] posQuvelo = new QvPosition[4];

    public static Quvelo emptySeat()
    {
        var seat = new Quvelo { IDDB = Nobody };
        seat.setName("");
        return seat;
    }

    /// <summary>The seat of a user, or -1. <see cref="Nobody"/> finds the first empty seat.</summary>
    public static int getIndexByID(int id)
    {
        for (var seat = 0; seat < quveloInfos.size(); seat++)
        {
            if (quveloInfos[seat].IDDB == id)
            {
                return seat;
            }
        }

        return -1;
    }

    public static Quvelo? getQuveloByID(int id) => getIndexByID(id) is var seat and >= 0 ? quveloInfos[seat] : null;

    /// <summary>The seated player with this id; never an empty seat.</summary>
    public static Quvelo? getPlayer(int id) => id == Nobody ? null : getQuveloByID(id);

    /// <summary>The seat of the player with this id, or -1; never an empty seat.</summary>
    public static int seatOf(int id) => id == Nobody ? -1 : getIndexByID(id);

    public static bool isOccupied(int seat) =>
        seat >= 0 && seat < quveloInfos.size() && quveloInfos[seat].IDDB != Nobody;

    public static void addMoney(Quvelo player, int amount) => player.setMoneyNew(player.getMoneyNew() + amount);

    public static void setOwner(int id)
    {
        ownerID = id;
        getPlayer(id)?.isReady = true;
    }

    /// <summary>Gives each seat its screen position, with the player's own at the bottom.</summary>
    public static void setPosBoard()
    {
        var occupied = new bool[quveloInfos.size()];
        for (var seat = 0; seat < occupied.Length; seat++)
        {
            quveloInfos[seat].action = Base.STAND;
            occupied[seat] = isOccupied(seat);
        }

        indexPlayer = SeatViews.Assign(occupied, indexOfMe);
    }

    /// <summary>Seats the player at a table, forgetting whatever was left of the last one.</summary>
    public virtual void setPlayers(int room, int board, int owner, int stake, MyVector<Quvelo> seats)
    {
        resetCard();
        setCommands(null);
        makeCommands();
        chatPublic = null;
        roomID = room;
        boardID = board;
        money = stake;
        quveloInfos = seats;
        indexOfMe = Math.Max(0, seatOf(GameMidlet.quvelo.IDDB));
        setOwner(owner);
        setPosBoard();
        writeTableLabels();
        init();
        if (BoardListLxScr.type == BoardListLxScr.STYLE_2PLAYER)
        {
            Canvas.paint.resetCasino();
        }
        else
        {
            Canvas.paint.initImgCard();
        }

        Canvas.load = Canvas.LoadNone;
    }

    /// <summary>A table has no map: this only drops the seats of the last map and places the players.</summary>
    public void loadMap()
    {
        listPosQuvelo.removeAllElements();
        listPosCasino.removeAllElements();
        setPosPlaying();
    }

    public void setAt(int seat, Quvelo quvelo)
    {
        quveloInfos[seat] = quvelo;
        setPosBoard();
        setPosPlaying();
    }

    public void playerLeave(int id)
    {
        var seat = seatOf(id);
        if (seat >= 0)
        {
            // The own seat holds the player's character itself, so a seat is replaced and never blanked.
            quveloInfos[seat] = emptySeat();
        }

        setPosBoard();
        setPosPlaying();
    }

    /// <summary>Puts the characters on their screen positions.</summary>
    public virtual void setPosPlaying() => placePlayers(posQuvelo);

    /// <summary>The screen positions of a table of five.</summary>
    protected static QvPosition[] fiveSeatPositions() =>
    [
        new(SideSeatInset, 30 * hd + 90, MyGraphics.VCENTER | MyGraphics.LEFT),
        new(SideSeatInset, Canvas.hh + 60, MyGraphics.VCENTER | MyGraphics.LEFT),
        new(Canvas.hw, Canvas.hCan - Canvas.hTab - 10, MyGraphics.BOTTOM_HCENTER),
        new(Canvas.w - SideSeatInset, Canvas.hh + 60, MyGraphics.VCENTER | MyGraphics.RIGHT),
        new(Canvas.w - SideSeatInset, 30 * hd + 90, MyGraphics.VCENTER | MyGraphics.RIGHT),
    ];

    protected static void placePlayers(QvPosition[] positions)
    {
        for (var seat = 0; seat < quveloInfos.size(); seat++)
        {
            if (!isOccupied(seat))
            {
                continue;
            }

            var player = quveloInfos[seat];
            var view = indexPlayer[seat];
            player.ySat = 0;
            player.action = Base.STAND;
            player.setFrame(Base.STAND);
            player.x = player.xCur = positions[view].x;
            player.y = player.yCur = positions[view].y;
            player.direct = player.dirFirst = view < Bottom ? Base.RIGHT : Base.LEFT;
        }
    }

    private static List<Quvelo> otherPlayers() =>
        [.. quveloInfos.toArray().Where(player => player.IDDB != Nobody && !isMe(player.IDDB))];
}
