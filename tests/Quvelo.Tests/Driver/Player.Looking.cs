using Quvelo.Platform;

namespace Quvelo.Tests.Driver;

// Telling screens, moments and figures apart by what is drawn, as a player does; and forms filled in by their labels.
public sealed partial class Player
{
    /// <summary>Each half of the banner that hangs at the top for a few seconds.</summary>
    public const string BannerPicture = "hd/temp/minimapbanner";

    /// <summary>The logo on the login screen, left out while a banner hangs in its place.</summary>
    public const string LoginLogo = "hd/login/logo";

    /// <summary>The plate of a row in the login screen's list of ways in.</summary>
    public const string LoginRow = "hd/login/row";

    /// <summary>Whether the login screen shows, with its list of ways in or its form.</summary>
    public bool ShowsLogin => ShowsPicture(LoginLogo) || ShowsPicture(LoginRow);

    /// <summary>Types into the fields of a form, each found by its label.</summary>
    public Player FillsIn(params (string Label, string Text)[] fields)
    {
        foreach (var (label, text) in fields)
        {
            var box = Sees(label).Wait(0.5).Find(label)!.Value;
            Tap(box.X + 250, box.Y + (box.Height / 2)).Type(text);
        }

        return this;
    }

    /// <summary>
    /// Where the figure of a character is drawn, on the screen or off it: the pictures of its parts, which were sent
    /// and so have no names, that stand right below its name.
    /// </summary>
    public Box? FigureOf(string name)
    {
        const int TallestFigure = 100;
        if (frame.LastOrDefault(call => call.Text?.Trim() == name) is not { Text: not null } caption)
        {
            return null;
        }

        var middle = caption.Bounds.X + (caption.Bounds.Width / 2);
        var parts = frame.Where(call => call.Picture is { Name.Length: 0 } && call.Bounds.X <= middle
                && call.Bounds.Right >= middle && call.Bounds.Y >= caption.Bounds.Y
                && call.Bounds.Y <= caption.Bounds.Bottom + TallestFigure)
            .Select(call => call.Bounds)
            .ToList();
        if (parts.Count == 0)
        {
            return null;
        }

        var (left, top) = (parts.Min(part => part.X), parts.Min(part => part.Y));
        return new Box(left, top, parts.Max(part => part.Right) - left, parts.Max(part => part.Bottom) - top);
    }

    /// <summary>Waits until the banner with the server's name, which greets a player who signs in, has gone.</summary>
    public Player SeesTheBannerGone() => Until(() => !ShowsPicture(BannerPicture), what: "the banner has gone");

    /// <summary>Waits until the bus has driven out of sight.</summary>
    public Player SeesTheBusGone() => Until(() => !ShowsPicture(BusPicture), what: "the bus has gone");
}
