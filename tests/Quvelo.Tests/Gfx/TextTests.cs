/*
 * Checks how text is wrapped to a pixel width and how Vietnamese letters are encoded for the old
 * fonts. Letter widths come from a function given to the splitter, so no real font is needed.
 */
using CsCheck;
using Quvelo.Client.Gfx;

namespace Quvelo.Tests.Gfx;

public sealed class TextTests
{
    /// <summary>
    /// At 10 a letter, "abcdefghij" in a width of 40 gives lines of five: a word is cut only behind
    /// the letter that passes the width.
    /// </summary>
    private readonly LineSplitter splitter = new(_ => 10);

    [Theory]
    [InlineData("a\nbc", 1, "a\nbc")]
    [InlineData("hello\nworld", 999, "hello|world")]
    [InlineData("xin chào các bạn nhé", 80, "xin chào|các bạn|nhé")]
    [InlineData("một hai   b", 56, "một hai|b")]
    [InlineData("abcdefghij", 40, "abcde|fghij")]
    [InlineData("YYYY???? ok", 30, "YYYY|????|ok")]
    [InlineData("trailing     ", 70, "trailing")]
    public void Lines_break_at_newlines_and_spaces_and_only_then_inside_words(string text, int width, string lines) =>
        Assert.Equal(lines, string.Join('|', splitter.Split(text, width)));

    // A splitter keeps its widths for the one thread that draws, so the samples take turns on it.
    [Fact]
    public void Wrapping_loses_no_letter_at_any_width() =>
        Gen.Select(Gen.String[Gen.Char["aYệ?  \n"], 0, 60], Gen.Int[-5, 200]).Sample(
            (text, width) => Letters(string.Concat(splitter.Split(text, width))) == Letters(text),
            threads: 1);

    [Fact]
    public void Each_letter_is_measured_when_first_met_and_anything_else_is_as_wide_as_a()
    {
        var measured = new List<char>();
        var wide = new LineSplitter(letter =>
        {
            measured.Add(letter);
            return letter == 'a' ? 10 : 30;
        });

        // The constructor has already measured the "a", before any text is split.
        Assert.Equal(["a"], measured.Select(letter => $"{letter}"));
        Assert.Equal("WW|語語語語語語", string.Join('|', wide.Split("WW 語語語語語語", 60)));
        Assert.Equal("WW|語語語語語語", string.Join('|', wide.Split("WW 語語語語語語", 61)));
        // W is measured once for two splits. The ideographs are never measured and count 10 each
        // like "a", so six of them just fit in 60.
        Assert.Equal("aW", string.Concat(measured));
    }

    /// <summary>
    /// Ệ has no code of its own and comes out as ệ does, while Đ and đ differ.
    /// </summary>
    [Fact]
    public void The_old_code_page_has_codes_for_seven_capitals_only() =>
        Assert.Equal("\u00A7\u00B5 N\u00BDng \u00D6\u00D6\u00FE\u00AE", Tcvn3.Encode("Đà Nẵng ệỆỵđ"));

    /// <summary>
    /// Splitting may drop spaces and newlines, so only what is left without them can be compared.
    /// </summary>
    private static string Letters(string text) => string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));
}
