/*
 * Drives the game's canvas through a player in a local town: dialogs, the curtain, news, zoom,
 * pauses, lost connections and the change of language. Each test starts its own town and launches
 * the player on FormScreen, whose Heard list collects what the callbacks report. Code that touches
 * the game's state runs through Inside, while ticks and clock steps come from the test, so time
 * limits are met without waiting for them.
 */
using Quvelo.Client.Basics;
using Quvelo.Client.Gfx;
using Quvelo.Client.Shell;
using Quvelo.Platform;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Shell;

public sealed class CanvasTests : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();
    private readonly Player lan;

    public CanvasTests() => lan = FormScreen.Launch(town);

    private List<string> Heard => lan.Inside(() => FormScreen.Current.Heard);

    public void Dispose() => town.Dispose();

    [Fact]
    public void Deferred_actions_run_one_to_a_tick_once_the_dialog_is_answered()
    {
        lan.Inside(() =>
        {
            Canvas.startOKDlg("Xin lưu ý");
            Canvas.listAc.addElement(() => FormScreen.Current.Heard.Add("first"));
            Canvas.listAc.addElement(() => FormScreen.Current.Heard.Add("second"));
        });
        // An open dialog holds the queue back however many ticks pass; after endDlg each tick
        // takes one action, in the order they were added.
        town.Tick(5);
        Assert.Empty(Heard);

        lan.Inside(() => Canvas.endDlg());
        town.Tick();
        Assert.Equal(["first"], Heard);
        town.Tick();
        Assert.Equal(["first", "second"], Heard);
    }

    [Fact]
    public void A_screen_that_fails_in_every_frame_gives_way_to_the_login_screen()
    {
        using var city = LocalTown.Start();
        var player = city.NewPlayer();
        // The screen throws on purpose, so logged errors are allowed until they have been taken,
        // and are forbidden again before the sign-in, which must work after the failure.
        player.Log.AllowsErrors = true;

        player.Inside(() => new UnpaintableScreen().switchToMe());

        player.Sees("Mất kết nối", within: 3).Log.TakeErrors();
        player.Log.AllowsErrors = false;
        player.SignIn();
    }

    [Fact]
    public void A_tap_that_fails_is_reported_once_and_not_replayed()
    {
        lan.Log.AllowsErrors = true;
        lan.Inside(() => new FailingScreen().switchToMe());

        // The extra wait gives later ticks the chance to throw again, as they would if the release
        // of the pointer were still pending after the failure.
        lan.Tap(600, 300).Wait(1);

        Assert.Single(lan.Log.TakeErrors());
    }

    [Fact]
    public void An_error_in_place_of_the_map_can_be_read_and_answered_above_the_curtain()
    {
        lan.Inside(() =>
        {
            // The curtain stays in its waiting state until the dialog's OK action opens it, so a
            // dialog hidden behind it, or deaf to taps, would leave the game stuck.
            Canvas.load = Canvas.LoadWaiting;
            Canvas.startOK("Khu vực đã đầy.", () => Canvas.load = Canvas.LoadOpening);
        });

        lan.Sees("Khu vực đã đầy.").Wait(1).Screenshot("curtain-dialog").Tap("OK");

        lan.UntilInside(() => Canvas.load == Canvas.LoadNone, within: 1);
    }

    [Fact]
    public void A_connection_that_never_answers_is_given_up_after_21_seconds()
    {
        lan.Wire.Bypass = new SilentNetwork();
        lan.Inside(() => Canvas.connect());

        // The town's own ticks would wait for the queued messages to leave.
        town.Clock.Advance(TimeSpan.FromMilliseconds(20_999));
        // At 20,999 ms nothing may show yet; the last millisecond brings the limit of 21,000.
        lan.Host.Tick();
        Assert.True(lan.Inside(() => Canvas.currentDialog == null));
        town.Clock.Advance(TimeSpan.FromMilliseconds(1));
        lan.Host.Tick();

        lan.Sees("Không thể kết nối").Tap("OK").Sees("Chơi mới");
    }

    /// <summary>
    /// Exactly 60 seconds still keeps the session, and 61 loses it.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void Only_a_long_pause_costs_the_player_the_session(int seconds, bool isLost)
    {
        var minh = town.NewPlayer();

        minh.Inside(() => Main.main.Pause(true));
        // The clock moves between the two Pause calls with no tick in between, so the whole time
        // counts as pause.
        town.Clock.Advance(TimeSpan.FromSeconds(seconds));
        minh.Inside(() => Main.main.Pause(false));

        Assert.Equal(isLost, minh.Wait(1).Shows("Mất kết nối"));
        Assert.Equal(isLost, minh.Shows("Chơi mới"));
    }

    /// <summary>
    /// With both prices the dialog has a button for each currency. With one price at zero it asks
    /// yes or no, and "Có" pays in the currency that remains.
    /// </summary>
    [Theory]
    [InlineData(500, 2, "lượng", "gold")]
    [InlineData(500, 0, "Có", "coins")]
    [InlineData(0, 2, "Có", "gold")]
    [InlineData(500, 2, "Không", "neither")]
    public void The_payment_dialog_offers_the_currencies_of_the_price(int coins, int gold, string button, string paid)
    {
        lan.Inside(() =>
        {
            var heard = FormScreen.Current.Heard;
            Canvas.getTypeMoney(
                coins, gold, () => heard.Add("coins"), () => heard.Add("gold"), () => heard.Add("neither"));
        });

        lan.Tap(button).Wait(1);

        Assert.Equal([paid], Heard);
    }

    [Fact]
    public void News_items_take_turns_and_the_band_closes_after_the_last()
    {
        lan.Inside(() =>
        {
            Canvas.setInfoSV("Hội chợ đã mở ở Công viên");
            Canvas.setInfoSV("Tin thứ hai");
        });

        lan.Wait(10).Inside(() => Canvas.setPopupTime("Thành phố Quelvi"));
        lan.Sees("Thành phố Quelvi").Sees("Hội chợ").Screenshot("news-band");
        // The second item must wait its turn, although it was queued together with the first.
        Assert.False(lan.Shows("Tin thứ hai"));
        lan.Sees("Tin thứ hai", within: 30).UntilInside(() => Canvas.countTab == 0, within: 40);
    }

    [Fact]
    public void A_pinch_that_ends_on_a_half_step_gives_the_pointer_back()
    {
        // One step of the wheel ends at 1.5. The pointer is free again only when isZoom is false,
        // so both conditions are awaited.
        lan.Wheel(1).UntilInside(() => QvMain.zoom == 1.5f && !Canvas.isZoom, within: 1);

        // The second pinch runs into the lower limit, so it has nothing to settle.
        lan.Wheel(-1).Wheel(-1).UntilInside(() => QvMain.zoom == 1 && !Canvas.isZoom, within: 1);
    }

    [Fact]
    public void A_larger_window_centres_the_canvas_and_maps_the_pointer_back()
    {
        var minh = town.Launch(width: 1280, height: 720);

        // 1280 pixels across make 1200 units, so a unit is 16/15 of a pixel. Bars of 72 pixels
        // above and below leave 576, which is 540 units at that scale. A point inside the upper
        // bar therefore maps to a negative y.
        var corner = minh.Inside(() => (ScaleGUI.scaleX(1280), ScaleGUI.scaleY(72), ScaleGUI.scaleY(0) < 0));

        Assert.Equal(1200, corner.Item1, 0.01);
        Assert.Equal(0, corner.Item2, 0.01);
        Assert.True(corner.Item3);
    }

    [Fact]
    public void Choosing_a_language_switches_the_texts_both_ways()
    {
        var captions = lan.Inside(() =>
        {
            T.nameCasino = T.nameCasino1;
            Canvas.t = new TE();
            // The caption is put together before the switch back, because T.close and T.nameCasino
            // give the text of whichever language was set last.
            var english = T.close + T.nameCasino[0];
            Canvas.t = new T();
            return (english, T.close + T.nameCasino[0]);
        });

        Assert.Equal(("CloseTien Len", "ĐóngTiến Lên"), captions);
    }

    private sealed class SilentNetwork : INetwork
    {
        public Stream Connect(string host, int port, CancellationToken cancel)
        {
            // Blocks like a host that never replies; only the caller's cancellation ends it, and
            // then as an exception, so no stream is ever returned.
            cancel.WaitHandle.WaitOne();
            throw new OperationCanceledException(cancel);
        }

        public Task<string> GetText(WebLink link) => throw new NotSupportedException();
    }

    private sealed class UnpaintableScreen : MyScreen
    {
        public override void update()
        {
        }

        /// <summary>
        /// Painting fails while update succeeds, so the error comes back with each frame until
        /// another screen takes over.
        /// </summary>
        public override void paint(MyGraphics g) => throw new InvalidOperationException("Nothing to see.");
    }

    private sealed class FailingScreen : MyScreen
    {
        public override void update()
        {
            // Throws only in a tick that sees the pointer released, so the count of errors shows
            // how many ticks saw the same tap.
            if (Canvas.isPointerRelease)
            {
                throw new InvalidOperationException("This screen cannot take a tap.");
            }
        }
    }
}
