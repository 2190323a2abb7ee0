/*
 * Tests the asset baker from the outside: most tests write drawings into a Sandbox, bake them, and
 * look at the pixels, the files made or the problems reported. The formula and PNG tests call
 * Formula.Evaluate and Png.Encode directly. Within a test the order of writes and bakes matters,
 * since each bake builds on what the one before left in the folder.
 */
using Quvelo.Assets.Drawing;
using Quvelo.Assets.Pictures;
using SkiaSharp;

namespace Quvelo.Tests.Assets;

public sealed class BakerTests : IDisposable
{
    private const string Red = "#ffff0000", Blue = "#ff0000ff", Clear = "#00000000";

    private readonly Sandbox box = new();

    public void Dispose() => box.Dispose();

    [Fact]
    public void Only_what_draws_from_a_changed_file_is_baked_again_and_nothing_stale_stays()
    {
        // Only a uses the symbol from the kit, so b shows whether a change to the kit bakes too
        // much.
        box.Write("assets/kit/dot.svg", Dot("#f00"))
            .Write("assets/client/a.label.svg", """<svg width="2" height="2"><dot/></svg>""")
            .Write("assets/client/b.svg", """<svg width="2" height="2"/>""");
        Assert.Equal(2, box.BakeClean());
        Assert.Equal(0, box.BakeClean());

        box.Write("assets/kit/dot.svg", Dot("#00f"));
        Assert.Equal(1, box.BakeClean());
        Assert.Equal(Blue, box.Pixel("client/a.png", 0, 0));

        // The dot beside the drawing wins over the one in the kit, so a turns red again. The new
        // file makes no picture of its own, and the picture of the deleted b must go.
        box.Write("assets/client/_nearer.svg", Dot("#f00")).Delete("assets/client/b.svg");
        box.BakeClean();
        Assert.Equal(Red, box.Pixel("client/a.png", 0, 0));
        Assert.Equal(["client/a.png"], box.Made);

        // The sources are unchanged here, so the baker must notice that the output itself is gone.
        box.Delete("artifacts/assets/client/a.png");
        Assert.Equal(1, box.BakeClean());

        // The two names differ only in case. Where the file system ignores case they are one file,
        // and clearing away the stale a.png must not take A.png with it.
        box.Delete("assets/client/a.label.svg");
        box.Write("assets/client/A.svg", """<svg width="2" height="2"/>""").BakeClean();
        Assert.Equal(["client/A.png"], box.Made);

        // A second dot in the same folder is a clash, unlike the one in the client folder, which
        // merely took precedence.
        box.Write("assets/kit/more.svg", Dot("#f00"));
        Assert.Contains("defines 'dot' too", Assert.Single(box.Bake().Problems).Message);
    }

    [Fact]
    public void A_table_makes_a_strip_for_each_row_whose_frames_do_not_spill_into_each_other()
    {
        // Each table row gives one strip, with its values put in for c and left. The bar is 9 high
        // in a frame of 2, and is drawn in frame 0 alone, so any colour in frame 1 has spilled
        // over.
        box.Write("assets/client/flags.svg", """
            <svg name="flag{{row}}" width="4" height="2" frames="2" flip="{{left}}">
              <table>
                c    left
                #f00 0
                #00f 1
              </table>
              <rect width="1" height="9" fill="c" if="frame == 0"/>
            </svg>
            """).BakeClean();

        // Frames lie below each other, so y = 2 is the top of frame 1. Row 1 is flipped, which
        // moves its bar from x = 0 to x = 3.
        Assert.Equal([Red, Clear, Clear], [At(0, 0, 1), At(0, 3, 1), At(0, 0, 2)]);
        Assert.Equal([Clear, Blue, Clear], [At(1, 0, 1), At(1, 3, 1), At(1, 3, 3)]);

        string At(int row, int x, int y) => box.Pixel($"client/flag{row}.png", x, y);
    }

    /// <summary>
    /// With n = 4, the remainder takes the sign of the divisor (-2 % 3 is 1, where C# gives -2),
    /// pick counts from 0 and wraps round (4 % 3 = 1, the y), and sin takes degrees (0.5 * 4 - 2 =
    /// 0).
    /// </summary>
    [Theory]
    [InlineData("2 + 3 * -n", "-10")]
    [InlineData("(2 - n) % 3", "1")]
    [InlineData("n > 3 and not (n == 4.0) ? 'a' : 'b'", "b")]
    [InlineData("pick(n, 'x y z')", "y")]
    [InlineData("mix(#000000, #fefefe, .5)", "#7f7f7f")]
    [InlineData("round(sin(30) * n) - 2", "0")]
    public void Formulas(string formula, string value) =>
        Assert.Equal(value, Formula.Evaluate(formula, Scope.Empty.With("n", 4)));

