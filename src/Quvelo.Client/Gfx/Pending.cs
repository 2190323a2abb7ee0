namespace Quvelo.Client.Gfx;

public sealed class MyGraphics
{
    public const int HCENTER = 1, VCENTER = 2, LEFT = 4, RIGHT = 8, TOP = 16, BOTTOM = 32;
    public const int CENTER = HCENTER | VCENTER, BOTTOM_HCENTER = BOTTOM | HCENTER, TOP_HCENTER = TOP | HCENTER;
    /// <summary>The transform that mirrors left to right.</summary>
    public const int MIRROR = 2;
    public float translateX { get; private set; }
    public float translateY { get; private set; }
    public void translate(float tx, float ty) { }
    public void setClip(float x, float y, float w, float h) { }
    /// <summary>Scales all drawing and the clip around the canvas origin; 1 ends it.</summary>
    public void setZoom(float factor) { }
    public void reset() { }
    public void setColor(int rgb) { }
    public void fillRect(float x, float y, float w, float h) { }
    public void drawRect(float x, float y, float w, float h) { }
    public void drawLine(float x1, float y1, float x2, float y2) { }
    public void drawImage(Image? image, float x, float y, int anchor) { }
    public void drawRegion(Image? image, float x0, float y0, int w, int h, int transform, float x, float y, int anchor) { }
    public void drawImageScaleClip(Image? image, float x, float y, float w, float h, int transform = 0) { }
    public void drawImageScale(Image? image, int x, int y, int w, int h, int transform = 0) { }
}

public sealed class Image : IDisposable
{
    public int w { get; }
    public int h { get; }
    /// <summary>A packaged picture; null (and a missing-resource report) when there is none.</summary>
    public static Image? createImagePNG(string path) => null;
    public static Image? createImage(string path) => null;
    /// <summary>A packaged picture that must exist, by its path under the resolution folder ("effect/bar"). Never null.</summary>
    public static Image load(string name) => new();
    public static Image? createImage(byte[]? bytes) => null;
    public static Image createImage(Image source, int x, int y, int w, int h) => source;
    /// <summary>The colour of a pixel as 0xRRGGBB.</summary>
    public int getPixel(int x, int y) => 0;
    public void Dispose() { }
}

public sealed class HDFont : FontX
{
    public HDFont(int type) { }
    public HDFont(int type, string name) { }
    public HDFont(int type, string name, int color, int color2) { }
    public HDFont(int type, string name, int size, int color, int color2) { }
    public override void drawString(MyGraphics g, string text, float x, float y, int align) { }
    public override int getWidth(string text) => 0;
    public override int getWidthNotExact(string text) => 0;
    public override int getHeight() => 0;
    public override string[] splitFontBStrInLine(string text, int lineWidth) => [];
}

public static class ScaleGUI
{
    public const int WIDTH = 1200, HEIGHT = 540;
    public static int numScale => 2;
}
