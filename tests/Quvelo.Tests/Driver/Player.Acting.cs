using Quvelo.Platform;
using Quvelo.Sdl.Input;

namespace Quvelo.Tests.Driver;

// Input, as a player gives it. Positions are window pixels, which are canvas units unless the window was resized.
public sealed partial class Player
{
    // Lists and menus act a few ticks after the release, once their highlight has been seen.
    private const int TicksToAnswerATap = 6;
    private const int TicksAtRest = 2;

    private InputQueue Input => Host.Input;

    /// <summary>Waits until the text shows and has come to rest, and clicks it.</summary>
    public Player Tap(string text) => TapAtRest(() => Find(text), $"\"{text}\"");

    public Player TapPicture(string path) => TapAtRest(() => FindPicture(path), path);

    public Player Tap(Box box) => Tap(box.X + box.Width / 2, box.Y + box.Height / 2);

    public Player Tap(float x, float y)
    {
        Press(x, y).Release(x, y);
        Town.Tick(TicksToAnswerATap);
        return this;
    }

    public Player Press(float x, float y) => Give(input => input.Press(x, y));

    public Player MoveTo(float x, float y) => Give(input => input.Move(x, y));

    public Player Release(float x, float y) => Give(input => input.Release(x, y));

    /// <summary>Drags in even steps and rests before letting go, so that nothing is flung.</summary>
    public Player Drag(float fromX, float fromY, float toX, float toY, int ticks = 8, int restingTicks = 6)
    {
        Press(fromX, fromY);
        for (var i = 1f; i <= ticks; i++)
        {
            MoveTo(float.Lerp(fromX, toX, i / ticks), float.Lerp(fromY, toY, i / ticks));
        }

        Town.Tick(restingTicks);
        return Release(toX, toY);
    }

    public Player Wheel(int notches) => Give(input => input.Wheel(notches));

    /// <summary>Types a character a tick.</summary>
    public Player Type(string text)
    {
        foreach (var character in text)
        {
            Give(input => input.Type(character.ToString()));
        }

        Town.Tick();
        return this;
    }

    public Player Paste(string text) => Give(input => input.Paste(text));

    /// <summary>Shows what an input method is composing; an empty text ends the composition.</summary>
    public Player Compose(string text) => Give(input => input.Compose(text));

    /// <summary>Commits a text at once, as an input method does with the word it has composed.</summary>
    public Player Commit(string text) => Give(input => input.Type(text));

    public Player Hit(Key key) => Give(input => input.KeyDown(key)).Give(input => input.KeyUp(key));

    /// <summary>Types the text and hits Return.</summary>
    public Player Enter(string text) => Type(text).Hit(Key.Return);

    private Player Give(Action<InputQueue> give)
    {
        give(Input);
        do
        {
            Town.Tick();
        }
        while (!Input.IsIdle);
        return this;
    }

    private Player TapAtRest(Func<Box?> find, string what)
    {
        Box? place = null;
        var resting = 0;
        Until(
            () =>
            {
                var now = find();
                resting = now is { } box && place is { } last && IsNear(box, last) ? resting + 1 : 0;
                place = now;
                return resting >= TicksAtRest;
            },
            Patience,
            $"{what} can be clicked");
        return Tap(place!.Value);

        // Some captions bob for ever.
        static bool IsNear(Box a, Box b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) <= 2;
    }
}
