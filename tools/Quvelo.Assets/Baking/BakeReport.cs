/*
 * Carries the outcome of a baking run, which a single problem makes a failure.
 */
namespace Quvelo.Assets.Baking;

public sealed record BakeReport(int Sources, int Baked, IReadOnlyList<Problem> Problems)
{
    public bool Failed => Problems.Count > 0;
}
