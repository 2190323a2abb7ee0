namespace Quvelo.Client.World.Maps;

// One finger on the map: a drag moves the view, a swipe flings it and a tap starts a walk.
public partial class LoadMap
{
    private const int MaxFlingTicks = 19;
    private const int FlingGain = 5;

    /// <summary>How many cells a building's front rises above its door.</summary>
    private const int FrontCells = 3;

    /// <summary>Half the width, and the height above its foot, of a door's label with its arrow, in map units.</summary>
    private const int LabelReach = 14, LabelHeight = 42;

    /// <summary>The ticks in which the map has taken input.</summary>
    private long count;

    /// <summary>A press on the map is being tracked.</summary>
    private bool transY;

    private int pxLast, pyLast;

    /// <summary>The view's y and x, carried through a drag.</summary>
    private float pa, pb;

    /// <summary>A recent position of the finger and its tick, from which a fling gets its speed.</summary>
    private float dxTran, dyTran;
    private long timePointY = -1;

    /// <summary>A finger that moves no further than this has tapped.</summary>
    private static int tapSlack => 20 * hd;

    private static bool isInputBlocked =>
        own.ableShow || Canvas.isZoom || Welcome.isPointing
        || Canvas.currentDialog is not null || Canvas.currentFace is not null || Canvas.menuMain is not null;

    private static bool fitsCanvas => Canvas.w >= (wMap + 2) * cellPixels && Canvas.hCan >= 2 * (Hmap + 1) * cellPixels;

    public static bool setJoin(int code) => CellCodes.setJoin(code);

    public void updateKey()
    {
        if (Canvas.currentMyScreen is not PopupShop && !isPinching)
        {
            updatePointer();
        }
    }

    public void updatePointer()
    {
        if (isInputBlocked)
        {
            return;
        }

        count++;
        if (Canvas.isPointerClick && Canvas.isPointer(0, 0, Canvas.w, Canvas.hCan))
        {
            press();
        }

        if (!transY)
        {
            return;
        }

        if (Canvas.isPointerDown)
        {
            drag(pxLast - Canvas.px, pyLast - Canvas.py);
        }

        pxLast = Canvas.px;
        pyLast = Canvas.py;
        transY = Canvas.isPointerDown && !Canvas.isPointerRelease;
        if (Canvas.isPointerRelease)
        {
            release();
        }
    }

    /// <summary>Where a sideways drag puts the view; a map narrower than the canvas stays centred.</summary>
    private static float draggedX(float wanted, int margin)
    {
        var spare = (QvMain.zoom * wMap * cellPixels) - Canvas.w;
        return spare > 0 ? Math.Min(Math.Max((int)wanted, -margin), camera.xLimit + margin) : spare / 2;
    }

