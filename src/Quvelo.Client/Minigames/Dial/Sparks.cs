/*
 * Keeps a list of live sparks: addFire appends a burst, Update moves and ages them by one tick,
 * and Paint picks a frame by age.
 */
namespace Quvelo.Client.Minigames.Dial;

/// <summary>Bursts of sparks that fly up, fall and burn out.</summary>
public sealed class Sparks
{
    private const int InABurst = 10;
    private const int LifeTicks = 21, TicksPerFrame = 5;

    private readonly List<Spark> live = [];

    public void Clear() => live.Clear();

    public void addFire((int X, int Y) at)
    {
        for (var k = 0; k < InABurst; k++)
        {
            live.Add(new Spark(at.X, at.Y, CRes.rnd(80) / 10 * (k % 2 == 1 ? 1 : -1), -(CRes.rnd(70) / 10), 0));
        }
    }

    public void Update()
    {
        for (var i = 0; i < live.Count; i++)
        {
            var (x, y, vx, vy, age) = live[i];
            // Sideways speed drops by 1 a tick until it is 1 and then holds, while vy grows by 1,
            // which turns a rise into a fall.
            live[i] = new Spark(x + vx, y + vy, Math.Abs(vx) > 1 ? vx - Math.Sign(vx) : vx, vy + 1, age + 1);
        }

        // Removal at 21 leaves 20 as the greatest painted age, so Paint needs frames 0 to 4.
        live.RemoveAll(spark => spark.Age >= LifeTicks);
    }

    public void Paint(MyGraphics g, FrameImage frames)
    {
        foreach (var spark in live)
        {
            frames.drawFrame(spark.Age / TicksPerFrame, spark.X, spark.Y, 0, MyGraphics.CENTER, g);
        }
    }

    private readonly record struct Spark(int X, int Y, int Vx, int Vy, int Age);
}
