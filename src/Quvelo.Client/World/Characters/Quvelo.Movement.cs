namespace Quvelo.Client;

// Walking towards the target and through the queue of steps.
public partial class Quvelo
{
    /// <summary>The coordinates of a queued step that is an action rather than a move.</summary>
    private const int ActionStep = -1;

    /// <summary>
    /// Queues a step that the server relayed. The first one sizes the queue for the longest backlog, so that a walker
    /// who falls behind in a crowd never grows it again.
    /// </summary>
    public void queueStep(QueuedStep step)
    {
        moveList.ensureCapacity(MyVector<QueuedStep>.LongestBacklog);
        moveList.addDroppingOldest(step);
    }

    public void setPosTo(int x0, int y0)
    {
        xCur = x0;
        yCur = y0;
        setDir(x0);
    }

    public void setDir(int x0)
    {
        if (x != x0)
        {
            direct = x < x0 ? RIGHT : LEFT;
        }
    }

    public void updateKey()
    {
        if (action == DOING || ableShow || task != TASK_NONE)
        {
            return;
        }

        vx = vy = 0;
        stopWalking();
    }

    /// <summary>Runs the action of the cell one step away, if it has one.</summary>
    public bool doJoin(int vX, int vY)
    {
        if (action == DOING || Canvas.currentDialog != null || !Canvas.loadMap.doJoin(x + vX, y + vY))
        {
            return false;
        }

        stopWalking();
        return true;
    }

    public bool detectCollisionMap(int vX, int vY)
    {
        var isBlocked = detectCollision(vX, vY);
        if (isBlocked)
        {
            setWay(vX, vY);
        }

        return isBlocked;
    }

    public void move()
    {
        if (action == JUMPS || (isOwn && task == TASK_NONE && Canvas.currentMyScreen != BoardScr.me))
        {
            return;
        }

        if (CRes.distance(x, y, xCur, yCur) > v)
        {
            stepTowardsTarget();
        }
        else
        {
            arrive();
        }
    }

    private void stopWalking()
    {
        if (action == RUN)
        {
            action = STAND;
        }
    }

    private void stepTowardsTarget()
    {
        angle = CRes.angle(xCur - x, y - yCur);
        var stepX = (v * CRes.cos(angle)) >> 10;
        var stepY = -(v * CRes.sin(angle)) >> 10;
        if (isSetAction && task == POINTER && GameMidlet.quvelo.setLayPLayer(x + stepX, y + stepY))
        {
            LoadMap.resetPath();
            vx = vy = 0;
            return;
        }

        vx = stepX;
        vy = stepY;
        vhy = vh = ySat = 0;
        setDir(x + stepX);
        resetTypeChair();
        action = RUN;
    }

    private void arrive()
    {
        beginHitOrKiss();
        if (task == POINTER)
        {
            reachPathPoint();
        }
        else
        {
            takeNextStep();
        }

        updateTask();
    }

    private void reachPathPoint()
    {
        dirFirst = direct;
        x = xCur;
        y = yCur;
        if (LoadMap.nPath <= 0)
        {
            task = TASK_NONE;
        }

        if (Canvas.currentDialog == null)
        {
            MapScr.gI().doMove(x, y, direct);
        }
    }

    private void takeNextStep()
    {
        if (!isOwn)
        {
            xCur = x;
            yCur = y;
        }

        if (moveList.size() == 0)
        {
            stopWalking();
            direct = dirFirst;
            return;
        }

        var step = moveList[0];
        moveList.removeElementAt(0);
        setPosTo(step.X, step.Y);
        if (step is { X: ActionStep, Y: ActionStep })
        {
            xCur = x;
            yCur = y;
            takeQueuedAction(step.Anchor);
        }
        else
        {
            dirFirst = direct = step.Anchor;
        }
    }
}
