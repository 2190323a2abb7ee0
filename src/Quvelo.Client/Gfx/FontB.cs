/*
 * Turns a host font into whole-unit measurements, wrapped lines and aligned drawing. Wrapping is
 * left to a LineSplitter that calls back into getWidthExactOf one character at a time, while
 * drawString breaks only at newlines already in the text.
 */
namespace Quvelo.Client.Gfx;

/// <summary>Draws, measures and wraps text in one of the host's fonts.</summary>
public sealed class FontB
{
    private const int Leading = 2;

    private readonly IFont myfont;
    private readonly bool isTcvn3;
    private readonly LineSplitter splitter;

    public FontB(IFont font, bool isTcvn3)
    {
        myfont = font;
        this.isTcvn3 = isTcvn3;
        wO = getWidthExactOf("O");
        // The splitter measures "a" inside its own constructor, so myfont must be assigned before
        // this.
        splitter = new LineSplitter(character => getWidthExactOf([character]));
    }

    /// <summary>The width of "O".</summary>
    public int wO { get; }

    public int getHeight() => (int)myfont.LineHeight + Leading;

    public int getWidthExactOf(ReadOnlySpan<char> text) => (int)myfont.Measure(text);

    public string[] splitStrInLineA(string text, int width) => splitter.Split(text, width);

    /// <summary>Draws a text that may hold several lines, aligning each by itself.</summary>
    public void drawString(MyGraphics g, string text, float x, float y, int align)
    {
        foreach (var line in (isTcvn3 ? Tcvn3.Encode(text) : text).AsSpan().EnumerateLines())
        {
            // An empty line draws nothing but still moves y down, which keeps blank lines visible
            // as gaps.
            if (!line.IsEmpty)
            {
                g.drawString(line, x - indent(line, align), y, myfont);
            }

            y += (int)myfont.LineHeight;
        }
    }

    private int indent(ReadOnlySpan<char> line, int align) => align switch
    {
        FontX.RIGHT => getWidthExactOf(line),
        FontX.CENTER => getWidthExactOf(line) / 2,
        _ => 0,
    };
}
