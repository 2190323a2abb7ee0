/*
 * Draws through the SDL renderer onto an offscreen surface of 200 by 60 pixels and reads pixels
 * back. Most tests use Draw, which wraps a callback in BeginFrame and EndFrame over a white
 * ground; those about clearing and covering drive the frame themselves. Pictures come from
 * PackagedResources, mostly a small sheet of red beside blue. Counters of textures, unchanged
 * frames and allocated bytes show what the pixels cannot.
 */
using Quvelo.Platform;
using Quvelo.Sdl.Drawing;
using Quvelo.Sdl.Hosting;
using Quvelo.Sdl.Storage;
using Quvelo.Tests.Driver;
using SkiaSharp;

namespace Quvelo.Tests.Sdl;

public sealed class RendererTests : IDisposable
{
    private const int Red = 0xFF0000;
    private const int Blue = 0x0000FF;
    private const int White = 0xFFFFFF;

    private readonly TempFolder folder = new();
    private readonly OffscreenSurface screen = new(200, 60);
    private readonly TestLog log = new();
    private readonly PackagedResources resources;

    /// <summary>
    /// Made in the constructor because a field initializer cannot use the folder and log fields.
    /// </summary>
    public RendererTests() => resources = new PackagedResources(folder.Path, log);

    public void Dispose()
    {
        screen.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The scales and the shift of 0.3 put tile edges between pixels, where smoothing could mix in
    /// the blue next to the red tile or let the white ground through.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.67f)]
    [InlineData(1.37f)]
    public void Tiles_from_a_sheet_neither_leave_seams_nor_take_colour_from_their_neighbours(float scale)
    {
        var sheet = resources.DecodePicture(RedBesideBlue())!;

        Draw(renderer =>
        {
            renderer.SetTransform(scale, 0.3f, 0);
            // 320 units cover all 200 columns even at the smallest scale: 320 × 0.67 is about 214.
            for (var x = 0; x < 320; x += 8)
            {
                renderer.DrawPicture(sheet, new Box(0, 0, 8, 8), new Box(x, 0, 8, 8), mirrored: x % 16 == 0);
            }
        });

        Assert.All(Enumerable.Range(0, 200), x => Assert.Equal(Red, screen.PixelAt(x, 2)));
    }

    [Fact]
    public void A_region_can_be_mirrored_and_clipped_and_repeats_its_edge_beyond_the_picture()
    {
        var sheet = resources.DecodePicture(RedBesideBlue())!;

        Draw(renderer =>
        {
            renderer.DrawPicture(sheet, new Box(0, 0, 40, 8), new Box(0, 10, 40, 8), mirrored: false);
            // Columns 7 and 8 of the sheet lie on either side of the colour edge, so the crop is
            // one red and one blue column.
            renderer.DrawPicture(sheet.Crop(7, 0, 2, 2), new Box(0, 0, 2, 2), new Box(0, 20, 2, 2), mirrored: false);
            // Set last, as it would hide the two pictures drawn further down.
            renderer.SetClip(new Box(2, 0, 10, 8));
            renderer.DrawPicture(sheet, new Box(0, 0, 16, 8), new Box(0, 0, 16, 8), mirrored: true);
        });

        // Mirrored, blue fills columns 0 to 7 and red 8 to 15, and the clip leaves only 2 to 11 of
        // them.
        Assert.Equal([White, Blue, Blue, Red, Red, White], Row(0, 1, 2, 7, 8, 11, 12));
        // The source box is 40 wide and the picture 16, so its blue last column goes on to column
        // 39.
        Assert.Equal([Red, Blue, Blue, White], Row(10, 7, 8, 39, 40));
        Assert.Equal([Red, Blue, White], Row(20, 0, 1, 2));
    }

    [Fact]
    public void Every_face_has_the_accents_and_none_is_cut_off()
    {
        foreach (var face in Enum.GetValues<FontFace>())
        {
            var font = resources.CreateFont(new FontStyle(face, 24, Blue, TextEdge.Outline, Red));
            int TopOf(string letter)
            {
                // Drawn well below the top edge, which leaves room for stacked accents above the
                // letter.
                Draw(renderer => renderer.DrawText(font, letter, 10, 20));
                return Enumerable.Range(0, 60)
                    .First(y => Row(y, [.. Enumerable.Range(0, 50)]).Any(rgb => rgb != White));
            }

            // Each added accent must reach higher than the letter without it. An accent cut off or
            // missing from the face would give equal tops.
            Assert.True(TopOf("Ẵ") < TopOf("Ă") && TopOf("Ă") < TopOf("A"), $"{face}");
        }
    }

    [Fact]
    public void Textures_go_when_their_picture_is_disposed_and_idle_ones_when_the_cache_holds_more_than_it_keeps()
    {
        // The dropped picture's texture must go with it. The kept one has a texture for each
        // direction it was drawn in, which makes the first count 2.
        var (kept, dropped) = (resources.DecodePicture(RedBesideBlue())!, resources.DecodePicture(RedBesideBlue())!);
        var whole = new Box(0, 0, 16, 8);
        Draw(renderer => renderer.DrawPicture(dropped, whole, whole, mirrored: false));
        dropped.Dispose();
        Draw(renderer => renderer.DrawPicture(kept, whole, whole, mirrored: true));
        DrawFor(700, renderer => renderer.DrawPicture(kept, whole, whole, mirrored: false));
        var whileSmall = screen.Renderer.TextureCount;

        // A walker who turns round only after two minutes finds the other side still there.
        DrawFor(60 * 120, renderer => renderer.DrawPicture(kept, whole, whole, mirrored: false));
        var afterTwoMinutes = screen.Renderer.TextureCount;

        // Two million pixels and more: now what has not been drawn for ten seconds goes.
        Draw(renderer => renderer.DrawPicture(kept, whole, new Box(0, 0, 1500, 1400), mirrored: false));
        // 700 frames are a little over ten seconds at 60 a second. The large texture and the
        // mirrored one both go undrawn that long, so only the one still in use is left.
        DrawFor(700, renderer => renderer.DrawPicture(kept, whole, whole, mirrored: false));

        Assert.Equal((2, 2, 1), (whileSmall, afterTwoMinutes, screen.Renderer.TextureCount));
    }

    [Fact]
    public void A_picture_kept_out_of_view_stays_made_and_comes_into_view_without_a_new_texture()
    {
        var (cloud, ground) = (resources.DecodePicture(RedBesideBlue())!, resources.DecodePicture(RedBesideBlue())!);
        var whole = new Box(0, 0, 16, 8);

        // Two million pixels and more, so that what has not been drawn for ten seconds goes.
        Draw(renderer => renderer.DrawPicture(ground, whole, new Box(0, 0, 1500, 1400), mirrored: false));
        Draw(renderer => renderer.KeepPicture(cloud, whole, new Box(-500, 0, 16, 8), mirrored: false));
        var made = screen.Renderer.TextureCount;
        DrawFor(700, renderer =>
        {
            renderer.DrawPicture(ground, whole, new Box(0, 20, 16, 8), mirrored: false);
            renderer.KeepPicture(cloud, whole, new Box(-500, 0, 16, 8), mirrored: false);
        });
        // The large ground has gone and a small one has been made, so 2 means that the cloud is
        // still there; without KeepPicture it would be 1.
        var kept = screen.Renderer.TextureCount;
        Draw(renderer => renderer.DrawPicture(cloud, whole, whole, mirrored: false));

        Assert.Equal((2, 2, 2, Red), (made, kept, screen.Renderer.TextureCount, screen.PixelAt(2, 2)));
    }

    [Fact]
    public void A_frame_like_the_one_shown_is_not_drawn_again_and_any_change_is()
    {
        var renderer = screen.Renderer;
        var unchanged = renderer.UnchangedFrames;
        Frame(Red);
        Frame(Red);
        // Read before the next frame, since both the counter and the pixel move on. Of the two red
        // frames, only the second counts as unchanged.
        var afterSame = (renderer.UnchangedFrames - unchanged, screen.PixelAt(5, 5));
        Frame(Blue);
        var afterChange = (renderer.UnchangedFrames - unchanged, screen.PixelAt(5, 5));
        // After this, even an equal frame has to be drawn, so the counter stays at 1.
        renderer.Invalidate();
        Frame(Blue);

        Assert.Equal(((1L, Red), (1L, Blue), 1L), (afterSame, afterChange, renderer.UnchangedFrames - unchanged));
    }

    [Fact]
    public void A_frame_that_draws_more_than_any_before_it_allocates_nothing()
    {
        // A crowd that has just come into view: the lists of what the frames draw must not grow for it. The code is
        // run once on another output first, so that only the frames are counted.
        using (var other = new OffscreenSurface(200, 60))
        {
            DrawCrowds(other.Renderer);
        }

        // This output has drawn only two rectangles in a frame so far, so the crowd of a thousand
        // is new to it.
        Frame(White);

        // The crowd is drawn before the pixel is read, as tuple parts run from left to right. The
        // last rectangle, 999, lands at 999 % 200 = 199 and 999 / 200 = 4.
        Assert.Equal((0L, Red), (DrawCrowds(screen.Renderer), screen.PixelAt(199, 4)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_an_opaque_first_picture_over_the_whole_output_spares_the_clearing(bool translucent)
    {
        const int Backdrop = 0x2B1B18;
        // Leaves white at the spot checked below, so a clearing wrongly skipped would show as
        // white instead of the backdrop.
        Frame(White);
        screen.Renderer.BeginFrame();
        if (translucent)
        {
            using var clear = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Bgra8888, SKAlphaType.Premul));
            clear.Erase(SKColors.Transparent);
            var glass = resources.DecodePicture(clear.Encode(SKEncodedImageFormat.Png, 100).ToArray())!;
            // It covers the whole output but lets everything through, so it must not count as a
            // reason to skip the clearing.
            screen.Renderer.DrawPicture(glass, new Box(0, 0, 1, 1), new Box(0, 0, 200, 60), mirrored: false);
        }

        screen.Renderer.FillRect(new Box(0, 0, 10, 10), Red);
        screen.Renderer.EndFrame();

        Assert.Equal((Red, Backdrop), (screen.PixelAt(5, 5), screen.PixelAt(50, 30)));
    }

    [Fact]
    public void What_lies_under_the_last_opaque_cover_of_the_whole_output_stays_hidden_and_what_follows_it_shows()
    {
        Frame(Blue);
        var renderer = screen.Renderer;
        renderer.BeginFrame();
        renderer.FillRect(new Box(0, 0, 10, 10), Red);
        renderer.SetClip(new Box(0, 0, 100, 60));
        // Opaque and as large as the output, but the clip cuts it to the left half, so it must not
        // be taken for a full cover.
        renderer.FillRect(new Box(0, 0, 200, 60), Blue);
        renderer.SetClip(null);
        // This is the last full cover, though it reaches past every edge: the red square and blue
        // half before it vanish, and what follows is drawn over it.
        renderer.FillRect(new Box(-5, -5, 210, 70), White);
        renderer.FillRect(new Box(20, 20, 5, 5), Red);
        renderer.SetClip(new Box(0, 0, 100, 60));
        renderer.FillRect(new Box(0, 40, 200, 20), Blue);
        renderer.EndFrame();

        // The first spot was red before the cover, the second lies in the later red square, and
        // the third is right of both clips. Row 45 crosses the blue strip, which ends at column
        // 100.
        int[] spots = [screen.PixelAt(5, 5), screen.PixelAt(22, 22), screen.PixelAt(150, 30), .. Row(45, 50, 150)];
        Assert.Equal([White, Red, White, Blue, White], spots);
    }

    [Fact]
    public void Damaged_huge_and_missing_pictures_give_none()
    {
        // One column more than 4096 by 4096. The PNG itself is sound, so only its size can be the
        // reason for refusing it.
        using var huge = new SKBitmap(4097, 4096, SKColorType.Gray8, SKAlphaType.Opaque);
        huge.Erase(SKColors.Black);

        Assert.Null(resources.DecodePicture("not a picture"u8));
        Assert.Null(resources.DecodePicture(RedBesideBlue().AsSpan(..^30)));
        Assert.Null(resources.DecodePicture(huge.Encode(SKEncodedImageFormat.Png, 100).ToArray()));
        Assert.Null(resources.LoadPicture("../nowhere"));
        // Exactly one error is expected: the missing file is logged, while the three refused
        // pictures add none.
        Assert.Contains("nowhere", Assert.Single(log.TakeErrors()));
    }

    /// <summary>
    /// A PNG of 16 by 8 pixels, red in columns 0 to 7 and blue in 8 to 15, so a wrong or mixed
    /// column shows by its colour.
    /// </summary>
    private static byte[] RedBesideBlue()
    {
        using var bitmap = new SKBitmap(16, 8);
        bitmap.Erase(SKColors.Blue);
        bitmap.Erase(SKColors.Red, new SKRectI(0, 0, 8, 8));
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// The row comes first, then the columns to read in it.
    /// </summary>
    private int[] Row(int y, params int[] xs) => [.. xs.Select(x => screen.PixelAt(x, y))];

    private void Frame(int rgb)
    {
        // Frames with the same colour issue the same calls, which lets a test repeat a frame
        // exactly.
        screen.Renderer.BeginFrame();
        screen.Renderer.FillRect(new Box(0, 0, 200, 60), White);
        screen.Renderer.FillRect(new Box(0, 0, 10, 10), rgb);
        screen.Renderer.EndFrame();
    }

    /// <summary>Two frames of a pixel each for a thousand things, the second in red; what they allocated.</summary>
    private static long DrawCrowds(SdlRenderer renderer)
    {
        // Counts this thread only, so work on other threads does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        DrawCrowd(renderer, Blue);
        DrawCrowd(renderer, Red);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void DrawCrowd(SdlRenderer renderer, int rgb)
    {
        renderer.BeginFrame();
        for (var i = 0; i < 1000; i++)
        {
            // A thousand single pixels fill the top five rows of a 200-wide output.
            renderer.FillRect(new Box(i % 200, i / 200, 1, 1), rgb);
        }

        renderer.EndFrame();
    }

    private void DrawFor(int frames, Action<SdlRenderer> draw)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Draw(draw);
        }
    }

    private void Draw(Action<SdlRenderer> draw)
    {
        screen.Renderer.BeginFrame();
        // Makes white mean "nothing drawn here" for the checks.
        screen.Renderer.FillRect(new Box(0, 0, 200, 60), White);
        draw(screen.Renderer);
        screen.Renderer.EndFrame();
    }
}
