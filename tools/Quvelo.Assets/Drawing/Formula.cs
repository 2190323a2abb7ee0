/*
 * Compiles formulas into delegates and runs them against a scope. Evaluate looks the text up in a
 * static cache and parses it only on a miss. The parser takes tokens from a queue by recursive
 * descent: ReadChoice handles the conditional, ReadBinary one level of operators at a time, and
 * ReadOperand the values, signs, brackets and calls. A compiled term holds no scope, which is why
 * one term can serve each row, frame and loop step that uses the same text.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Quvelo.Assets.Baking;
using Term = System.Func<Quvelo.Assets.Drawing.Scope, string>;

namespace Quvelo.Assets.Drawing;

/// <summary>The small language between double braces. Every value is a text; arithmetic reads it as a number.</summary>
public sealed partial class Formula
{
    private static readonly ConcurrentDictionary<string, Term> Compiled = new();

    /// <summary>Binary operators, from the loosest to the tightest.</summary>
    private static readonly string[][] Operators =
        [["or"], ["and"], ["==", "!=", "<", ">", "<=", ">="], ["+", "-"], ["*", "/", "%"]];

    private readonly string text;
    /// <summary>
    /// Parsing empties this queue, so an instance can be read just once.
    /// </summary>
    private readonly Queue<string> tokens;

    private Formula(string text)
    {
        this.text = text;
        tokens = new Queue<string>(Token().Matches(text).Select(match => match.Value));
    }

    public static string Evaluate(string text, Scope scope) =>
        Compiled.GetOrAdd(text, static source => new Formula(source).ReadAll())(scope);

    /// <summary>
    /// The order of the alternatives matters: "&lt;=" must be tried before the single character, or
    /// it would fall into two tokens. A minus is never part of a number, so a-1 is a subtraction.
    /// White space matches nothing and drops out.
    /// </summary>
    [GeneratedRegex(@"'[^']*'|#\w+|\d*\.?\d+|[A-Za-z_]\w*|[=!<>]=|\S")]
    private static partial Regex Token();

    private static string Truth(bool value) => value ? "1" : "0";

    /// <summary>
    /// Numbers are compared by value, so 1.0 equals 1; anything else must match letter for letter.
    /// </summary>
    private static bool Same(string a, string b) => a == b
        || (double.TryParse(a, CultureInfo.InvariantCulture, out var x)
            && double.TryParse(b, CultureInfo.InvariantCulture, out var y) && x == y);

    /// <summary>
    /// The right side of "or" and "and" runs only when the left has not settled the result, which
    /// is 1 or 0 and not one of the operands.
    /// </summary>
    private static Term Combine(string sign, Term a, Term b) => sign switch
    {
        "or" => scope => Truth(Scope.IsTrue(a(scope)) || Scope.IsTrue(b(scope))),
        "and" => scope => Truth(Scope.IsTrue(a(scope)) && Scope.IsTrue(b(scope))),
        "==" => scope => Truth(Same(a(scope), b(scope))),
        "!=" => scope => Truth(!Same(a(scope), b(scope))),
        _ => scope => Calculate(sign, Scope.ToNumber(a(scope)), Scope.ToNumber(b(scope))),
    };

    /// <summary>
    /// The remainder takes the sign of the divisor, so -1 % 5 is 4 and a cycle can run backwards
    /// through zero.
    /// </summary>
    private static string Calculate(string sign, double a, double b) => sign switch
    {
        "<" => Truth(a < b),
        ">" => Truth(a > b),
        "<=" => Truth(a <= b),
        ">=" => Truth(a >= b),
        "+" => Scope.Format(a + b),
        "-" => Scope.Format(a - b),
        "*" => Scope.Format(a * b),
        "/" => Scope.Format(a / b),
        _ => Scope.Format(((a % b) + b) % b),
    };

    private Term ReadAll()
    {
        var term = ReadChoice();
        // Left-over tokens mean that only the beginning of the text was a formula.
        return tokens.Count == 0 ? term : throw Malformed();
    }

    private Term ReadChoice()
    {
        var condition = ReadBinary(0);
        if (!Take("?"))
        {
            return condition;
        }

        var yes = ReadChoice();
        Expect(":");
        var no = ReadChoice();
        // Only the chosen branch is evaluated, so the other may name things that the scope lacks.
        return scope => Scope.IsTrue(condition(scope)) ? yes(scope) : no(scope);
    }

    private Term ReadBinary(int level)
    {
        if (level == Operators.Length)
        {
            return ReadOperand();
        }

        var term = ReadBinary(level + 1);
        // Looping here groups from the left: 10 - 4 - 3 is 3. Recursing at the same level would
        // make it 9.
        while (tokens.TryPeek(out var next) && Operators[level].Contains(next))
        {
            term = Combine(tokens.Dequeue(), term, ReadBinary(level + 1));
        }

        return term;
    }

    private Term ReadOperand()
    {
        var token = tokens.TryDequeue(out var next) ? next : throw Malformed();
        switch (token)
        {
            case "-":
                // The sign binds tighter than any binary operator, so -2 % 5 is 3.
                return Combine("-", _ => "0", ReadOperand());
            case "!" or "not":
                // Negation takes a single operand, so "not a == b" compares the negated a with b.
                var negated = ReadOperand();
                return scope => Truth(!Scope.IsTrue(negated(scope)));
            case "(":
                var inner = ReadChoice();
                Expect(")");
                return inner;
            case ['\'', .. var quoted, '\'']:
                return _ => quoted;
            // Numbers and colours stand for themselves as text, and arithmetic converts them
            // later.
            case ['#' or '.' or (>= '0' and <= '9'), ..]:
                return _ => token;
            default:
                return Take("(") ? ReadCall(token) : scope => scope[token];
        }
    }

    private Term ReadCall(string function)
    {
        var arguments = new List<Term>();
        do
        {
            arguments.Add(ReadChoice());
        }
        while (Take(","));

        Expect(")");
        // The function's name is looked up when the term runs, so an unknown one fails only if its
        // branch is reached.
        return scope => Functions.Call(function, [.. arguments.Select(argument => argument(scope))], scope);
    }

    private bool Take(string token) => tokens.TryPeek(out var next) && next == token && tokens.TryDequeue(out _);

    private void Expect(string token)
    {
        if (!Take(token))
        {
            throw Malformed();
        }
    }

    private BakeException Malformed() => new($"cannot read the formula '{text}'");
}
