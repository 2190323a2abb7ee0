using System.Globalization;

namespace Quvelo.Client.Basics;

/// <summary>A single line of editable text. The caret always stands at its end.</summary>
/// <param name="action">Runs when the player presses Done on a text that is not empty.</param>
public sealed partial class TField(string name, QvMain? parent, IAction? action)
{
    public const int INPUT_TYPE_ANY = 0;
    public const int INPUT_TYPE_NUMERIC = 1;
    public const int INPUT_TYPE_PASSWORD = 2;
    public const int INPUT_ALPHA_NUMBER_ONLY = 3;

    /// <summary>The left inset of the text.</summary>
    public const int TEXT_GAP_X = 5;

    private const int CARET_SHOWING_TIME = 5;
    private const int MAX_SHOW_CARET_COUNER = 10;

    /// <summary>The part of the width that the insets and the eraser take.</summary>
    private const int Furniture = 20 * QvMain.hd + 12;

    /// <summary>The two ends of the frame, set by the skin.</summary>
    public static FrameImage tfframe = null!;

    /// <summary>The screen that the field belongs to. The keyboard opens only while it is current.</summary>
    public QvMain? parent = parent;

    public IAction? action = action;
    public int x;
    public int y;
    public int width;
    public int height = tfframe.frameHeight;
    public int inputType;
    public int maxTextLenght = 40;

    /// <summary>The field holds a user name, so only ASCII letters and digits can be typed.</summary>
    public bool isUser;

    /// <summary>The canvas shrinks to the part above the keyboard while this field has the focus.</summary>
    public bool autoScaleScreen;

    /// <summary>The placeholder shown while there is no text.</summary>
    public string sDefaust = "";

    private string passwordText = "";
    private string composition = "";

    /// <summary>The word as the input method composes it, of which <see cref="composition"/> shows what fits.</summary>
    private string typedComposition = "";
    private string composedText = "";
    private int counter;
    private int showCaretCounter = MAX_SHOW_CARET_COUNER;

    public string text { get; private set; } = "";

    public string paintedText => inputType == INPUT_TYPE_PASSWORD ? passwordText : composedText;

    public int caretPos => text.Length;

    /// <summary>Where in <see cref="paintedText"/> the word that is still being composed begins.</summary>
    public int composingFrom => paintedText.Length - composition.Length;

    /// <summary>How far the text is scrolled to keep its end in view: zero or less.</summary>
    public int offsetX => Math.Min(0, width - Furniture - Canvas.fontChatB.getWidth(paintedText));

    /// <summary>Where the caret stands, from the field's left edge.</summary>
    public int caretX => TEXT_GAP_X + 6 + offsetX + Canvas.fontChatB.getWidth(paintedText);

    /// <summary>Whether the blinking caret is to be drawn now.</summary>
    public bool isCaretShown => isFocused() && (showCaretCounter > 0 || counter / CARET_SHOWING_TIME % 2 == 0);

    public void setText(string? value)
    {
        if (value == null)
        {
            return;
        }

        show(value, "");
        if (ipKeyboard.tk is { } keyboard && keyboard.owner == this && MainThread.IsCurrent)
        {
            keyboard.text = value;
        }
    }

    /// <summary>Takes a key that did not go through the text keyboard; false when it was a character.</summary>
    public bool keyPressed(int keyCode)
    {
        if (keyCode is MyKeyMap.Delete or '\b' or 204)
        {
            setText(text[..Math.Max(0, text.Length - 1)]);
            return true;
        }

        if (keyCode < ' ')
        {
            return true;
        }

        var character = (char)keyCode;
        if (inputType is not (INPUT_TYPE_PASSWORD or INPUT_ALPHA_NUMBER_ONLY) || char.IsAsciiLetterOrDigit(character))
        {
            setText(acceptable(text + character));
        }
        else
        {
            refuse(character.ToString());
        }

        return false;
    }

    /// <summary>Follows the keyboard, undoing there whatever this field does not accept.</summary>
    public void takeTyped(TextKeyboard keyboard)
    {
        if (keyboard.text == text && keyboard.composition == typedComposition)
        {
            return;
        }

        var kept = acceptable(keyboard.text);

        // The word being composed shows only as far as the field will keep it once it is committed, so that the line
        // sent is the line that was on show; the hint tells what the limit leaves out.
        var composing = fit(keyboard.composition, Math.Max(0, maxTextLenght - kept.Length));
        if (composing.Length < keyboard.composition.Length)
        {
            tellFull(keyboard.composition[composing.Length..]);
        }

        show(kept, composing);
        typedComposition = keyboard.composition;
        showCaretCounter = MAX_SHOW_CARET_COUNER;
        if (keyboard.text != text)
        {
            keyboard.text = text;
        }
    }

    /// <summary>The keyboard has left the field, and a word that was being composed in it has gone too.</summary>
    public void settle()
    {
        if (typedComposition.Length > 0)
        {
            show(text, "");
        }
    }

    /// <summary>The owner calls this in every tick in which the field is shown.</summary>
    public void update()
    {
        counter++;
        showCaretCounter = Math.Max(0, showCaretCounter - 1);
        noteShown();
        if (isReachable)
        {
            setTextBox();
        }
    }

    public void paint(MyGraphics g)
    {
        if (hasKeyboard)
        {
            // An input method that shows the word it composes in a window of its own puts it by the field.
            Host.Current.Keyboard.PlaceAt(new Box(
                x * ScaleGUI.guiScale + ScaleGUI.offsetX,
                y * ScaleGUI.guiScale + ScaleGUI.offsetY,
                width * ScaleGUI.guiScale,
                height * ScaleGUI.guiScale));
        }

        g.setClip(0, 0, Canvas.w + 20, Canvas.hCan);
        Canvas.paint.paintTextBox(g, x, y, width, height, this, isFocused(), indexEraser);
        FieldHints.noteField(g, this);
    }

    private void show(string value, string composing)
    {
        // A field emptied is begun again, and what it refused before is no longer in what it holds.
        if (value.Length == 0)
        {
            forgetRefused();
        }

        text = value;
        composition = typedComposition = composing;
        composedText = value + composing;
        passwordText = new string('*', composedText.Length);
    }

    // A paste or a burst of typing brings many characters at once, so each of the new ones is judged.
    private string acceptable(string typed)
    {
        var kept = typed.AsSpan().CommonPrefixLength(text);
        if (taken is { } allowed && typed.AsSpan(kept).ContainsAnyExcept(allowed))
        {
            refuse(string.Concat(typed.Skip(kept).Where(character => !allowed.Contains(character))));
            typed = typed[..kept] + string.Concat(typed.Skip(kept).Where(allowed.Contains));
        }

        var fitting = fit(typed, Math.Max(maxTextLenght, text.Length));
        if (fitting.Length < typed.Length)
        {
            tellFull(typed[fitting.Length..]);
        }

        return fitting;
    }

    /// <summary>As much of a text as takes no more than so many characters, never cutting a letter from its marks.</summary>
    private static string fit(string typed, int room)
    {
        if (typed.Length <= room)
        {
            return typed;
        }

        var end = 0;
        while (end < typed.Length && end + StringInfo.GetNextTextElementLength(typed, end) is var next && next <= room)
        {
            end = next;
        }

        return typed[..end];
    }
}
