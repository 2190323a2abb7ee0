/*
 * Maps a numbered type to a host font and implements FontX on top of it. The constructors chain
 * from the type alone to explicit size and colours, each filling in what the caller left out from
 * the types table. The last one creates the host font and wraps it in a FontB, which does the
 * drawing, measuring and wrapping.
 */
namespace Quvelo.Client.Gfx;

/// <summary>A font of one of the numbered types, each of which has a look, a size and two colours.</summary>
public sealed class HDFont : FontX
{
    private const int MenuType = 9;

    /// <summary>
    /// The position in this table is the type number, from 0 to 18, so inserting or reordering rows
    /// changes the fonts of existing callers. A number outside that range throws in the
    /// constructor.
    /// </summary>
    private static readonly FontType[] types =
    [
        new(TextEdge.None, 13, 0x00748C, 0x808080),
        new(TextEdge.Outline, 14, 0xF6FF61, 0x000000),
        new(TextEdge.None, 13, 0xFFFFFF, 0x808080),
        new(TextEdge.None, 10, 0x000000, 0x808080),
        new(TextEdge.ShadowBelow, 17, 0xFFEB04, 0x000000),
        new(TextEdge.Outline, 10, 0xFF8686, 0x000000),
        new(TextEdge.Outline, 10, 0xFFDE8F, 0x000000),
        new(TextEdge.ShadowUpLeft, 14, 0xFFFFFF, 0x1B6A5E),
        new(TextEdge.None, 14, 0x000000, 0x000000),
        new(TextEdge.None, 12, 0xFFFFFF, 0xFFFFFF),
        new(TextEdge.None, 12, 0x2981C0, 0x00748D),
        new(TextEdge.ShadowAbove, 12, 0xFFFFFF, 0xFFFFFF),
        new(TextEdge.None, 12, 0x000000, 0x000000),
        new(TextEdge.None, 10, 0xFFFFFF, 0xFFFFFF),
        new(TextEdge.None, 10, 0x00748D, 0x00748D),
        new(TextEdge.None, 10, 0xFFFFFF, 0xFFFFFF),
        new(TextEdge.None, 10, 0xFFFFFF, 0xFFFFFF),
        new(TextEdge.None, 5, 0xFFFFFF, 0xFFFFFF),
        new(TextEdge.None, 12, 0xFFFFFF, 0xFFFFFF),
    ];

    private readonly FontB fontB;

    public HDFont(int type)
        : this(type, type == MenuType ? FontAsset.Menu : FontAsset.Text)
    {
    }

    public HDFont(int type, FontAsset asset)
        : this(type, asset, types[type].COLOR1, types[type].COLOR2)
    {
    }

    /// <summary>
    /// Table sizes are in base units and are scaled here: type 4 asks for 17 * QvMain.hd.
    /// </summary>
    public HDFont(int type, FontAsset asset, int color, int color2)
        : this(type, asset, types[type].SIZE * QvMain.hd, color, color2)
    {
    }

    /// <summary>
    /// Takes the size as given, without scaling it by QvMain.hd; the type then supplies only the
    /// edge style.
    /// </summary>
    public HDFont(int type, FontAsset asset, int size, int color, int color2)
    {
        var style = new FontStyle(asset.Face, size, color, types[type].STYLE, color2);
        fontB = new FontB(Host.Current.Resources.CreateFont(style), asset.IsTcvn3);
    }

    public override void drawString(MyGraphics g, string text, float x, float y, int align) =>
        fontB.drawString(g, text, x, y, align);

    public override int getWidth(string text) => fontB.getWidthExactOf(text);

    /// <summary>
    /// Multiplies instead of measuring: five characters with an "O" 8 wide give 40, whatever the
    /// letters are.
    /// </summary>
    public override int getWidthNotExact(string text) => text.Length * fontB.wO;

    public override int getHeight() => fontB.getHeight();

    /// <summary>
    /// The array may be shared with later calls for the same text and width, because the splitter
    /// remembers recent results, so callers must not modify it.
    /// </summary>
    public override string[] splitFontBStrInLine(string text, int lineWidth) => fontB.splitStrInLineA(text, lineWidth);

    /// <summary>The second colour is that of the shadow or outline.</summary>
    private readonly record struct FontType(TextEdge STYLE, int SIZE, int COLOR1, int COLOR2);
}
