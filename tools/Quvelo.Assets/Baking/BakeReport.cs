namespace Quvelo.Assets.Baking;

public sealed record BakeReport(int Sources, int Baked, IReadOnlyList<Problem> Problems)
{
    public bool Failed => Problems.Any(problem => !problem.IsWarning);
}
