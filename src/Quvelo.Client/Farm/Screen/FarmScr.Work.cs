namespace Quvelo.Client.Farm.Screen;

// A work lasts a fixed number of ticks, in which the player steps up to the cell and swings a tool. Digging and
// watering take effect at its end; an item is sent at its start, and the server reports what it did.
public partial class FarmScr
{
    private const int NoWork = -1;

    // Digging, watering, fertilising, spraying and injecting.
    private const int CUT_DAT = 0;
    private const int TUOI_NUOC = 1;
    private const int BON_PHAN = 2;
    private const int DIET_CO = 3;
    private const int CHICH_THUOC = 4;

    private const int WorkTicks = 21;
    private const int TicksPerToolFrame = 5;
    private const int PoseTenths = 3;
    private const int ToolObject = -2;

    /// <summary>The task of a character that is busy with something other than walking.</summary>
    private const int BusyTask = -1;

    /// <summary>The running work; -1 for none.</summary>
    public static int action = NoWork;

    /// <summary>The frame of <see cref="img"/> that the tool shows.</summary>
    public static int frame;

    private static int idItemUsing = FarmIds.None;

    private readonly Queue<IAction> listAction = new();

    /// <summary>The column and row of the running work.</summary>
    private (int Column, int Row) posDoing;

    /// <summary>When the pose last changed, in tenths of a second; -1 before the player has taken it up.</summary>
    private long timeDoing = -1;

    /// <summary>The ticks that the running work has lasted.</summary>
    private int timeLimit;

    /// <summary>The phase of the tool's two frames.</summary>
    private int t;

    /// <summary>The animal that is held still until its treatment starts.</summary>
    private Animal? aniDoing;

    private static bool isWorking => action != NoWork;

    /// <summary>Runs the work on that cell now, or after the works that come before it.</summary>
    private void setAction(CellFarm field, IAction work)
    {
        listAction.Enqueue(() =>
        {
            focusOn(field);
            work();
        });
        doAction();
    }

    private void doAction()
    {
        while (!isWorking && listAction.TryDequeue(out var work))
        {
            work();
        }
    }

    private void setAction(int work, int itemId)
    {
        (action, idItemUsing) = (work, itemId);
        frame = 2 * work;
        player.task = BusyTask;
        player.idFrom = player.idTo = -1;
        posDoing = work == CHICH_THUOC && LoadMap.focusObj is { } animal
            ? (animal.x / CellSize, animal.y / CellSize)
            : (focusCell.x, focusCell.y);
        player.xCur = (posDoing.Column + (player.direct == Base.LEFT ? 1 : 0)) * CellSize;
        player.yCur = posDoing.Row * CellSize + CellSize / 2;
    }

    private void updateWork()
    {
        t = (t + 1) % (2 * TicksPerToolFrame);
        if (isWorking)
        {
            frame = 2 * action + t / TicksPerToolFrame;
            if (++timeLimit == WorkTicks)
            {
                resetAction();
            }
        }
    }

    private void updateDoing()
    {
        var now = Canvas.getTick() / 100;
        if (isWorking && timeDoing == -1 && player.action == 0)
        {
            timeDoing = now;
            takeUpTool();
        }

        if (action is CUT_DAT or TUOI_NUOC or BON_PHAN && timeDoing != -1 && now - timeDoing >= PoseTenths)
        {
            timeDoing = now;
            player.action = player.action == Quvelo.ANEMONES ? 0 : Quvelo.ANEMONES;
        }
    }

    private void takeUpTool()
    {
        player.direct = player.dirFirst = posDoing.Column * CellSize < player.x ? Base.LEFT : Base.RIGHT;
        aniDoing?.isStand = false;
        aniDoing = null;

        if (action != CHICH_THUOC && getPosTreeByFocus(posDoing.Column, posDoing.Row) == -1)
        {
            resetAction();
            return;
        }

        var (ahead, above) = action == CUT_DAT ? (15, 8) : (10, 5);
        var toolX = player.x + (player.direct == Base.LEFT ? -ahead : ahead);
        LoadMap.treeLists.addElement(new SubObject(ToolObject, toolX, player.y - above, CellSize * hd, CellSize * hd));
        LoadMap.orderVector(LoadMap.treeLists);
    }

    private void resetAction()
    {
        var index = getPosTreeByFocus(posDoing.Column, posDoing.Row);
        if (idItemUsing == FarmIds.None && cellAt(index) is { } field)
        {
            applyWork(field, index);
        }

        stopWork();
        doAction();
    }

    private static void applyWork(CellFarm field, int index)
    {
        if (action == TUOI_NUOC)
        {
            field.water();
            service.doUsingItem(idFarm, index, FarmIds.Water);
        }
        else
        {
            clearAndTill(field, index);
            continueTutorial();
        }
    }

    private static void clearAndTill(CellFarm field, int index)
    {
        if (field.hasPlant)
        {
            service.doPlantSeed(idFarm, index, FarmIds.None);
        }

        field.till();
    }

    private void stopWork()
    {
        if (isWorking)
        {
            removeMapObjects(item => item is SubObject { type: ToolObject } and not PopupName);
            player.action = player.task = 0;
        }

        (action, idItemUsing) = (NoWork, FarmIds.None);
        timeDoing = -1;
        timeLimit = 0;
    }
}
