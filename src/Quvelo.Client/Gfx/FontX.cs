namespace Quvelo.Client.Gfx;

/// <summary>A font with its size, look and colours. A text hangs from its y.</summary>
public abstract class FontX
{
    public const int LEFT = 0;
    public const int RIGHT = 1;
    public const int CENTER = 2;

    public abstract void drawString(MyGraphics g, string text, float x, float y, int align);

    public abstract int getWidth(string text);

    /// <summary>A rough width, as if every character were an "O".</summary>
    public abstract int getWidthNotExact(string text);

    public abstract int getHeight();

    /// <summary>Wraps a text at its newlines and spaces.</summary>
    public abstract string[] splitFontBStrInLine(string text, int lineWidth);

    public MyVector<string> splitFontBStrInLineV(string text, int lineWidth) =>
        new([.. splitFontBStrInLine(text, lineWidth)]);

    public string replace(string text, string search, string replacement) =>
        search.Length == 0 ? text : text.Replace(search, replacement, StringComparison.Ordinal);
}
