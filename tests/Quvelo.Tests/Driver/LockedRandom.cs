using System.Reflection;
using Quvelo.LocalServer.Core;

namespace Quvelo.Tests.Driver;

/// <summary>
/// The server's random source, which is shared by every area and so may be drawn from only under the game's lock:
/// two threads drawing at once would spoil its state for every later deal and roll. A draw from anywhere else is
/// told with its stack. It draws the same numbers as a plain generator of the same seed.
/// </summary>
public sealed class LockedRandom(int seed, Action<string> onStray) : Random(seed)
{
    // The lock belongs to the server alone; the journeys watch it only here.
    private static readonly PropertyInfo GateOfGame =
        typeof(Game).GetProperty("Gate", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingMemberException(nameof(Game), "Gate");

    private Lock? gate;

    /// <summary>From now on, draws only under this game's lock; before, the game is being set up on one thread.</summary>
    public void Guard(Game game) => gate = (Lock)GateOfGame.GetValue(game)!;

    public override int Next() => Checked(base.Next());

    public override int Next(int maxValue) => Checked(base.Next(maxValue));

    public override int Next(int minValue, int maxValue) => Checked(base.Next(minValue, maxValue));

    public override long NextInt64() => Checked(base.NextInt64());

    public override long NextInt64(long maxValue) => Checked(base.NextInt64(maxValue));

    public override long NextInt64(long minValue, long maxValue) => Checked(base.NextInt64(minValue, maxValue));

    public override double NextDouble() => Checked(base.NextDouble());

    public override float NextSingle() => Checked(base.NextSingle());

    public override void NextBytes(byte[] buffer)
    {
        Checked(0);
        base.NextBytes(buffer);
    }

    public override void NextBytes(Span<byte> buffer)
    {
        Checked(0);
        base.NextBytes(buffer);
    }

    private T Checked<T>(T drawn)
    {
        if (gate is { IsHeldByCurrentThread: false })
        {
            onStray($"A draw from the server's random source outside the game's lock:\n{Environment.StackTrace}");
        }

        return drawn;
    }
}
