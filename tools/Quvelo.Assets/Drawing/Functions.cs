/*
 * Carries out the calls in formulas. Call handles mix and pick itself, because their arguments are
 * texts, and turns those of any other function into numbers for Calculate, which rejects unknown
 * names and wrong counts.
 */
using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Drawing;

/// <summary>The functions that a formula can call.</summary>
public static class Functions
{
    /// <summary>
    /// With two arguments, pick splits the second into words; with more, each is a choice. So
    /// pick(1, 'a b c') and pick(1, 'a', 'b', 'c') both give b.
    /// </summary>
    public static string Call(string name, string[] arguments, Scope scope) => (name, arguments) switch
    {
        ("mix", [var from, var to, var amount]) =>
            Tones.Mix(scope.Colour(from), scope.Colour(to), Scope.ToNumber(amount)),
        ("pick", [var index, var words]) => Pick(index, words.Split(' ', StringSplitOptions.RemoveEmptyEntries)),
        ("pick", [var index, _, ..]) => Pick(index, arguments[1..]),
        _ => Scope.Format(Calculate(name, [.. arguments.Select(Scope.ToNumber)])),
    };

    /// <summary>
    /// A number from 0 up to 1 that looks random, and is the same for the same seeds on every machine.
    /// </summary>
    public static double Scatter(params ReadOnlySpan<double> seeds)
    {
        var hash = 0x9E3779B9u;
        foreach (var seed in seeds)
        {
            // Seeds count in steps of 1/64, so 0.5 and 0.501 give the same number.
            hash = (hash ^ (uint)(long)Math.Round(seed * 64)) * 0x85EBCA6Bu;
            hash = (hash ^ (hash >> 15)) * 0xC2B2AE35u;
            hash ^= hash >> 13;
        }

        // Four decimals are kept, and the largest result is 0.9999.
        return hash % 10_000 / 10_000.0;
    }

    /// <summary>
    /// Halves round upwards, not to even: 2.5 gives 3 and -2.5 gives -2.
    /// </summary>
    private static double Calculate(string name, double[] arguments) => (name, arguments) switch
    {
        ("sin", [var degrees]) => Math.Sin(double.DegreesToRadians(degrees)),
        ("cos", [var degrees]) => Math.Cos(double.DegreesToRadians(degrees)),
        ("abs", [var x]) => Math.Abs(x),
        ("sqrt", [var x]) => Math.Sqrt(x),
        ("floor", [var x]) => Math.Floor(x),
        ("round", [var x]) => Math.Floor(x + 0.5),
        ("min", _) => arguments.Min(),
        ("max", _) => arguments.Max(),
        ("rnd", _) => Scatter(arguments),
        _ => throw new BakeException($"there is no function {name} of {arguments.Length} values"),
    };

    private static string Pick(string index, string[] choices)
    {
        // The index wraps at both ends: of three choices, 4 takes the second and -1 the last.
        var position = (int)Math.Floor(Scope.ToNumber(index)) % choices.Length;
        return choices[position < 0 ? position + choices.Length : position];
    }
}
