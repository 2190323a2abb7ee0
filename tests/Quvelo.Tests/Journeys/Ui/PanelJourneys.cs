/*
 * Tests the panel that the server opens with CUSTOM_TAB: its mark-up, pictures, scrolling, answer
 * and closing, and how bad data is turned away. Two tests lay a body out directly through LayOut,
 * inside a client on the stage. The rest send a whole message through Push, then look at the drawn
 * frame, the log or what the client sends back.
 */
using Quvelo.Client.Basics;
using Quvelo.Client.Gfx;
using Quvelo.Client.Ui.RichText;
using Quvelo.Platform;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using SkiaSharp;

namespace Quvelo.Tests.Journeys.Ui;

public sealed class PanelJourneys : IDisposable
{
    /// <summary>
    /// Twelve bytes hold just a PNG's signature and the length of its first chunk, so a picture cut
    /// here has no image data.
    /// </summary>
    private const int CutShort = 12;
    private const int BannerSeconds = 5;

    private static readonly byte[] Picture =
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets/server/icons/1210.png"));

    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    /// <summary>
    /// Expected lines read as style, alignment and text, parted by bars. ę2 aligns just its own
    /// line, so "second" falls back to 0, and a lone 0 stays plain text. FF0000¶ becomes a rule
    /// when the body also has a picture tag, and stays as text without one.
    /// </summary>
    [Theory]
    [InlineData("word", "Plain 0 word")]
    [InlineData("word\nµ1,17,0µ", "Plain 0 word")]
    [InlineData("Ęfirst\nsecond", "Bold 0 first|Plain 0 second")]
    [InlineData("ę2first\nsecond\nĘę1third", "Plain 2 first|Plain 0 second|Bold 1 third")]
    [InlineData("0small\n0", "Small 0 small|Plain 0 0")]
    [InlineData("FF0000¶under\nµ1,17,0µ", "Rule 0 |Plain 0 under")]
    [InlineData("FF0000¶under", "Plain 0 FF0000¶under")]
    [InlineData("no colour¶µ1,17,0µ", "Plain 0 no colour")]
    public void Mark_up_styles_single_lines(string body, string expected)
    {
        var lines = Stage.Enter(town).Inside(() =>
            string.Join('|', LayOut(body).listLabel.Select(line => $"{line.Style} {line.Align} {line.Text}")));

        Assert.Equal(expected, lines);
    }

    [Theory]
    [InlineData("µ1,20,1µµ2,24,1µ")]
    [InlineData("µ2,20,0µµ1,24,1µ")]
    public void Pictures_on_one_row_stand_on_one_line(string body)
    {
        // Bottom edges are compared, so the tops may differ.
        var bottoms = Stage.Enter(town).Inside(() => LayOut(body).listPic.Select(p => p.y + p.h).ToArray());

        Assert.Equal([bottoms[0], bottoms[0]], bottoms);
    }

    [Fact]
    public void A_panel_scrolls_answers_the_server_and_stays_until_it_is_closed()
    {
        var lan = town.NewPlayer().Wait(BannerSeconds);
        var rules = string.Concat(Enumerable.Range(1, 14).Select(n => $"Điều {n}: giữ thành phố sạch đẹp\n"));
        Push(lan, "Ęę2Chào mừng\nµ1,17,0µ2981C0¶" + rules + "0Ban quản lý\nµ1,24,0µ", 0);

        lan.Sees("Chào mừng").Screenshot("ui-panel");
        AssertWholeAboveTheButton(lan, "Chào mừng");
        lan.Drag(600, 450, 600, 100).Drag(600, 450, 600, 100).Drag(600, 450, 600, 100);
        lan.Wait(1).Sees("Ban quản lý").Screenshot("ui-panel-end");
        AssertWholeAboveTheButton(lan, "Ban quản lý");
        // Names under hd/ are passed over, such as the close button's, which leaves the picture
        // that came with the panel.
        var picture = lan.Frame.Last(call => call.Picture?.Name is { } name && !name.StartsWith("hd/", StringComparison.Ordinal));
        Assert.True(picture.IsWhole() && picture.Visible.Bottom <= lan.FindButton("Chọn")!.Value.Y, "the last picture is cut");
        lan.Tap("Chọn");

        // The answer is the action byte that Push sent, 0 here.
        Assert.Equal("00", lan.Sends(Cmd_Message.CUSTOM_TAB).Hex);
        lan.Sees("Nội quy").TapPicture("hd/iconMenu/closenot0").StopsSeeing("Nội quy");
    }

