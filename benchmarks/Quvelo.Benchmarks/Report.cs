/*
 * Each check compares a figure with its goal, prints one line with the verdict, and folds that
 * verdict into a flag that starts true and stays false after the first miss.
 */
namespace Quvelo.Benchmarks;

/// <summary>Prints each figure beside its goal.</summary>
internal sealed class Report
{
    public bool AllMet { get; private set; } = true;

    public static void Heading(string text) => Console.WriteLine($"\n{text}");

    /// <summary>
    /// The goal itself passes; NaN, passed for a window that could not be measured, fails the
    /// comparison and so counts as missed.
    /// </summary>
    public void AtMost(string what, double value, double goal) => Line(what, value, $"at most {goal}", value <= goal);

    public void AtLeast(string what, double value, double goal) => Line(what, value, $"at least {goal}", value >= goal);

    public void Between(string what, double value, double least, double most) =>
        Line(what, value, $"{least} to {most}", value >= least && value <= most);

    private void Line(string what, double value, string goal, bool isMet)
    {
        AllMet &= isMet;
        Console.WriteLine($"  {(isMet ? "ok" : "MISSED"),-6} {what,-58} {value,9:F2}  ({goal})");
    }
}
