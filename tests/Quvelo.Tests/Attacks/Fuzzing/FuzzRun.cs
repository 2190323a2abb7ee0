using System.Globalization;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>The size and seed of a fuzzer's run: short and always the same, unless the environment says otherwise.</summary>
internal static class FuzzRun
{
    public static int Seed => Number("QUVELO_FUZZ_SEED") ?? 1;

    public static int Messages(int usually) => Number("QUVELO_FUZZ_MESSAGES") ?? usually;

    public static int Kills(int usually) => Number("QUVELO_FUZZ_KILLS") ?? usually;

    private static int? Number(string name) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;
}
