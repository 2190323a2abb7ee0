/*
 * Drives a launched client from outside and checks what it leaves behind. `Inside` runs a lambda
 * within the player's own copy of the client, `town.Tick` moves the frames on, and the results are
 * read from the player's records, audio, log and opened links. Each test gets a new town and
 * player from the constructor, since xUnit creates the class anew for every test.
 */
using Quvelo.Client.Basics;
using Quvelo.Client.Gfx;
using Quvelo.Client.Shell;
using Quvelo.Client.Ui.Popups;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Shell;

namespace Quvelo.Tests.Basics;

/// <summary>Records, sound, pictures and links on a running client.</summary>
public sealed class ServiceTests : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();
    private readonly Player lan;

    public ServiceTests() => lan = FormScreen.Launch(town);

    public void Dispose() => town.Dispose();

    [Fact]
    public void Records_are_hexadecimal_and_a_damaged_one_is_no_record()
    {
        // Damaged records are logged as errors, which this test expects and counts at its end.
        lan.Log.AllowsErrors = true;
        lan.Inside(() => RMS.saveRMS("saved", [0x0A, 0xFF, 0x00]));
        (lan.Records.Texts["lower"], lan.Records.Texts["odd"], lan.Records.Texts["junk"]) = ("0aff", "0AF", "0AZZ");

        var loaded = lan.Inside(() => new[] { "lower", "odd", "junk", "absent" }.Select(RMS.loadRMS).ToArray());

        Assert.Equal("0AFF00", lan.Records.Get("saved"));
        Assert.Equal([[0x0A, 0xFF], null, null, null], loaded);
        // Three names load as null but only two errors are logged, so a record that is merely
        // absent is not reported as damage.
        Assert.Equal(2, lan.Log.TakeErrors().Count);
    }

    [Fact]
    public void A_save_from_another_thread_waits_for_the_next_frame()
    {
        // The thread is made inside the client, so that its lambda saves to this player's `RMS`
        // and not to that of the tests' own copy.
        var saver = lan.Inside(() => new Thread(() => RMS.saveRMS("late", [1])));

        saver.Start();
        // Once the thread has left the running state it is either blocked in the save or finished;
        // the empty record then shows that it is blocked.
        SpinWait.SpinUntil(() => saver.ThreadState != ThreadState.Running);
        Assert.Equal("", lan.Records.Get("late"));
        // The save ends only when a frame serves it, so joining without a time limit here would
        // wait for ever.
        while (!saver.Join(1))
        {
            town.Tick();
        }

        Assert.Equal("01", lan.Records.Get("late"));
    }

    [Fact]
    public void A_frame_serves_what_was_posted_for_pictures_streams_and_sound()
    {
        lan.Inside(() =>
        {
            Image.handOff.TryPost("", () => RMS.saveRMS("picture", [1]));
            DataInputStream.handOff.TryPost("", () => RMS.saveRMS("stream", [1]));
            // Written with its namespace because `Player` alone means the test driver's class
            // here.
            Client.Basics.Audio.Player.handOff.TryPost("", () => RMS.saveRMS("sound", [1]));
        });

        town.Tick();

        Assert.All(["picture", "stream", "sound"], name => Assert.Equal("01", lan.Records.Get(name)));
    }

    [Fact]
    public void Sound_never_rises_above_the_option_and_a_clip_never_overlaps_itself()
    {
        lan.Inside(() => SoundManager.playSoundBG(SoundManager.snd_bg_city));
        // Each round asks for the click twice before any frame passes, and for music that is
        // already playing: twenty requests make ten clicks, and the music is started once.
        for (var click = 0; click < 10; click++)
        {
            lan.Inside(() => SoundManager.playSound(SoundManager.snd_effect_touch));
            lan.Inside(() => SoundManager.playSound(SoundManager.snd_effect_touch));
            lan.Inside(() => SoundManager.playSoundBG(SoundManager.snd_bg_city));
            town.Tick(2);
        }

        Assert.Equal(0.1f, lan.Audio.Volume);
        Assert.Equal(["sound/snd_bg_city", .. Enumerable.Repeat("sound/snd_effect_touch", 10)], lan.Audio.Played);
    }

    [Fact]
    public void Music_outlives_an_earlier_fade_out_and_effects_do_not_hold_up_a_later_one()
    {
        lan.Inside(() =>
        {
            OptionScr.gI().volume = 80;
            // The fade-out that `stop` begins must be dropped by the music started right after it,
            // or the volume would have sunk by the time it is checked.
            SoundManager.stop();
            SoundManager.playSoundBG(SoundManager.snd_bg_fishing);
        });
        lan.Wait(3);
        Assert.Equal(0.8f, lan.Audio.Volume);

        lan.Inside(() => SoundManager.stop());
        town.Tick(10);
        // An effect played in the middle of the fade must not bring the volume back up or delay
        // its reaching zero.
        lan.Inside(() => SoundManager.playSound(SoundManager.snd_effect_buy));
        lan.Until(() => lan.Audio.Volume == 0, within: 2);
    }

    [Fact]
    public void With_the_option_at_zero_nothing_plays()
    {
        lan.Inside(() =>
        {
            OptionScr.gI().volume = 0;
            SoundManager.playSound(SoundManager.snd_effect_buy);
            SoundManager.playSoundBG(SoundManager.snd_bg_city);
        });

        Assert.Empty(lan.Audio.Played);
    }

    [Fact]
    public void Bytes_that_are_no_picture_give_none()
    {
        lan.Log.AllowsErrors = true;

        Assert.True(lan.Inside(() => Image.createImage([1, 2, 3]) == null && Image.createImage([]) == null));
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        // A file address, a bare path, a program name and a script must all be dropped; only the
        // last entry may reach the player's links, and only once.
        string[] links = ["file:///etc/passwd", "/bin/sh", "calc.exe", "javascript:x", "https://quvelo.example/a?b=1"];

        lan.Inside(() => Array.ForEach(links, GameMidlet.flatForm));

        Assert.Equal([links[^1]], lan.OpenedLinks);
    }
}
