/*
 * Changes what a character is doing and keeps the map's cells in step with it. A seat or bath that
 * is taken has its code in LoadMap.type overwritten with T_NOTENTER, and leaving it puts a code
 * back. The own character sits down through setLayPLayer while walking; for others doAction queues
 * a step, which takeQueuedAction carries out when the walk reaches it. The height of a seat is
 * kept in ySat, which the drawing adds to y.
 */
namespace Quvelo.Client;

// Poses, jumps and seats.
public partial class Quvelo
{
    private const int LowSeat = -6;
    private const int HighSeat = -10;

    private const int RedChairTile = 80;

    public void resetAction()
    {
        action = STAND;
        vhy = vh = 0;
    }

    /// <summary>The own character acts at once; another one does when it has walked its queue.</summary>
    public void doAction(int a)
    {
        if (action == JUMPS)
        {
            return;
        }

        // A seat pose is set at once even for another character; the step queued below then marks
        // the seat through setLay.
        if (isSeatAction(a))
        {
            ySat = seatHeight(a);
            action = a;
        }
        else if (a != TAM && action != TAM)
        {
            // Getting up first lets a seated character jump, since doJumps wants STAND or RUN. A
            // bathing one keeps TAM, so that takeQueuedAction can still see that a bath is being
            // left.
            action = STAND;
        }

        if (a == JUMPS)
        {
            doJumps();
        }
        else if (isOwn)
        {
            action = a;
        }
        else
        {
            queueStep(new QueuedStep(ActionStep, ActionStep, a));
        }
    }

    public void doJumps()
    {
        if (action is STAND or RUN)
        {
            isJumps = Math.Max(isJumps, 0);
            startJump();
        }
    }

    /// <summary>Seats the own character if the point (vX, vY) lies on a seat, and reports it.</summary>
    public bool setLayPLayer(int vX, int vY)
    {
        if (action is not (STAND or RUN) || task is not (TASK_NONE or POINTER))
        {
            return false;
        }

        // Null outside the map, which matches no seat. A taken seat reads T_NOTENTER and is
        // refused as well.
        var code = codeAt(vX, vY);
        if (code is not (LoadMap.T_FISHING_CHAIR or LoadMap.T_CHAIR or LoadMap.T_BUS_STOP
            or LoadMap.T_CHAIR_RED or LoadMap.T_NAM_NGHI))
        {
            return false;
        }

        var cell = LoadMap.w;
        // Snaps to the middle of the cell: with cells of 24, 50 becomes 48 + 12 = 60. An upright
        // seat also sets y to the cell's last row, 48 + 23 = 71.
        x = vX / cell * cell + cell / 2;
        ySat = code is LoadMap.T_CHAIR_RED or LoadMap.T_NAM_NGHI ? HighSeat : LowSeat;
        if (code == LoadMap.T_NAM_NGHI)
        {
            action = NAM_NGHI;
        }
        else
        {
            action = SAT_UP_STAND;
            y = vY / cell * cell + cell - 1;
        }

        // Reported after the snapping, so that the others get the seat's position, and before the
        // pose.
        MapScr.gI().doMove(x, y, direct);
        MapScr.doAction(action);
        return true;
    }

    /// <summary>Gets up from a seat and frees it for others.</summary>
    public void resetTypeChair()
    {
        // Called on every walking step, so a character that is not sitting has to drop out here.
        var cell = action is SAT_UP_STAND or NGOI_NHAN ? cellAt(x, y - 18) : -1;
        if (cell < 0)
        {
            return;
        }

        action = STAND;
        ySat = 0;
        if (LoadMap.type[cell] == LoadMap.T_NOTENTER)
        {
            // The seat's own code was overwritten when it was taken, so its kind is worked out
            // from the tile in LoadMap.map.
            LoadMap.type[cell] = LoadMap.map[cell] switch
            {
                RedChairTile => LoadMap.T_CHAIR_RED,
                Tiles.FishingSeat => LoadMap.T_FISHING_CHAIR,
                _ => LoadMap.T_CHAIR,
            };
        }
    }

    /// <summary>Settles another player on the seat under it and marks that seat as taken.</summary>
    public void setLay()
    {
        if (!isSeatAction(action) || cellAt(x, y - LoadMap.w) < 0)
        {
            return;
        }

        if (action == NAM_NGHI && codeAt(x, y - LoadMap.w) == LoadMap.T_NAM_NGHI)
        {
            ySat = HighSeat;
        }

        yCur = y;
        var seat = codeAt(x, y - 10);
        if (seat == LoadMap.T_CHAIR_RED)
        {
            ySat = HighSeat;
        }

        // Bus stops and T_NAM_NGHI cells keep their code, so setLayPLayer goes on accepting them.
        if (seat is LoadMap.T_CHAIR_RED or LoadMap.T_FISHING_CHAIR or LoadMap.T_CHAIR)
        {
            setCodeAt(x, y - 10, LoadMap.T_NOTENTER);
        }
    }

    private static bool isSeatAction(int a) => a is SAT_UP_STAND or NAM_NGHI or NGOI_NHAN;

    /// <summary>The index of the cell under a point, or -1: other players' positions come from the wire.</summary>
    private static int cellAt(int x, int y)
    {
        var (column, row) = (x / LoadMap.w, y / LoadMap.w);
        var cell = row * LoadMap.wMap + column;
        // The column needs its own check: in a map 20 wide, column 21 of row 0 would give index
        // 21, a valid cell of row 1.
        return column >= 0 && column < LoadMap.wMap && row >= 0 && cell < LoadMap.type.Length ? cell : -1;
    }

    private static int? codeAt(int x, int y) => cellAt(x, y) is >= 0 and var cell ? LoadMap.type[cell] : null;

    private static void setCodeAt(int x, int y, int code)
    {
        if (cellAt(x, y) is >= 0 and var cell)
        {
            LoadMap.type[cell] = code;
        }
    }

    private int seatHeight(int a) => codeAt(x, y - 15) switch
    {
        LoadMap.T_NAM_NGHI or LoadMap.T_CHAIR_RED => HighSeat,
        LoadMap.T_FISHING_CHAIR or LoadMap.T_CHAIR => LowSeat,
        LoadMap.T_BUS_STOP => a == NAM_NGHI ? 0 : LowSeat * hd,
        _ => ySat,
    };

    private void startJump()
    {
        action = JUMPS;
        vhy = -g;
    }

    private void takeQueuedAction(int next)
    {
        // Compares with the old action, so this has to come before the assignment below; setLay in
        // turn needs the new one.
        if (next == TAM)
        {
            setCodeAt(x, y, LoadMap.T_NOTENTER);
        }
        else if (action == TAM)
        {
            setCodeAt(x, y, LoadMap.T_HO_HOUSE);
        }

        action = next;
        setLay();
    }
}