    [Theory]
    [InlineData("""<svg width="2" height="2"><lamp/></svg>""", "no symbol 'lamp'")]
    [InlineData("""<svg width="2" height="2"><rect fill="mauve"/></svg>""", "'mauve' is not a colour")]
    [InlineData("""<svg width="2" height="2"><rect x="{{1 +}}"/></svg>""", "cannot read the formula")]
    [InlineData("""<svg width="2" height="2"><symbol id="s"><s/></symbol><s/></svg>""", "'s' uses itself")]
    [InlineData("""<svg width="2" height="2"><symbol id="marker"><rect/></symbol><marker/></svg>""", "'marker' would never be drawn")]
    [InlineData("""<svg width="2" height="2"><text>龍</text></svg>""", "the font lacks")]
    [InlineData("""<svg width="2" height="2" max-bytes="20"/>""", "20 fit")]
    [InlineData("""<svg name="/../../escaped" width="2" height="2"/>""", "is not a resource name")]
    [InlineData("""<svg name="sound" width="2" height="2"/>""", "makes client/sound.png too")]
    public void A_faulty_drawing_fails_every_build_until_it_is_put_right(string drawing, string complaint)
    {
        // The sound drawing is there for the last case, whose name attribute claims the same
        // output.
        box.Write("assets/client/sound.svg", """<svg width="2" height="2"/>""").Write("assets/client/x.svg", drawing);
        // Baked twice, because a failed drawing must not count as up to date the next time.
        Assert.True(box.Bake().Failed);
        Assert.Contains(complaint, Assert.Single(box.Bake().Problems).Message);
    }

    /// <summary>
    /// With hd = 2, the second and third numbers are the size of one frame: 4 * hd by 2 * hd is the
    /// 8 x 4 of bar, while 3 * hd asks for a height of 6. A name completed at run time needs only a
    /// picture that begins like it, and a text such as "and/or" is not taken for a picture.
    /// </summary>
    [Theory]
    [InlineData("""Image.load("effect/bar"), 4 * hd, 2 * hd)""", null)]
    [InlineData("""Image.load("effect/b" + end); Series("effect/dot", 1); Say("and/or");""", null)]
    [InlineData("""Image.load("effect/bar"), 4 * hd, 3 * hd)""", "frames of 8 x 6")]
    [InlineData("""Image.load("logo")""", "nobody made the picture logo")]
    [InlineData("""Image.createImagePNG(T.getPath() + "/info/dot")""", "nobody made the picture info/dot")]
    [InlineData("""Strip("effect/baz", 8)""", "nobody made the picture effect/baz")]
    public void Pictures_are_checked_against_the_code_that_names_them(string code, string? complaint)
    {
        box.Write("assets/client/hd/effect/bar.svg", """<svg width="8" height="4" frames="2"/>""")
            .Write("assets/client/hd/effect/dot0.svg", """<svg width="2" height="2"/>""")
            .Write("src/Quvelo.Client/Screen.cs", code);
        var problems = box.Bake().Problems;
        Assert.Equal(complaint is null ? 0 : 1, problems.Count);
        // Without a complaint the list is empty, so the null is never used.
        Assert.All(problems, problem => Assert.Contains(complaint!, problem.Message));
    }

    [Fact]
    public void A_picture_too_large_for_its_message_gets_a_palette_that_keeps_its_flat_colours_exact()
    {
        // The upper half is noise, the lower left one flat colour, and the lower right stays
        // transparent. The noise alone is 8192 pixels, about 24 KB at three bytes each but 8 KB at
        // one, so only a palette gets below 10,000 bytes.
        using var picture = Studio.NewBitmap(128, 128);
        var random = new Random(1);
        picture.Erase(new SKColor(0x12, 0x34, 0x56), new SKRectI(0, 64, 64, 128));
        for (var i = 0; i < 128 * 64; i++)
        {
            picture.SetPixel(i % 128, i / 128, new SKColor((uint)random.Next() | 0xff000000));
        }

        var bytes = Png.Encode(picture, maxBytes: 10_000);

        using var decoded = SKBitmap.Decode(bytes);
        Assert.InRange(bytes.Length, 1, 10_000);
        Assert.Equal(new SKColor(0x12, 0x34, 0x56), decoded.GetPixel(10, 100));
        Assert.Equal(0, decoded.GetPixel(100, 100).Alpha);
    }

    private static string Dot(string colour) =>
        $"""<set><symbol id="dot"><rect width="2" height="2" fill="{colour}"/></symbol></set>""";
}
