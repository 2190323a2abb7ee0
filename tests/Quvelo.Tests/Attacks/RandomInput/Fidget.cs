/*
 * Turns random numbers into mouse, wheel and keyboard input, and runs the game between events
 * through the runTicks callback. Act draws a gesture and then a pause; gestures that need a point
 * get it from Aim, which looks at the player's frame, and most finish with Deliver, which runs the
 * game until the queue is empty. Every choice comes from the one Random passed in, so adding,
 * removing or reordering a draw changes what a given seed replays. The text that Act returns goes
 * into the visit's story.
 */
using Quvelo.Platform;
using Quvelo.Sdl.Drawing;
using Quvelo.Sdl.Input;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Attacks.RandomInput;

/// <summary>
/// Restless hands. Most clicks aim at something that is drawn, since blind ones would seldom hit a button, and the next
/// gesture often comes before the game has answered the last.
/// </summary>
internal sealed class Fidget(Player player, Random random, Action<int> runTicks)
{
    private const int Width = 1200, Height = 540;
    /// <summary>
    /// Only the height is compared, so a broad, low line of text still counts as a target while a
    /// tall backdrop does not.
    /// </summary>
    private const int LargestButton = 260;

    /// <summary>
    /// Repeats are weights: Return comes up twice in sixteen.
    /// </summary>
    private static readonly Key[] Keys =
    [
        Key.Return, Key.Return, Key.Escape, Key.Backspace, Key.Up, Key.Down, Key.Left, Key.Right, Key.F1, Key.F2,
        Key.Space, Key.D0, Key.D2, Key.D5, Key.D8, Key.A,
    ];

    /// <summary>
    /// Numbers at and beyond the limits of int and long, mixed scripts, combining marks, half a
    /// surrogate pair, control characters and very long runs. Reports give only the index, so
    /// reordering the list changes what older reports mean.
    /// </summary>
    private static readonly string[] Words =
    [
        "0", "1", "7", "100", "5000", "-5", "2147483647", "99999999999999999999", "1e3", " ", "", "cauca", "banca",
        "Minh", "Lan", LocalTown.Password, "Xin chào Việt Nam", "a@b.vn", "http://", "'; --", "{0} %s |#\\", "😀👍🏽",
        "e\u0302\u0323", "\u202Eאב", "\ud83d", "a\r\nb\tc\0", new('W', 300), new('ệ', 30_000),
    ];

    private InputQueue Input => player.Host.Input;

    /// <summary>Makes one gesture and the pause after it, and tells what it was.</summary>
    public string Act()
    {
        // The bounds add up, so the shares are 58, 5, 3, 12, 3, 6, 9 and 4 percent from top to
        // bottom.
        var gesture = random.Next(100) switch
        {
            < 58 => Click(times: 1),
            < 63 => Click(times: random.Next(2, 5)),
            < 66 => Hold(),
            < 78 => Drag(),
            < 81 => TurnWheel(),
            < 87 => HitKey(),
            < 96 => Write(),
            _ => Idle(),
        };
        runTicks(Pick([0, 1, 3, 7, 7, 7, 12, 30]));
        return gesture;
    }

    /// <summary>
    /// Aims once and queues all the clicks before the game runs, so the later ones land on the same
    /// point even if the first has changed the screen.
    /// </summary>
    private string Click(int times)
    {
        var (x, y, what) = Aim();
        for (var i = 0; i < times; i++)
        {
            Input.Press(x, y);
            Input.Release(x, y);
        }

        Deliver();
        return $"click {what} x{times}";
    }

    /// <summary>Keeps the button down, while the other hand may do anything.</summary>
    private string Hold()
    {
        var (x, y, what) = Aim();
        Input.Press(x, y);
        runTicks(random.Next(3, 40));
        var meanwhile = Pick([HitKey, Write, TurnWheel, () => "nothing"])();
        Input.Release(x, y);
        Deliver();
        return $"hold {what} and {meanwhile}";
    }