    private static MyObject? tappedObject()
    {
        int x = (int)(camera.xCam + (Canvas.px / QvMain.zoom)), y = (int)(camera.yCam + (Canvas.py / QvMain.zoom));
        foreach (var item in treeLists)
        {
            int left = (item.x * hd) - (item.w / 2), bottom = item.y * hd;
            if (setJoin(item.index) && x > left && x < left + item.w && y > bottom - item.h && y < bottom)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Puts the walk's target on the tapped point, or at the foot of a tapped object.</summary>
    private static void aimAt(int x, int y)
    {
        if (tappedObject() is { } item)
        {
            Canvas.isPointerRelease = false;
            posFocus.x = item.x * hd;
            posFocus.y = (item.y - 4) * hd;
        }
        else
        {
            SoundManager.playSound(SoundManager.snd_effect_touch);
            posFocus.x = x;
            posFocus.y = (doorBelow(x / hd, y / hd) * hd) ?? y;
        }

        if (posFocus.y < 0)
        {
            posFocus.y = cellPixels + (cellPixels / 2);
        }

        posFocus.anchor = 0;
    }

    /// <summary>
    /// The door whose label is under a point, in map units. The label's arrow floats over the cell before the door,
    /// and a click on it means the door, not that cell.
    /// </summary>
    private static (int X, int Y)? doorUnderLabel(int x, int y)
    {
        foreach (var item in treeLists)
        {
            if (item is not PopupName { iPrivate: 0 } label || Math.Abs(x - label.x) > LabelReach
                || label.y - y is < 0 or >= LabelHeight)
            {
                continue;
            }

            foreach (var dy in (ReadOnlySpan<int>)[0, w, -w])
            {
                var code = getTypeMap(label.x, label.y + dy);
                if (code == MAPMAIN || CellCodes.IsDoor(code))
                {
                    return (label.x, label.y + dy);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The y of the door that a point on a building's front stands over, in map units. A door's cell is only its
    /// threshold, and most buildings are part of the map's picture rather than objects that could be tapped.
    /// </summary>
    private static int? doorBelow(int x, int y)
    {
        if (TYPEMAP == T_FARM || isHouse || (y >= 0 && getTypeMap(x, y) != T_ROCK))
        {
            return null;
        }

        for (var below = y + w; below <= y + (FrontCells * w); below += w)
        {
            var code = below < 0 ? T_ROCK : getTypeMap(x, below);
            if (code != T_ROCK)
            {
                return CellCodes.IsDoor(code) ? (below / w * w) + (w / 2) : null;
            }
        }

        return null;
    }

    private static bool isTargetWalkable()
    {
        var cell = getposMap(xTarget, yTarget);
        var code = cell < 1 ? T_ROCK : type[cell];
        return code == T_EMPTY || TYPEMAP == T_FARM || setTypeJoint(code) || setTypeFind(code);
    }

    private void press()
    {
        Canvas.isPointerClick = false;
        pxLast = Canvas.pxLast;
        pyLast = Canvas.pyLast;
        pa = camera.yCam;
        pb = camera.xCam;
        transY = true;
        camera.vX = camera.vY = 0;
    }

    private void drag(int dx, int dy)
    {
        if (count % 2 == 0)
        {
            dxTran = Canvas.px;
            dyTran = Canvas.py;
            timePointY = count;
        }

        camera.vX = camera.vY = 0;
        var isInHouse = Canvas.currentMyScreen is HouseScr;
        if (isInHouse || !fitsCanvas)
        {
            camera.xTo = draggedX(pb + (int)(dx / QvMain.zoom), margin: isInHouse ? cellPixels : 0);
        }

        if (imgBG is not null || isHouse || isServerMade || !fitsCanvas)
        {
            var wanted = (int)(pa + (int)(dy / QvMain.zoom));
            var top = isInHouse ? -(Canvas.hCan / 3) : -Canvas.hCan;
            var bottom = isInHouse ? camera.yLimit + cellPixels : imgBG is null ? float.MaxValue : camera.yLimit;
            pa = camera.yCam = camera.yTo = Math.Min(Math.Max(wanted, top), bottom);
        }

        pb = camera.xCam = camera.xTo;
    }

    private void release()
    {
        if (!MapScr.isWedding)
        {
            if (Math.Abs(Canvas.dx()) > tapSlack || Math.Abs(Canvas.dy()) > tapSlack)
            {
                fling();
            }
            else if (TYPEMAP != T_RACE && !HouseScr.isEditing)
            {
                tap();
            }
        }

        timePointY = -1;
    }

    private void fling()
    {
        var ticks = Math.Max(1, count - timePointY);
        if (timePointY < 0 || ticks > MaxFlingTicks)
        {
            return;
        }

        float dx = dxTran - Canvas.px, dy = dyTran - Canvas.py;
        if (Math.Abs(dy) > tapSlack && Hmap * cellPixels > Canvas.hCan / 3 * 2 / QvMain.zoom)
        {
            camera.vY = dy / ticks * FlingGain;
            QvCamera.isMove = true;
        }

        if (Math.Abs(dx) > tapSlack && camera.xTo > 0 && camera.xTo < camera.xLimit)
        {
            camera.vX = dx / ticks * FlingGain;
            QvCamera.isMove = true;
        }
    }

    private void tap()
    {
        var x = (int)((Canvas.px / QvMain.zoom) + camera.xCam);
        var y = (int)((Canvas.py / QvMain.zoom) + camera.yCam - Canvas.transTab);
        if ((Welcome.doorUnderArrow(x, y) ?? doorUnderLabel(x / hd, y / hd)) is var (doorX, doorY))
        {
            (x, y) = (doorX * hd, doorY * hd);
        }

        // A click at the map's very side walks only as far as the character's body stays on the map.
        x = Math.Clamp(x, cellPixels / 2, (wMap * cellPixels) - (cellPixels / 2));
        aimAt(x, y);
        if (own.task is not (Quvelo.TASK_NONE or Quvelo.POINTER))
        {
            return;
        }

        // The old path goes even when no new one is found: its last step would head for the new target.
        dropPath();
        own.task = Quvelo.POINTER;
        own.isJumps = -1;
        own.setPos(own.x, own.y);
        dirFocus = xTarget < own.x ? Base.LEFT : Base.RIGHT;
        if (!Canvas.paint.selectedPointer(x, y) && isTargetWalkable())
        {
            change();
        }
    }
}
