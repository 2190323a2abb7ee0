namespace Quvelo.Client.World.Maps;

// The player's own walk. Other characters never search for a path: they replay the steps that the server relays.
public partial class LoadMap
{
    /// <summary>The walk's target in map pixels; its anchor counts the ticks of the marker's animation.</summary>
    public static readonly QvPosition posFocus = new();

    /// <summary>The steps of the path that are still to be taken.</summary>
    public static int nPath;

    /// <summary>The side on which the target lies; -1 while none is shown.</summary>
    public static int dirFocus = -1;

    private PathFinder pathFinder = new(0, 0);

    /// <summary>Where the walk began, in map units.</summary>
    private int xFirFocus, yFirFocus;

    private static int xTarget => posFocus.x / hd;

    private static int yTarget => posFocus.y / hd;

    // The offsets inside their cells of the walk's start and of its target ("dư", the remainder).
    private static int xLastDu => xTarget % w;

    private static int yLastDu => Math.Min((yTarget % w) + 3, w - 1);

    private int xfirDu => xFirFocus % w;

    private int yfirDu => yFirFocus % w;

    public static bool setTypeJoint(int code) => CellCodes.IsPassable(code);

    public static bool setTypeFind(int code) => CellCodes.IsTarget(code);

    public static bool setTypeFindEnd(int code) => CellCodes.IsStopShort(code);

    /// <summary>Abandons the walk.</summary>
    public static void resetPath()
    {
        dropPath();
        own.task = Quvelo.TASK_NONE;
        dirFocus = -1;
    }

    public void initFindPath() => pathFinder = new PathFinder(wMap, Hmap);

    public bool findPath(int fromCol, int fromRow, int toCol, int toRow)
    {
        nPath = pathFinder.Find(type, fromCol, fromRow, toCol, toRow);
        if (nPath > 0)
        {
            own.resetAction();
        }

        return nPath > 0;
    }

    /// <summary>Starts the walk to <see cref="posFocus"/>.</summary>
    public void change()
    {
        if (own.action == Base.TAM)
        {
            turnOrLeaveBench();
            return;
        }

        xFirFocus = own.x;
        yFirFocus = own.y;
        if (own.x / w == xTarget / w && own.y / w == yTarget / w)
        {
            own.setPosTo(xTarget, yTarget);
        }
        else if (!findPath(own.x / w, own.y / w, xTarget / w, yTarget / w))
        {
            dirFocus = -1;
        }
    }

    /// <summary>Gives the character its next step once it has finished the last one.</summary>
    public void updatePathQuvelo()
    {
        if (own.xCur != own.x || own.yCur != own.y)
        {
            return;
        }

        if (nPath <= 0)
        {
            resetPath();
            return;
        }

        var cell = pathFinder.CellBeforeTarget(--nPath);
        if (nPath > 0)
        {
            stepTo(x(cell) + xInsideCell(cell % wMap), y(cell) + yInsideCell(cell / wMap));
        }
        else
        {
            own.isSetAction = true;
            stepTo(xTarget, yTarget);
        }
    }

    private static void dropPath()
    {
        nPath = 0;
        own.isSetAction = false;
    }

    private static void stepTo(int x, int y)
    {
        int dx = x - own.x, dy = y - own.y;
        if (own.doJoin(dx, dy) || own.detectCollisionMap(dx, dy))
        {
            dropPath();
        }
        else if (!setTypeFindEnd(getTypeMap(x, y)))
        {
            own.setPosTo(x, y);
            own.action = Base.RUN;
        }
    }

    /// <summary>On the lake bench a tap behind the character turns it round, and any other tap gets it up.</summary>
    private static void turnOrLeaveBench()
    {
        if (xTarget < own.x && own.direct == Base.RIGHT)
        {
            own.direct = Base.LEFT;
        }
        else if (xTarget > own.x && own.direct == Base.LEFT)
        {
            own.direct = Base.RIGHT;
        }
        else
        {
            own.action = Base.STAND;
            own.setPos(HouseScr.xHo, HouseScr.yHo);
            QuveloService.gI().doFeel(Base.STAND);
            MapScr.gI().move();
        }
    }

    // Cells are crossed at their centres, except that the character never steps back to the centre of the column or
    // row it began in, nor past the tapped point in the target's.
    private int xInsideCell(int column)
    {
        var centre = w / 2;
        var isLeftward = xTarget < xFirFocus;
        if (column == xFirFocus / w && (isLeftward ? xfirDu < centre : xfirDu > centre))
        {
            return xfirDu;
        }

        if (column != xTarget / w)
        {
            return centre;
        }

        return isLeftward ? Math.Max(xLastDu, centre) : Math.Min(xLastDu, centre);
    }

    private int yInsideCell(int row)
    {
        var centre = w / 2;
        var isTargetRow = row == yTarget / w;
        if (yTarget < yFirFocus)
        {
            if (row == yFirFocus / w && yfirDu < centre)
            {
                return yfirDu;
            }

            return isTargetRow ? Math.Max(yLastDu, centre) : centre;
        }

        if (isTargetRow && yLastDu < centre)
        {
            return yLastDu;
        }

        return row == own.y / w ? Math.Max(yfirDu, centre) : centre;
    }
}
