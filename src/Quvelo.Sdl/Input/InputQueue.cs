namespace Quvelo.Sdl.Input;

/// <summary>
/// Holds the player's input in the order given and hands it to the game a tick at a time. A tick ends with a press,
/// a release or the keyboard closing, so that the game has answered one before it is given what came next.
/// </summary>
public sealed class InputQueue : ITouches
{
    private readonly Queue<Entry> entries = new();
    private readonly HashSet<Key> heldKeys = [];
    private readonly WheelPinch pinch = new();
    private readonly TextKeyboard keyboard = new();
    private bool isDown;
    private float x;
    private float y;

    private enum Kind
    {
        Press,
        Move,
        Release,
        KeyDown,
        KeyUp,
        ReleaseKeys,
        Text,
        Paste,
        Composition,
    }

    public IKeyboard Keyboard => keyboard;

    public bool IsIdle => entries.Count == 0 && !pinch.IsActive;

    int ITouches.Count => pinch.IsActive ? 2 : isDown ? 1 : 0;

    float ITouches.PinchDistance => pinch.Distance;

    bool ITouches.PinchMoved => pinch.IsActive;

    public void Press(float x, float y) => entries.Enqueue(new Entry(Kind.Press, x, y));

    public void Move(float x, float y) => entries.Enqueue(new Entry(Kind.Move, x, y));

    public void Release(float x, float y) => entries.Enqueue(new Entry(Kind.Release, x, y));

    public void Wheel(float notches) => pinch.Turn(notches);

    public void KeyDown(Key key) => entries.Enqueue(new Entry(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => entries.Enqueue(new Entry(Kind.KeyUp, Key: key));

    public void ReleaseKeys() => entries.Enqueue(new Entry(Kind.ReleaseKeys));

    public void Type(string text) => entries.Enqueue(new Entry(Kind.Text, Text: text));

    public void Paste(string text) => entries.Enqueue(new Entry(Kind.Paste, Text: text));

    public void Compose(string text) => entries.Enqueue(new Entry(Kind.Composition, Text: text));

    /// <summary>Whether the window is to make the input method drop the word it composes; asks once.</summary>
    public bool TakeInputMethodReset() => keyboard.TakeReset();

    /// <summary>Where the line being typed is shown, in window pixels, when that has changed since the last time.</summary>
    public Box? TakeTypingArea() => keyboard.TakeArea();

    /// <summary>Gives the game one tick's worth of input.</summary>
    public void Deliver(IGame game)
    {
        pinch.Step();
        var tickIsFull = false;
        while (!tickIsFull && entries.TryDequeue(out var entry))
        {
            tickIsFull = Apply(entry, game);
        }

        if (isDown)
        {
            game.PointerDragged(x, y);
        }
    }

    private bool Apply(Entry entry, IGame game)
    {
        switch (entry.Kind)
        {
            case Kind.Press:
                keyboard.Click();
                (isDown, x, y) = (true, entry.X, entry.Y);
                game.PointerPressed(x, y);
                return true;
            case Kind.Move:
                (x, y) = (entry.X, entry.Y);
                return false;
            case Kind.Release when isDown:
                isDown = false;
                game.PointerReleased(entry.X, entry.Y);
                return true;
            case Kind.KeyDown:
                return PressKey(entry.Key, game);
            case Kind.KeyUp when heldKeys.Remove(entry.Key):
                game.KeyReleased(entry.Key);
                return false;
            case Kind.ReleaseKeys:
                ReleaseHeldKeys(game);
                return false;
            case Kind.Text or Kind.Paste or Kind.Composition:
                return Write(entry, game);
            default:
                return false;
        }
    }

    private bool PressKey(Key key, IGame game)
    {
        if (keyboard.Take(key))
        {
            return keyboard.State != KeyboardState.Open;
        }

        if (key is Key.None)
        {
            return false;
        }

        // The game notes keys in flags that it reads once a tick.
        heldKeys.Add(key);
        game.KeyPressed(key);
        return true;
    }

    private void ReleaseHeldKeys(IGame game)
    {
        foreach (var key in heldKeys)
        {
            game.KeyReleased(key);
        }

        heldKeys.Clear();
    }

    private bool Write(Entry entry, IGame game)
    {
        if (!keyboard.IsNew(entry.Text, entry.Kind == Kind.Composition, entry.Kind == Kind.Paste))
        {
            return false;
        }

        if (keyboard.State != KeyboardState.Open && entry.Text.Length > 0)
        {
            game.TypingStarted();
        }

        if (keyboard.State == KeyboardState.Open)
        {
            keyboard.Write(entry.Text, isComposition: entry.Kind == Kind.Composition);
            return false;
        }

        if (entry is not { Kind: Kind.Text, Text: [>= ' ' and var character] }
            || (Key)char.ToLowerInvariant(character) is var key && !Enum.IsDefined(key))
        {
            return false;
        }

        // No release follows a typed character, so the queue makes one for the next tick.
        KeyUp(key);
        return PressKey(key, game);
    }

    private readonly record struct Entry(Kind Kind, float X = 0, float Y = 0, Key Key = Key.None, string Text = "");
}