    /// <summary>The pointer may leave the window, as it can while its button is down.</summary>
    private string Drag()
    {
        var (x, y, what) = Aim();
        var (reach, steps) = (Pick([30, 120, 400, 1500]), random.Next(1, 9));
        // One time in three an axis stays still, which gives straight drags as well as slanted
        // ones.
        var dx = random.Next(3) == 0 ? 0 : random.Next(-reach, reach);
        var dy = random.Next(3) == 0 ? 0 : random.Next(-reach, reach);
        Input.Press(x, y);
        for (var step = 1; step <= steps; step++)
        {
            runTicks(1);
            // Multiplying before dividing makes the last step land exactly on the end: 100 in
            // three steps gives 33, 66 and 100.
            Input.Move(x + dx * step / steps, y + dy * step / steps);
        }

        // With no ticks here the button is released straight after the last move; with six the
        // pointer has rested first.
        runTicks(Pick([0, 1, 6]));
        Input.Release(x + dx, y + dy);
        Deliver();
        return $"drag {what} by {dx},{dy}";
    }

    private string TurnWheel()
    {
        var notches = random.Next(-12, 9);
        Input.Wheel(notches);
        runTicks(1);
        return $"wheel {notches}";
    }

    private string HitKey()
    {
        var key = Pick(Keys);
        Input.KeyDown(key);
        // With no ticks, the press and the release wait in the queue together.
        runTicks(Pick([0, 1, 10]));
        Input.KeyUp(key);
        Deliver();
        return $"key {key}";
    }

    private string Write()
    {
        var word = Pick(Words);
        Pick([Input.Type, Input.Type, Input.Paste, Input.Compose])(word);
        runTicks(random.Next(3));
        var end = Pick([Key.Return, Key.Return, Key.Return, Key.Escape, Key.Backspace]);
        Input.KeyDown(end);
        Input.KeyUp(end);
        Deliver();
        return $"write word {Array.IndexOf(Words, word)} and {end}";
    }

    private string Idle()
    {
        runTicks(random.Next(20, 120));
        return "idle";
    }

    /// <summary>
    /// Two times in five it wants text, two in five a picture, and otherwise null, which matches no
    /// call and so leads to a blind point, as does a frame without targets. Squaring the draw
    /// favours the end of the list: among 100 targets, 0.5 lands 25 places before the last and 0.9
    /// lands 81.
    /// </summary>
    private (int X, int Y, string What) Aim()
    {
        var kind = Pick<DrawKind?>([DrawKind.Text, DrawKind.Text, DrawKind.Picture, DrawKind.Picture, null]);
        var targets = player.Frame.Where(call => call.Kind == kind && IsButtonSized(call)).ToList();
        if (targets.Count == 0)
        {
            var (anyX, anyY) = (random.Next(Width), random.Next(Height));
            return (anyX, anyY, $"{anyX},{anyY}");
        }

        // What is drawn last lies on top, where it can be clicked.
        var target = targets[^(1 + (int)(targets.Count * Math.Pow(random.NextDouble(), 2)))];
        var box = target.Visible;
        // A target may stick out of the window, since it only has to overlap it, so the point is
        // clamped back inside.
        var x = Math.Clamp((int)(box.X + box.Width * random.NextSingle()), 0, Width - 1);
        var y = Math.Clamp((int)(box.Y + box.Height * random.NextSingle()), 0, Height - 1);
        return (x, y, $"\"{target.Text ?? target.Picture!.Name}\" at {x},{y}");

        static bool IsButtonSized(DrawCall call) =>
            call.Visible.Intersect(new Box(0, 0, Width, Height)) is { IsEmpty: false, Height: < LargestButton };
    }

    /// <summary>
    /// Runs at least one tick even if the queue is already empty.
    /// </summary>
    private void Deliver()
    {
        do
        {
            runTicks(1);
        }
        while (!Input.IsIdle);
    }

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