    /// <summary>
    /// With a null length the true one is sent and the body is at fault: picture 7 was not sent, x
    /// is no number, and ęx names no alignment. In the other rows the body is sound and the length
    /// or the picture is wrong.
    /// </summary>
    [Theory]
    [InlineData(-1, "sound")]
    [InlineData(30000, "sound")]
    [InlineData(CutShort, "sound")]
    [InlineData(null, "missing picture\nµ7,17,0µ")]
    [InlineData(null, "bad entry\nµ1,x,0µ")]
    [InlineData(null, "ęxbad alignment")]
    public void A_malformed_panel_leaves_the_shown_one_as_it_is(int? declaredLength, string body)
    {
        var lan = town.NewPlayer().Wait(BannerSeconds);
        Push(lan, "Ęę2Thông báo\nę2Cửa hàng mở cửa lúc 8 giờ.\n0Ban quản lý", null);
        lan.Sees("Cửa hàng mở cửa").Screenshot("ui-panel-short");
        Assert.False(lan.Shows("Chọn"));

        // Errors are allowed only once the good panel is up, and the bad one has to log at least
        // one.
        lan.Log.AllowsErrors = true;
        Push(lan, body, action: 1, declaredLength);
        lan.Wait(.5);

        Assert.NotEmpty(lan.Log.TakeErrors());
        lan.Sees("Cửa hàng mở cửa").TapPicture("hd/iconMenu/closenot0").StopsSeeing("Nội quy");
    }

    [Theory]
    [InlineData(2048, true)]
    [InlineData(2049, false)]
    public void A_panel_is_dropped_for_an_outsize_picture(int width, bool isShown)
    {
        // One pixel high, so that only the width meets the limit: 2048 is shown, 2049 is not.
        using var bitmap = new SKBitmap(width, 1);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var lan = town.NewPlayer();
        lan.Log.AllowsErrors = true;

        Push(lan, "Ảnh lớn\nµ1,17,0µ", null, picture: png.ToArray());

        Assert.Equal(isShown, lan.Wait(.5).Shows("Ảnh lớn"));
    }

    [Fact]
    public void A_panel_of_wide_text_fills_the_canvas_and_scrolls_with_the_arrow_keys()
    {
        var lan = town.NewPlayer().Wait(BannerSeconds);
        Push(lan, "Đầu trang\n" + string.Concat(Enumerable.Repeat("Phố đông vui quá. ", 120)), null);
        lan.Sees("Đầu trang").Screenshot("ui-panel-full");

        // No KeyUp follows, so the key stays down while StopsSeeing waits for the first line to
        // scroll away.
        lan.Host.Input.KeyDown(Key.Down);

        lan.StopsSeeing("Đầu trang").TapPicture("hd/iconMenu/close0").StopsSeeing("Nội quy");
    }

    /// <summary>Lays a panel out inside the client, whose pictures it needs: a rule, tried in a table.</summary>
    private static RichTextLayout LayOut(string body)
    {
        var images = new MyHashTable<int, Image>();
        images.put(1, Image.load("iconMenu/imgMessIn"));
        images.put(2, Image.load("iconMenu/feel0"));
        return new RichTextLayout(body, images, 1000);
    }

    /// <summary>A line of the panel is wholly shown, and clear of the button at the bottom.</summary>
    private static void AssertWholeAboveTheButton(Player player, string text)
    {
        var line = player.Frame.Last(call => call.Text == text);
        // Visible is only the part of a line left in view, so a cut line could still pass the
        // check against the button.
        Assert.True(line.IsWhole(), $"\"{text}\" is cut");
        Assert.True(line.Visible.Bottom <= player.FindButton("Chọn")!.Value.Y, $"\"{text}\" runs under the button");
    }

    private static void Push(
        Player player, string body, int? action, int? declaredLength = null, byte[]? picture = null) =>
        player.Wire.Push(Cmd_Message.CUSTOM_TAB, writer =>
        {
            picture ??= Picture;
            writer.writeByte(1);
            writer.writeShort(1);
            writer.writeShort(declaredLength ?? picture.Length);
            writer.write(declaredLength == CutShort ? picture[..CutShort] : picture);
            writer.writeUTF("Nội quy");
            writer.writeUTF(body);
            // Null leaves the byte out, which gives a panel without the "Chọn" button; 0 is an
            // action too and is written.
            if (action is { } id)
            {
                writer.writeByte(id);
            }
        });
}
