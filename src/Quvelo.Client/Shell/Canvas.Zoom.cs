namespace Quvelo.Client.Shell;

/// <summary>Pinch zoom of the map.</summary>
public static partial class Canvas
{
    /// <summary>The distance between the fingers at the last step of the pinch; 0 before the first.</summary>
    private static float disStart;

    // The map point that stays in the middle of the canvas.
    private static float xZoom;
    private static float yZoom;

    private static bool canPinch =>
        currentDialog == null && menuMain == null && currentMyScreen is not (ListScr or PopupShop);

    /// <summary>Centres the camera again after the zoom has changed, keeping it on the map.</summary>
    public static void setLimitMap()
    {
        currentMyScreen.initZoom();
        var camera = QvCamera.gI();
        camera.vX = camera.vY = 0;
        camera.xTo = xZoom - w / 2 / QvMain.zoom;
        camera.yTo = yZoom - hCan / 2 / QvMain.zoom;
        camera.update();
        camera.yTo = Math.Min(camera.yTo, camera.yLimit);
        if (w < LoadMap.wMap * QvCamera.w)
        {
            camera.xTo = camera.xTo < 0 ? 0 : Math.Min(camera.xTo, camera.xLimit);
        }

        camera.xCam = camera.xTo;
        camera.yCam = camera.yTo;
    }

    private static void updateZoom()
    {
        var touches = Host.Current.Touches;
        if (currentMyScreen is MiniMap || touches.Count == 1)
        {
            isZoom = false;
        }
        else if (touches.Count == 0)
        {
            settleZoom();
        }
        else if (canPinch)
        {
            pinch(touches);
        }

        if (touches.Count < 2)
        {
            disStart = 0;
        }
    }

    private static void pinch(ITouches touches)
    {
        if (!isZoom)
        {
            var camera = QvCamera.gI();
            xZoom = camera.xCam + w / 2 / QvMain.zoom;
            yZoom = camera.yCam + hCan / 2 / QvMain.zoom;
            camera.vX = camera.vY = 0;
        }

        if (touches.PinchMoved)
        {
            if (isZoom && disStart != 0)
            {
                QvMain.zoom = ZoomRule.Pinch(QvMain.zoom, touches.PinchDistance - disStart);
                setLimitMap();
            }

            disStart = touches.PinchDistance;
        }

        isZoom = true;
    }

    private static void settleZoom()
    {
        if (isZoom)
        {
            // Lifting the fingers is not a tap.
            isPointerRelease = false;
        }

        if (!ZoomRule.IsSettled(QvMain.zoom))
        {
            QvMain.zoom = ZoomRule.Settle(QvMain.zoom, ZoomRule.Direction(QvMain.zoom));
            setLimitMap();
        }

        isZoom &= !ZoomRule.IsSettled(QvMain.zoom);
    }
}
