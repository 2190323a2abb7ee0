namespace Quvelo.Client.City.Messages;

/// <summary>One message of a private conversation, wrapped for its speech box.</summary>
public sealed class TextMsg
{
    private const int Padding = 20;
    private const int NarrowBox = 60;
    private const int WidenedBox = 80;

    public readonly string[] text;

    /// <summary>The player wrote it, not the partner.</summary>
    public readonly bool isOwner;

    public readonly int wPopup;

    public TextMsg(string message, bool isOwner)
    {
        this.isOwner = isOwner;
        text = Canvas.fontChat.splitFontBStrInLine(LooseMarks.Shown(message), Canvas.w / 2);
        var width = text.Max(Canvas.fontChat.getWidth) + Padding;
        wPopup = width < NarrowBox ? WidenedBox : width;
    }

    /// <summary>The height in text lines, with the gap to the next message.</summary>
    public int rows => text.Length + 2;
}
