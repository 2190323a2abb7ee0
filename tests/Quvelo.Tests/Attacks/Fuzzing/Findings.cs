namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>The faults of one run, each told once, so that a long run need not stop at the first.</summary>
internal sealed class Findings
{
    private const int LinesTold = 7;
    private const int LinesCompared = 2;

    private readonly Dictionary<string, (string Story, int Count)> faults = [];

    public void Add(string fault, string circumstances)
    {
        var lines = fault.Split('\n').Where(line => !line.Contains(" at System.")).ToList();
        var likeness = string.Concat(lines.Take(LinesCompared));
        var (story, count) = faults.GetValueOrDefault(likeness);
        faults[likeness] = (story ?? $"{circumstances}\n{string.Join('\n', lines.Take(LinesTold))}", count + 1);
    }

    public void AssertNone()
    {
        var stories = faults.Values.Select(fault => $"* {fault.Count} x {fault.Story}");
        Assert.True(faults.Count == 0, $"Seed {FuzzRun.Seed}:\n{string.Join('\n', stories)}");
    }
}
