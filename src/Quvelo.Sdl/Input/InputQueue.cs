namespace Quvelo.Sdl.Input;

/// <summary>
/// Holds the player's input in the order given and hands it to the game a tick at a time. A tick ends with a press,
/// a release or the keyboard closing, so that the game has answered one before it is given what came next.
/// </summary>
/// <remarks>
/// A press while a line is open may end it, on the line's own button, and must end it with the word that an input
/// method is still composing, as Return does. Some input methods show that word only in a box of their own and give
/// it up only for a key that ends a word, so the window sends them one (<see cref="CommitKeyArrived"/>) and the press
/// waits, a few ticks at most, for what they commit.
/// </remarks>
public sealed class InputQueue : ITouches
{
    /// <summary>How long a press waits for an input method to commit its word: long enough for a busy machine.</summary>
    private const int MostTicksWaitingForCommit = 4;

    private readonly Queue<Entry> entries = new();
    private readonly HashSet<Key> heldKeys = [];
    private readonly WheelPinch pinch = new();
    private readonly TextKeyboard keyboard = new();
    private bool isDown;
    private float x;
    private float y;

    /// <summary>What came after a press that waits for the input method's word, while it waits.</summary>
    private List<Entry>? heldBack;

    private int ticksHeld;
    private bool isCommitDue;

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

    /// <summary>Whether the window can send the input method a key that makes it commit its word; X11's can.</summary>
    public bool CanAskForCommit { get; set; }

    /// <summary>Whether the window is to read characters from keys, with its text input and input method off.</summary>
    public bool TypesAsTyped => keyboard.IsAsTyped;

    /// <summary>Whether a press waits for the input method to commit its word.</summary>
    public bool IsAwaitingCommit => heldBack != null;

    public bool IsIdle => entries.Count == 0 && heldBack == null && !pinch.IsActive;

    int ITouches.Count => pinch.IsActive ? 2 : isDown ? 1 : 0;

    float ITouches.PinchDistance => pinch.Distance;

    bool ITouches.PinchMoved => pinch.IsActive;

    public void Press(float x, float y)
    {
        if (heldBack == null && CanAskForCommit && keyboard.State == KeyboardState.Open && !keyboard.IsAsTyped)
        {
            (heldBack, ticksHeld, isCommitDue) = ([new Entry(Kind.Press, x, y)], 0, true);
            return;
        }

        Add(new Entry(Kind.Press, x, y));
    }

    public void Move(float x, float y) => Add(new Entry(Kind.Move, x, y));

    public void Release(float x, float y) => Add(new Entry(Kind.Release, x, y));

    public void Wheel(float notches) => pinch.Turn(notches);

    public void KeyDown(Key key) => Add(new Entry(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => Add(new Entry(Kind.KeyUp, Key: key));

    public void ReleaseKeys() => Add(new Entry(Kind.ReleaseKeys));

    // What an input method sends belongs to the line before a press that waits for it.
    public void Type(string text) => entries.Enqueue(new Entry(Kind.Text, Text: text));

    public void Paste(string text) => Add(new Entry(Kind.Paste, Text: text));

    public void Compose(string text) => entries.Enqueue(new Entry(Kind.Composition, Text: text));

    /// <summary>
    /// The key that the window sent the input method has come back, after whatever the input method committed for
    /// it: a press that waited for that goes on.
    /// </summary>
    public void CommitKeyArrived() => StopHolding();

    /// <summary>Whether the window is to send the input method a key that makes it commit its word; asks once.</summary>
    public bool TakeCommitRequest()
    {
        var isDue = isCommitDue;
        isCommitDue = false;
        return isDue;
    }

    /// <summary>Whether the window is to make the input method drop the word it composes; asks once.</summary>
    public bool TakeInputMethodReset() => keyboard.TakeReset();

    /// <summary>Where the line being typed is shown, in window pixels, when that has changed since the last time.</summary>
    public Box? TakeTypingArea() => keyboard.TakeArea();

    /// <summary>Gives the game one tick's worth of input.</summary>
    public void Deliver(IGame game)
    {
        if (heldBack != null && ++ticksHeld > MostTicksWaitingForCommit)
        {
            StopHolding();
        }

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

    private void Add(Entry entry)
    {
        if (heldBack != null)
        {
            heldBack.Add(entry);
        }
        else
        {
            entries.Enqueue(entry);
        }
    }

    private void StopHolding()
    {
        if (heldBack is not { } held)
        {
            return;
        }

        (heldBack, isCommitDue) = (null, false);
        foreach (var entry in held)
        {
            entries.Enqueue(entry);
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
            keyboard.IsTypingStarting = true;
            try
            {
                game.TypingStarted();
            }
            finally
            {
                keyboard.IsTypingStarting = false;
            }
        }

        if (keyboard.State == KeyboardState.Open)
        {
            keyboard.Write(entry.Text, isComposition: entry.Kind == Kind.Composition);
            return false;
        }

        if (entry is { Kind: Kind.Composition, Text.Length: > 0 })
        {
            keyboard.Untaken();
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
