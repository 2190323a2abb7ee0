namespace Quvelo.Client.Basics;

/// <summary>One opening of the host's keyboard, with the field that shows what is typed on it.</summary>
public sealed class TextKeyboard(IKeyboard keyboard, TField? owner)
{
    private readonly MyScreen openedOn = Canvas.currentMyScreen;

    /// <summary>Null for a keyboard that was opened just to chat.</summary>
    public TField? owner { get; } = owner;

    public string text
    {
        get => keyboard.Text;
        set => keyboard.Text = value;
    }

    /// <summary>What an input method is still composing.</summary>
    public string composition => keyboard.Composition;

    public bool active => keyboard.State == KeyboardState.Open;

    public bool done => keyboard.State == KeyboardState.Done;

    /// <summary>The form that the keyboard belongs to has gone from the screen.</summary>
    public bool isOrphaned => Canvas.currentMyScreen != openedOn || owner is { isOnShow: false };
}
