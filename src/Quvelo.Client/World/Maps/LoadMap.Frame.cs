/*
 * Advances the map by one tick in update and draws it layer by layer. Depth is an object's y:
 * update sorts the creatures and the dynamic objects by it, while treeLists keeps the order it was
 * given at loading, and paintObject merges the three lists on the strength of that order. paint
 * has to run before paintObject, since it sets the camera's translation that the objects are drawn
 * under. Entries may take themselves off a list while they are updated or painted, so the walks go
 * by index and watch the list's size.
 */
namespace Quvelo.Client.World.Maps;

// What the map does in every tick, and the layers that it draws.
public partial class LoadMap
{
    /// <summary>
    /// posFocus.anchor counts from 0 to 9 and paintTouchMap halves it, so frames 0 to 4 each stay
    /// for two ticks before the count wraps.
    /// </summary>
    private const int MarkerTicks = 10;

    private static bool isMarkerShown => dirFocus != -1 && nPath > 0;

    private static bool isPinching => Canvas.isZoom || Host.Current.Touches.Count > 1;

    public void update()
    {
        if (Canvas.currentMyScreen is not HouseScr)
        {
            camera.update();
        }

        if (Canvas.menuMain is null && own.task == Quvelo.POINTER && !isPinching)
        {
            updatePathQuvelo();
        }

        if (Canvas.currentMyScreen is not MainMenu)
        {
            updateAll(playerLists);
            // Sorting comes after the update because moving changes y, and the merge in
            // paintObject takes the lowest y from the front of the list.
            orderVector(playerLists);
        }

        updateAll(orderVector(dynamicLists));
        updateAll(treeLists);
        updateClouds();
        // The focus is looked for on one tick in four: 2, 6, 10 and so on.
        if (Canvas.gameTick % 4 == 2 && !FarmScr.isSelected && !FarmScr.isAutoVatNuoi
            && Canvas.currentMyScreen is not RaceScr)
        {
            setFocus();
        }

        if (Bus.isRun)
        {
            bus.update();
        }

        for (var i = 0; i < effManager.size(); i++)
        {
            effManager[i].update();
        }

        updateAll(effBgList);
        updateAll(effCameraList);
        if (isMarkerShown)
        {
            posFocus.anchor = (posFocus.anchor + 1) % MarkerTicks;
        }
    }

    /// <summary>Draws all that lies under the objects, and leaves the camera's translation in force for them.</summary>
    public void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintBGCMD(g, 0, Canvas.h, Canvas.w, Canvas.hTab);
        Canvas.resetTrans(g);
        g.translate(-camera.xCam, -camera.yCam);
        paintM(g);
    }

    public void paintM(MyGraphics g)
    {
        paintBackGround(g);
        if (imgCreateMap is null)
        {
            paintMap(g);
        }
        else
        {
            paintCreateMap(g, 0);
            paintPowerLines(g);
        }

        paintTouchMap(g);
        // A negative xCam means that the view starts left of the map. At -40, the first bar covers
        // -40 to 0 and the second, just as wide, starts at the map's scaled right end.
        if (camera.xCam < 0 && !isHouse)
        {
            g.setColor(0);
            g.fillRect(camera.xCam, camera.yCam, -camera.xCam, Canvas.hCan);
            g.fillRect(QvMain.zoom * wMap * cellPixels, camera.yCam, -camera.xCam, Canvas.hCan);
        }
    }

    public void paintTouchMap(MyGraphics g)
    {
        if (isMarkerShown)
        {
            imgFocus.drawFrame(posFocus.anchor / 2, posFocus.x, posFocus.y, dirFocus, MyGraphics.CENTER, g);
        }
    }

    /// <summary>
    /// Draws the three lists merged by depth. Of equals, effects go first, then scenery, then creatures.
    /// </summary>
    public void paintObject(MyGraphics g)
    {
        // Release stands after the catch, so an object that throws costs the rest of this frame's
        // objects and the bus, but not the release.
        BubbleLayer.Hold();
        try
        {
            int creature = 0, scenery = 0, effect = 0;
            while (creature < playerLists.size() || scenery < treeLists.size() || effect < dynamicLists.size())
            {
                // A finished list counts as long.MaxValue, which no int y can reach, so it loses
                // to any list that still has entries. With creature 50, scenery 40 and effect 45,
                // the scenery is drawn first.
                long sceneryY = depthAt(treeLists, scenery), effectY = depthAt(dynamicLists, effect);
                if (depthAt(playerLists, creature) < Math.Min(sceneryY, effectY))
                {
                    // The player's own character is only stepped over here, so the index must move
                    // on by 1 without a call to paintAt.
                    var isDrawnLater = MapScr.drawsOwnCharacterOnTop && playerLists[creature] == own;
                    creature += isDrawnLater ? 1 : paintAt(playerLists, creature, g);
                }
                else if (sceneryY < effectY)
                {
                    scenery += paintAt(treeLists, scenery, g);
                }
                else
                {
                    effect += paintAt(dynamicLists, effect, g);
                }
            }

            if (Bus.isRun)
            {
                bus.paint(g);
            }
        }
        catch (Exception e)
        {
            Out.report(e, "drawing the map's objects");
        }

        BubbleLayer.Release(g);
    }

    public void paintEffectCamera(MyGraphics g) => paintAll(effCameraList, g);

    private static long depthAt(MyVector<MyObject> list, int i) => i < list.size() ? list[i].y : long.MaxValue;

    /// <summary>Draws one entry and gives the step to the next: none when the entry has removed itself.</summary>
    private static int paintAt(MyVector<MyObject> list, int i, MyGraphics g)
    {
        var size = list.size();
        list[i].paint(g);
        return list.size() < size ? 0 : 1;
    }

    private static void paintAll(MyVector<MyObject> list, MyGraphics g)
    {
        for (var i = 0; i < list.size();)
        {
            i += paintAt(list, i, g);
        }
    }

    /// <summary>Objects remove themselves while they update, so this walks by index.</summary>
    private static void updateAll(MyVector<MyObject> list)
    {
        // The size is read anew in each round. If it shrank during the update, the next entry has
        // slid into slot i, and stepping on would skip it.
        for (var i = 0; i < list.size();)
        {
            var size = list.size();
            list[i].update();
            i += list.size() < size ? 0 : 1;
        }
    }
}
