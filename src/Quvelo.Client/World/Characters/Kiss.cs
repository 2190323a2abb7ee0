namespace Quvelo.Client.World.Characters;

/// <summary>Three hearts that rise and sway over two kissing characters.</summary>
public class Kiss
{
    private const int Hearts = 3;
    private const int Spacing = 20;
    private const int Phases = 6;
    private const int Sway = 10;

    /// <summary>The height of a heart's picture, in pixels.</summary>
    public const int HeartHeight = 20;

    private readonly int xCur;
    private readonly int yCur;
    private readonly int[] x = new int[Hearts];
    private readonly int[] y = new int[Hearts];
    private readonly int[] index = new int[Hearts];
    private readonly int[] dir = new int[Hearts];

    public Kiss(int x, int y)
    {
        xCur = x;
        yCur = y;
        for (var i = 0; i < Hearts; i++)
        {
            index[i] = CRes.rnd(Phases);
            this.y[i] = -Spacing * i;
            dir[i] = CRes.rnd(1, -1);
        }
    }

    public void update()
    {
        for (var i = 0; i < Hearts; i++)
        {
            y[i] = y[i] <= -Hearts * Spacing ? 0 : y[i] - 1;
            index[i] = (index[i] + 1) % Phases;
            x[i] += 2 * dir[i];

            // The sway narrows as the heart rises.
            if (x[i] * dir[i] > Sway - Math.Abs(y[i] / 10))
            {
                dir[i] = -dir[i];
            }
        }
    }

    /// <summary>Draws the hearts rising from the feet, or from a height on the drawing given in pixels.</summary>
    public void paint(MyGraphics g, int? from = null)
    {
        var bottom = from ?? yCur * MyObject.hd;
        for (var i = 0; i < Hearts; i++)
        {
            var px = (xCur + x[i]) * MyObject.hd;
            var py = bottom + y[i] * MyObject.hd;
            Quvelo.imgKiss.drawFrame(index[i] / 3, px, py, 0, MyGraphics.CENTER, g);
        }
    }
}
