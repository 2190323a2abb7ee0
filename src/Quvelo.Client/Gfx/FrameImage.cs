namespace Quvelo.Client.Gfx;

/// <summary>A picture cut into equal frames, stacked top to bottom and then column by column.</summary>
public sealed class FrameImage
{
    public readonly Image? imgFrame;
    public readonly int frameWidth;
    public readonly int frameHeight;

    /// <summary>The number of frames in one column.</summary>
    public readonly int nFrame;

    public FrameImage(Image? image, int frameWidth, int frameHeight)
    {
        imgFrame = image;
        if (image != null)
        {
            this.frameWidth = frameWidth;
            this.frameHeight = frameHeight;
            nFrame = frameHeight == 0 ? 0 : image.h / frameHeight;
        }
    }

    /// <summary>Draws a frame of the first column, or nothing when there is no such frame.</summary>
    public void drawFrame(int idx, float x, float y, int trans, int anchor, MyGraphics g)
    {
        if (idx >= 0 && idx < nFrame)
        {
            drawCell(0, idx, x, y, trans, anchor, g);
        }
    }

    /// <summary>Draws a frame by its top-left corner. The caller keeps the index in range.</summary>
    public void drawFrame(int idx, float x, float y, int trans, MyGraphics g) => drawCell(0, idx, x, y, trans, 0, g);

    /// <summary>Draws the cell of column <paramref name="idx"/>, which must be below the number of rows.</summary>
    public void drawFrameXY(int idx, int idy, float x, float y, int anchor, MyGraphics g)
    {
        if (idx >= 0 && idx < nFrame)
        {
            drawCell(idx, idy, x, y, 0, anchor, g);
        }
    }

    /// <summary>Draws a cell by its number, counted down the columns.</summary>
    public void drawFrameXY(int idx, float x, float y, int anchor, MyGraphics g)
    {
        if (idx >= 0)
        {
            var (column, row) = nFrame == 0 ? (0, idx) : Math.DivRem(idx, nFrame);
            drawCell(column, row, x, y, 0, anchor, g);
        }
    }

    private void drawCell(int column, int row, float x, float y, int trans, int anchor, MyGraphics g) =>
        g.drawRegion(imgFrame, column * frameWidth, row * frameHeight, frameWidth, frameHeight, trans, x, y, anchor);
}
