using System.Runtime.CompilerServices;
using Quvelo.Platform;
using Quvelo.Sdl.Drawing;

namespace Quvelo.Tests.Driver;

// What is on the screen, and waiting for it.
public sealed partial class Player
{
    private const double Patience = 15;

    /// <summary>Everything that the last frame drew, in order.</summary>
    public IReadOnlyList<DrawCall> Frame => frame;

    public IEnumerable<string> Texts => Drawn(DrawKind.Text).Select(call => call.Text!);

    /// <summary>Whether the text is on the screen now, if need be wrapped over several lines.</summary>
    public bool Shows(string text) =>
        string.Join(' ', Texts.Select(line => line.Trim())).Contains(text.Trim(), StringComparison.Ordinal);

    public bool ShowsPicture(string path) => FindPicture(path) is not null;

    /// <summary>Where the lines of a text that may be wrapped are drawn, each whole, on the screen or off it.</summary>
    public IReadOnlyList<Box> LinesOf(string text) =>
    [
        .. frame.Where(call => call.Kind == DrawKind.Text && call.Text!.Trim() is { Length: > 1 } line
                && text.Contains(line, StringComparison.Ordinal))
            .Select(call => call.Bounds),
    ];

    /// <summary>Where amounts with their sign, such as "+100" or "-20", are drawn.</summary>
    public IReadOnlyList<Box> Amounts =>
    [
        .. frame.Where(call => call.Kind == DrawKind.Text && call.Text!.Trim() is [('+' or '-'), _, ..] amount
                && amount[1..].All(char.IsAsciiDigit))
            .Select(call => call.Bounds),
    ];

    /// <summary>The picture of an area's board, on which the client writes the area's number.</summary>
    public const string AreaBoard = "hd/home/846";

    /// <summary>
    /// Whether a character, whose picture is put together from its parts and so has no name, stands in front of
    /// what is written on a picture.
    /// </summary>
    public bool CharacterHidesWritingOn(string picture)
    {
        var calls = frame.ToList();
        var sign = calls.FindLastIndex(call => call.Kind == DrawKind.Picture && call.Picture!.Name == picture);
        var writing = sign < 0 ? -1 : calls.FindIndex(sign, call => call.Kind == DrawKind.Text
            && !call.Visible.Intersect(calls[sign].Visible).IsEmpty);
        return writing >= 0 && calls.Skip(writing + 1).Any(call => call.Kind == DrawKind.Picture
            && call.Picture!.Name.Length == 0 && !call.Visible.Intersect(calls[writing].Visible).IsEmpty);
    }

    /// <summary>The other texts that an amount is drawn over, such as a bubble or the figures of a bar.</summary>
    public IReadOnlyList<string> TextsUnderAmounts()
    {
        var amounts = Amounts;
        return [.. frame.Where(call => call.Kind == DrawKind.Text && !amounts.Contains(call.Bounds)
                && call.Text!.Trim().Length > 0 && amounts.Any(amount => !amount.Intersect(call.Bounds).IsEmpty))
            .Select(call => call.Text!)];
    }

    /// <summary>The other texts that a text, such as a change of money rising over a character, is drawn over.</summary>
    public IReadOnlyList<string> TextsUnder(string text)
    {
        var over = frame.Where(call => call.Kind == DrawKind.Text && call.Text == text).Select(call => call.Bounds)
            .ToList();
        return [.. frame.Where(call => call.Kind == DrawKind.Text && call.Text != text
                && call.Text!.Trim().Length > 0 && over.Any(box => !box.Intersect(call.Bounds).IsEmpty))
            .Select(call => call.Text!)];
    }

    /// <summary>The other texts that a rising text is drawn over, frame by frame, as long as it shows.</summary>
    public IReadOnlyList<string> TextsUnderOnItsWay(string text)
    {
        List<string> under = [];
        for (var step = 0; step < 30 && Shows(text); step++)
        {
            under.AddRange(TextsUnder(text));
            Wait(0.1);
        }

        return under;
    }

    /// <summary>
    /// The rounded box of the bubble that says a text, tail left out: its corners, fills and outline, which are drawn
    /// just before its first line, its four corners first.
    /// </summary>
    public Box? BubbleOf(string text)
    {
        var calls = frame.ToList();
        var line = calls.FindIndex(call => call.Kind == DrawKind.Text && call.Text!.Trim() is { Length: > 0 } words
            && text.Contains(words, StringComparison.Ordinal));
        Box? bubble = null;
        const int Corners = 4;
        for (var (i, corners) = (line - 1, 0); i >= 0 && corners < Corners; i--)
        {
            var call = calls[i];
            if (call.Kind == DrawKind.Picture && call.Picture!.Name.Contains("/main/aryou", StringComparison.Ordinal))
            {
                continue;
            }

            corners += call.Kind == DrawKind.Picture ? 1 : 0;

            if (call.Kind != DrawKind.Rectangle && !(call.Kind == DrawKind.Picture
                && call.Picture!.Name.Split('/')[^2..] is ["main", "c" or "cB"]))
            {
                break;
            }

            var box = call.Bounds;
            bubble = bubble is not { } b ? box : new Box(Math.Min(b.X, box.X), Math.Min(b.Y, box.Y),
                Math.Max(b.Right, box.Right) - Math.Min(b.X, box.X), Math.Max(b.Bottom, box.Bottom) - Math.Min(b.Y, box.Y));
        }

        return bubble;
    }

