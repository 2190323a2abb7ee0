namespace Quvelo.Client.City.Houses;

/// <summary>A piece of furniture in the owner's hand: its picture, the buttons above it and its marker.</summary>
/// <param name="Type">What it is.</param>
/// <param name="X">Its position in map units, which need not be that of a cell.</param>
/// <param name="Y">Its position in map units, which need not be that of a cell.</param>
/// <param name="CanRotate">Whether it has the third button.</param>
public readonly record struct HeldItem(MapItemType Type, int X, int Y, bool CanRotate)
{
    private const int Hd = QvMain.hd;
    private const int ButtonSize = 25 * Hd;

    /// <summary>A button is touched in a square a little larger than its picture.</summary>
    private const int TouchSize = 32 * Hd, TouchMargin = 3 * Hd;

    private const int BlinkTicks = 10;

    private static readonly FrameImage imgBuyItem = new(Image.load("temp/buyItem"), ButtonSize, ButtonSize);

    private ImageIcon Icon => QuveloData.getImgIcon(Type.imgID);

    private int Left => (X + Type.dx) * Hd;

    private int Top => (Y + Type.dy) * Hd;

    private Handle LastButton => CanRotate ? Handle.Rotate : Handle.Close;

    /// <summary>Whether a map pixel lies on the picture. One that has not been downloaded covers nothing.</summary>
    public bool Covers((int X, int Y) point) =>
        Icon is { img: not null } icon
        && point.X > Left && point.X < Left + icon.w && point.Y > Top && point.Y < Top + icon.h;

    public Handle HandleAt((int X, int Y) point)
    {
        for (var button = Handle.Confirm; button <= LastButton; button++)
        {
            var (x, y) = CentreOf(button);
            const int reach = ButtonSize / 2 + TouchMargin;
            if (point.X - x + reach is >= 0 and <= TouchSize && point.Y - y + reach is >= 0 and <= TouchSize)
            {
                return button;
            }
        }

        return Covers(point) ? Handle.Picture : Handle.None;
    }

    public void PaintPicture(MyGraphics g) => g.drawImage(Icon.img, Left, Top, 0);

    public void PaintHandles(MyGraphics g)
    {
        for (var button = Handle.Confirm; button <= LastButton; button++)
        {
            var (x, y) = CentreOf(button);
            imgBuyItem.drawFrame((int)button, x, y, 0, MyGraphics.CENTER, g);
        }

        PaintMarker(g);
    }

    private (int X, int Y) CentreOf(Handle button) => button switch
    {
        Handle.Confirm => (Left - ButtonSize, Above(ButtonSize)),
        Handle.Close => (Left + Icon.w + ButtonSize, Above(ButtonSize)),
        _ => (Left + Icon.w / 2, Above(2 * ButtonSize)),
    };

    /// <summary>So far above the picture, but in view: what hangs on a wall has no room over it.</summary>
    private int Above(int distance) => Math.Max(Top - distance, (int)QvCamera.gI().yCam + ButtonSize / 2);

    /// <summary>The item goes on the cell that this blinking dot is in.</summary>
    private void PaintMarker(MyGraphics g)
    {
        int x = (X + LoadMap.CellSize / 2) * Hd, y = (Y + LoadMap.CellSize / 2) * Hd;
        var isDim = Canvas.gameTick % (2 * BlinkTicks) < BlinkTicks;
        g.setColor(isDim ? 0x28A025 : 0x06FF00);
        g.drawRect(x - 2, y - 2, 4, 4);
        g.setColor(isDim ? 0x67D264 : 0x8CFD89);
        g.drawRect(x - 1, y - 1, 2, 2);
    }
}
