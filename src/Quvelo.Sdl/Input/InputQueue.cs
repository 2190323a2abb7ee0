namespace Quvelo.Sdl.Input;

/// <summary>
/// Holds the player's input in the order given and hands it to the game a tick at a time. A tick ends with a press,
/// a release or the keyboard closing, so that the game has answered one before it is given what came next.
/// </summary>
public sealed class InputQueue : ITouches
{
    private readonly Queue<Entry> _entries = new();
    private readonly HashSet<Key> _heldKeys = [];
    private readonly WheelPinch _pinch = new();
    private readonly TextKeyboard _keyboard = new();
    private bool _isDown;
    private float _x;
    private float _y;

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

    public IKeyboard Keyboard => _keyboard;

    public bool IsIdle => _entries.Count == 0 && !_pinch.IsActive;

    int ITouches.Count => _pinch.IsActive ? 2 : _isDown ? 1 : 0;

    float ITouches.PinchDistance => _pinch.Distance;

    bool ITouches.PinchMoved => _pinch.IsActive;

    public void Press(float x, float y) => _entries.Enqueue(new Entry(Kind.Press, x, y));

    public void Move(float x, float y) => _entries.Enqueue(new Entry(Kind.Move, x, y));

    public void Release(float x, float y) => _entries.Enqueue(new Entry(Kind.Release, x, y));

    public void Wheel(float notches) => _pinch.Turn(notches);

    public void KeyDown(Key key) => _entries.Enqueue(new Entry(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => _entries.Enqueue(new Entry(Kind.KeyUp, Key: key));

    public void ReleaseKeys() => _entries.Enqueue(new Entry(Kind.ReleaseKeys));

    public void Type(string text) => _entries.Enqueue(new Entry(Kind.Text, Text: text));

    public void Paste(string text) => _entries.Enqueue(new Entry(Kind.Paste, Text: text));

    public void Compose(string text) => _entries.Enqueue(new Entry(Kind.Composition, Text: text));

    /// <summary>Gives the game one tick's worth of input.</summary>
    public void Deliver(IGame game)
    {
        _pinch.Step();
        var tickIsFull = false;
        while (!tickIsFull && _entries.TryDequeue(out var entry))
        {
            tickIsFull = Apply(entry, game);
        }

        if (_isDown)
        {
            game.PointerDragged(_x, _y);
        }
    }

    private bool Apply(Entry entry, IGame game)
    {
        switch (entry.Kind)
        {
            case Kind.Press:
                (_isDown, _x, _y) = (true, entry.X, entry.Y);
                game.PointerPressed(_x, _y);
                return true;
            case Kind.Move:
                (_x, _y) = (entry.X, entry.Y);
                return false;
            case Kind.Release when _isDown:
                _isDown = false;
                game.PointerReleased(entry.X, entry.Y);
                return true;
            case Kind.KeyDown:
                return PressKey(entry.Key, game);
            case Kind.KeyUp when _heldKeys.Remove(entry.Key):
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
        if (_keyboard.Take(key))
        {
            return _keyboard.State != KeyboardState.Open;
        }

        if (key is Key.None or Key.Escape)
        {
            return false;
        }

        // The game notes keys in flags that it reads once a tick.
        _heldKeys.Add(key);
        game.KeyPressed(key);
        return true;
    }

    private void ReleaseHeldKeys(IGame game)
    {
        foreach (var key in _heldKeys)
        {
            game.KeyReleased(key);
        }

        _heldKeys.Clear();
    }

    private bool Write(Entry entry, IGame game)
    {
        if (_keyboard.State != KeyboardState.Open && entry.Text.Length > 0)
        {
            game.TypingStarted();
        }

        if (_keyboard.State == KeyboardState.Open)
        {
            _keyboard.Write(entry.Text, isComposition: entry.Kind == Kind.Composition);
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
