namespace Quvelo.Client.Gfx;

/// <summary>Fits the canvas into the window with one scale factor, centred between two empty bands.</summary>
public static class ScaleGUI
{
    public const int WIDTH = 1200;
    public const int HEIGHT = 540;

    private const float SmallestScale = 0.01f;
    private const int SmallScreenHeight = 480;

    /// <summary>1 on a small screen and 2 on any other; some frames of the skin multiply sizes by it.</summary>
    public static int numScale { get; private set; } = 1;

    public static float guiScale { get; private set; } = 1;

    /// <summary>The pixel column of the canvas's left edge.</summary>
    public static float offsetX { get; private set; }

    /// <summary>The pixel row of the canvas's top edge.</summary>
    public static float offsetY { get; private set; }

    public static void initScaleGUI(IRenderer screen)
    {
        Out.log($"Init Scale GUI: Screen.w={screen.Width} Screen.h={screen.Height}");
        updateScale(screen.Width, screen.Height);
        numScale = screen.Height > SmallScreenHeight ? 2 : 1;
    }

    public static void updateScale(int screenWidth, int screenHeight)
    {
        guiScale = Math.Max(SmallestScale, Math.Min((float)screenWidth / WIDTH, (float)screenHeight / HEIGHT));
        offsetX = (screenWidth - WIDTH * guiScale) / 2;
        offsetY = (screenHeight - HEIGHT * guiScale) / 2;
    }

    /// <summary>Makes the rest of the frame draw in canvas units, and keeps it out of the bands.</summary>
    public static void BeginGUI(IRenderer screen)
    {
        screen.SetViewport(new Box(offsetX, offsetY, WIDTH * guiScale, HEIGHT * guiScale));
        screen.SetTransform(guiScale, offsetX, offsetY);
    }

    /// <summary>The canvas x of a pixel column.</summary>
    public static float scaleX(float x) => (x - offsetX) / guiScale;

    /// <summary>The canvas y of a pixel row.</summary>
    public static float scaleY(float y) => (y - offsetY) / guiScale;
}
