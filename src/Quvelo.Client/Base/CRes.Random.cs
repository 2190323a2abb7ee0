namespace Quvelo.Client.Basics;

/// <summary>Random choices.</summary>
public static partial class CRes
{
    /// <summary>Seeded alike until start-up hands over the host's source, so nothing depends on the machine.</summary>
    private const int SeedBeforeStart = 1;

    public static MyRandom r { get; private set; } = new(new Random(SeedBeforeStart));

    /// <summary>Draws all further random numbers from the host's source.</summary>
    public static void init() => r = new MyRandom(Host.Current.Random);

    /// <summary>A number from 0 to n - 1.</summary>
    public static int rnd(int n) => r.nextInt(n);

    /// <summary>Either a or b, and nothing between them.</summary>
    public static int rnd(int a, int b) => r.nextInt(2) == 0 ? a : b;

    /// <summary>A number from 0 to n - 1, or of any size when n is 0.</summary>
    public static int random(int n) => n == 0 ? r.nextInt() : r.nextInt() % n;

    /// <summary>Recomputes the checksum of the farm's menu captions, which the login record carries.</summary>
    public static void rndaaa()
    {
        var sum = 1;
        foreach (var command in FarmScr.gI().listLeftMenu)
        {
            sum += TextHash.Of(command.caption);
        }

        LoginScr.aa = sum;
    }
}