    /// <summary>
    /// What the tail of the bubble that says a text covers: the short tail's picture, or the squares of a long one,
    /// which are drawn right after its last line. Empty for a bubble without a tail.
    /// </summary>
    public IReadOnlyList<Box> TailOf(string text)
    {
        bool isLine(DrawCall call) => call.Kind == DrawKind.Text && call.Text!.Trim() is { Length: > 0 } words
            && text.Contains(words, StringComparison.Ordinal);
        var calls = frame.ToList();
        var next = calls.FindIndex(isLine);
        while (next >= 0 && next < calls.Count && isLine(calls[next]))
        {
            next++;
        }

        if (next < 0 || next >= calls.Count)
        {
            return [];
        }

        if (calls[next] is { Kind: DrawKind.Picture } picture && picture.Picture!.Name.Contains("/main/aryou", StringComparison.Ordinal))
        {
            return [picture.Bounds];
        }

        return [.. calls.Skip(next).TakeWhile(call => call.Kind == DrawKind.Rectangle).Select(call => call.Bounds)];
    }

    /// <summary>Whether a box lies on the screen from edge to edge.</summary>
    public bool IsWhollyOnScreen(Box box) =>
        box is { X: >= 0, Y: >= 0 } && box.X + box.Width <= size.Width && box.Y + box.Height <= size.Height;

    /// <summary>Where the topmost line that is the text, or failing that contains it, is drawn.</summary>
    public Box? Find(string text) =>
        Topmost(DrawKind.Text, call => call.Text!.Trim() == text.Trim())
        ?? Topmost(DrawKind.Text, call => call.Text!.Contains(text, StringComparison.Ordinal));

    /// <summary>Where the picture of the button that bears the caption is drawn.</summary>
    public Box? FindButton(string caption) => Find(caption) is { } text
        ? Topmost(DrawKind.Picture, call => call.Visible is var box && box.Width < size.Width / 2
            && box.X <= text.X && box.Right >= text.Right && box.Y <= text.Y && box.Bottom >= text.Bottom)
        : null;

    /// <summary>Where a packaged picture such as "hd/iconMenu/menu0" is drawn.</summary>
    public Box? FindPicture(string path) => Topmost(DrawKind.Picture, call => call.Picture!.Name == path);

    public Player Sees(string text, double within = Patience) => Until(() => Shows(text), within, $"\"{text}\" shows");

    public Player SeesPicture(string path, double within = Patience) =>
        Until(() => ShowsPicture(path), within, $"{path} shows");

    public Player StopsSeeing(string text, double within = Patience) =>
        Until(() => !Shows(text), within, $"\"{text}\" is gone");

    /// <summary>Waits until the client has sent the command, and gives the latest such message.</summary>
    public WireMessage Sends(int command, double within = Patience) =>
        Until(() => Wire.SentWith(command).Count > 0, within, $"{command} is sent").Wire.SentWith(command)[^1];

    public WireMessage Receives(int command, double within = Patience) =>
        Until(() => Wire.ReceivedWith(command).Count > 0, within, $"{command} arrives").Wire.ReceivedWith(command)[^1];

    /// <summary>
    /// Lets the town run until something holds in the client's own state; see <see cref="Inside{T}"/>.
    /// </summary>
    public Player UntilInside(
        Func<bool> holds, double within = Patience, [CallerArgumentExpression(nameof(holds))] string what = "") =>
        Until(Running.Context.Bind(holds), within, what);

    /// <summary>Lets the town run until the condition holds, for so many seconds of game time at most.</summary>
    public Player Until(
        Func<bool> holds, double within = Patience, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        for (var ticks = 0; !holds(); ticks++)
        {
            if (ticks >= within * IGame.TicksPerSecond)
            {
                Fail($"{Name} waited {within} s in vain until {what}.");
            }

            Town.Tick();
        }

        return this;
    }

    public Player Wait(double seconds)
    {
        Town.Wait(seconds);
        return this;
    }

    private IEnumerable<DrawCall> Drawn(DrawKind kind) =>
        frame.Where(call => call.Kind == kind && !OnScreen(call).IsEmpty);

    private Box OnScreen(DrawCall call) => call.Visible.Intersect(new Box(0, 0, size.Width, size.Height));

    private Box? Topmost(DrawKind kind, Func<DrawCall, bool> matches) =>
        Drawn(kind).Where(matches).Select(call => (Box?)OnScreen(call)).LastOrDefault();

    private void Fail(string reason)
    {
        var name = $"failed-{Path.GetFileNameWithoutExtension(Path.GetRandomFileName())}";
        Screenshot(name);
        Assert.Fail($"""
            {reason}
            On the screen ({Path.Combine(Folders.Screens, name)}.png): {string.Join(" | ", Texts)}
            Last sent: {string.Join(", ", Wire.Sent.TakeLast(6))}
            Last received: {string.Join(", ", Wire.Received.TakeLast(6))}
            """);
    }
}
