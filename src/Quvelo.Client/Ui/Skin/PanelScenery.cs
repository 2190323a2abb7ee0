namespace Quvelo.Client.Ui.Skin;

/// <summary>Pale scenery for the room that a short list leaves at the foot of its frame.</summary>
public static class PanelScenery
{
    private static readonly Image Street = Image.load("effect/panelStreet");
    private static readonly Image Town = Image.load("effect/panelTown");

    /// <summary>A street in a pop-up frame, unless the frame's content reaches down into it.</summary>
    public static void PaintStreet(MyGraphics g, int middle, int bottom, int contentBottom)
    {
        var foot = bottom - HDPaint.Rim;
        if (contentBottom <= foot - Street.h)
        {
            g.drawImage(Street, middle, foot, MyGraphics.BOTTOM_HCENTER);
        }
    }

    /// <summary>The town along the foot of a frame that fills the screen.</summary>
    public static void PaintTown(MyGraphics g)
    {
        for (var x = 0; x < Canvas.w; x += Town.w)
        {
            g.drawImage(Town, x, Canvas.hCan, MyGraphics.BOTTOM);
        }
    }
}
