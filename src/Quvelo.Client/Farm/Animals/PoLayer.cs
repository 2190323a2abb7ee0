/*
 * Lets a grain fall with growing speed: y grows by g and g by one each update, so from 0 it drops
 * 0, 1, 2 until it reaches limitY. There g becomes 0, the value FishFarm requires of a grain.
 */
namespace Quvelo.Client.Farm.Animals;

/// <summary>The flight and the look of a thrown grain of feed.</summary>
public class PoLayer(Point grain) : Layer
{
    private const int Husk = 0x5A5B06;
    private const int Kernel = 0xFFD866;

    public override void update()
    {
        if (grain.y < grain.limitY)
        {
            grain.x += grain.v;
            grain.y += grain.g++;
        }
        else
        {
            grain.g = grain.v = 0;
        }
    }

    public override void paint(MyGraphics g, int x, int y)
    {
        var hd = MyObject.hd;
        // The husk is one pixel larger on each side, so it must be drawn first to remain as a rim.
        PaintPopup.fill(grain.x * hd - 1, grain.y * hd - 1, grain.w * hd + 2, grain.h * hd + 2, Husk, g);
        PaintPopup.fill(grain.x * hd, grain.y * hd, grain.w * hd, grain.h * hd, Kernel, g);
    }
}
