using System.Globalization;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>The size and seed of a run: short and always the same, unless the environment says otherwise.</summary>
internal static class FuzzRun
{
    public const int MessagesPerRound = 256;

    /// <summary>Of so many passes through all scenes one sends noise under every command; the others garble.</summary>
    private const int PassesPerSweep = 8;

    public static int Seed => Number("QUVELO_FUZZ_SEED") ?? 1;

    public static int Messages => Number("QUVELO_FUZZ_MESSAGES") ?? 0;

    public static int Kills(int usually) => Number("QUVELO_FUZZ_KILLS") ?? usually;

    public static int Visits(int usually) => Number("QUVELO_FUZZ_VISITS") ?? usually;

    public static int Gestures(int usually) => Number("QUVELO_FUZZ_GESTURES") ?? usually;

    /// <summary>Goes round the targets until enough is sent, and twice at least, so that each is swept.</summary>
    public static IEnumerable<(TTarget Target, bool IsSweep)> Rounds<TTarget>(TTarget[] targets, Func<bool> isEnough)
    {
        for (var pass = 0; pass < 2 || !isEnough(); pass++)
        {
            foreach (var target in targets)
            {
                yield return (target, pass % PassesPerSweep == 1);
            }
        }
    }

    private static int? Number(string name) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;
}
