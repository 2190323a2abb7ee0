/*
 * Follows the pet race through its rounds of betting, running and result, both with heats that the
 * server draws and with messages pushed by hand. AtTheTrack brings a new player to the open bets,
 * and Winner asks the server beforehand which pet will win, so that stakes and payouts can be
 * worked out in advance. Helpers read the drawn frame to check that boards, icons, pets and stakes
 * do not cover one another. JOIN_ROOM_RACE carries the courses and WINER_INFO the result, and
 * several tests turn on the order in which the two arrive.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quvelo.Client.Minigames.Race;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Data;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Minigames.Race;
using Quvelo.Protocol;
using Quvelo.Sdl.Drawing;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Minigames;

public sealed class RaceJourneys : IDisposable
{
    private const string Result = "Thú đua chiến thắng";
    private const string Betting = "Phong độ";
    private const string Dust = "hd/race/bui/";
    private const string StandBoards = "hd/race/banners";
    private const int ScreenWidth = 1200;

    /// <summary>The icons along the top of the screen: the menu, the messages and the chat.</summary>
    private static readonly Regex TopIcons = new("^hd/iconMenu/(menu|msg|chat)[01]$");
    /// <summary>
    /// The longest wait for any stage of a round, used as a limit and not as a delay.
    /// </summary>
    private const double WholeRace = 60;

    // Pet 9 wins at twice the stake; the player receives 7 xu.
    private const string Prize = "09 00 01 58 02 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 07";

    private readonly LocalTown town = LocalTown.Start();

    /// <summary>
    /// The server settles the winner before the pets run. The property asks about the current heat
    /// each time, so a test keeps the value before the next round replaces it. Lanes count from 0.
    /// </summary>
    private (int Lane, string Name, int Rate) Winner => town.Server.Run(game =>
    {
        var heat = game.Get<RaceTrack>().Heat!;
        return (heat.Runners.ToList().IndexOf(heat.Winner), heat.Winner.Pet.Name, heat.RateOf(heat.Winner));
    });

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_bet_on_the_winner_is_paid_once_and_the_next_race_opens()
    {
        var lan = AtTheTrack();
        var (xu, winner) = (lan.AgreedXu(), Winner);

        lan.Tap(663, RowY(4)).Sees("Cún Đốm");
        OpenStakes(lan, 4).Screenshot("race-stakes").Tap("1000").Sees(Betting).Sees("1000");
        // Lane 4 is sent as pet 5, followed by the stake as an int: 03 E8 is 1000.
        Assert.Equal("05 00 00 03 E8", lan.Sends(Cmd_Message.DAT_CUOC).Hex);
        // When lane 4 is the winner too, this stake joins the first on the same pet.
        OpenStakes(lan, winner.Lane).Tap("2000").Sees(Betting).Wait(2.5).Screenshot("race-betting");
        Assert.Equal(xu - 3000, lan.AgreedXu());

        lan.Sees("Tiếp", WholeRace).Wait(0.5).Screenshot("race-countdown");
        // The pets wait at x 20 during the countdown.
        Assert.All(Positions(lan), x => Assert.Equal(20, x));
        lan.Tap("Tiếp").Wait(6).Screenshot("race-running");
        AssertStakesOverThePets(lan);
        var boardsSeen = BoardsClearOfTheIcons(lan);
        // IDDB counts the pets from 1 and Lane from 0.
        Assert.Equal(winner.Lane + 1, lan.Inside(() => QvCamera.gI().followPlayer!.IDDB));
        lan.Wait(5).Screenshot("race-midway");
        AssertStakesOverThePets(lan);
        boardsSeen += BoardsClearOfTheIcons(lan);
        // Waits for the leader to come up to the finish, to catch the moment in which it is marked
        // as the winner.
        lan.Until(() => Positions(lan).Max() >= 1420, WholeRace).Wait(0.1);
        Assert.Equal(1, lan.Screenshot("race-finish").Inside(() => ((PetRace)QvCamera.gI().followPlayer!).win));
        boardsSeen += BoardsClearOfTheIcons(lan);

        // The payout is stake times rate less five per cent. At a rate of 2, a stake of 2000
        // brings 3800, and 3000 on lane 4 brings 5700.
        var received = (winner.Lane == 4 ? 3000 : 2000) * winner.Rate * 95 / 100;
        lan.Sees(Result, WholeRace).Sees(winner.Name).Sees("Tiền cược: 3.000").Sees($"+{received}");
        lan.Wait(0.5).Screenshot("race-winner").Sees(Betting);
        Assert.Equal(xu - 3000 + received, lan.AgreedXu());
        // Without a board in view the checks above would have passed without looking at anything.
        Assert.True(boardsSeen + BoardsClearOfTheIcons(lan) > 0, "No stand's board was seen.");
    }

    /// <param name="isBalanceBetween">A balance that comes before the winner is shown holds the winnings.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_winnings_reach_the_purse_when_the_winner_is_shown_and_not_before(bool isBalanceBetween)
    {
        const string TwoSeconds = "01 00 28 00 03 ";
        var lan = AtTheTrack();
        // The client's own purse is read in this test, because the server knows nothing of the
        // pushed prize.
        var xu = lan.Xu();

        var courses = string.Concat(Enumerable.Repeat(TwoSeconds, 6));
        lan.Wire.Push(Cmd_Message.JOIN_ROOM_RACE, $"01 01 {courses}00 05 00 09");
        // The result comes right behind the start, while the pets are still running, and has to be
        // held back until they are done.
        lan.Wire.Push(Cmd_Message.WINER_INFO, Prize);
        lan.Wait(1);
        Assert.False(lan.Shows(Result));
        Assert.Equal(xu, lan.Xu());
        if (isBalanceBetween)
        {
            // This balance already holds the 7 xu. Showing the winner must then leave it at 7 more
            // and not raise it to 14.
            lan.Wire.Push(Cmd_Message.UPDATE_MONEY, writer =>
                writer.writeInt(0).writeByte(0).writeInt(xu + 7).writeInt(0).writeInt(0));
        }

        lan.Sees(Result, within: 5).Sees("+7");
        Assert.Equal(xu + 7, lan.Xu());
    }

    [Fact]
    public void A_latecomer_joins_in_mid_race_chats_reads_the_history_and_leaves()
    {
        var minh = town.NewPlayer().Visit(MinigameSteps.Entertainment);
        var lan = AtTheTrack();
        // Kept before the next heat takes over, to be looked up in the history later.
        var first = Winner.Name;
        lan.Choose("Lịch sử").Sees("Chưa có cuộc đua nào").Tap("OK");
        // One whole race has to end first, or the history would stay empty for Minh.
        lan.Sees(Result, WholeRace).Sees(Betting).Wait(26);

        minh.WalkTo(720, 80);
        // Even the slowest pet is well off the start, so a latecomer whose pets began at x 20
        // would fail the comparison.
        lan.Until(() => Positions(lan).Min() > 200, WholeRace);
        minh.EnterRace();
        // Pairs the pets lane by lane; the two clients may differ by 150 either way.
        Assert.All(Positions(lan).Zip(Positions(minh)), pet => Assert.InRange(pet.Second - pet.First, -150, 150));

        minh.Wait(1).Say("Cố lên nào").Wait(0.3).Screenshot("race-own-chat");
        lan.Sees("Cố lên nào").Wait(0.3).Screenshot("race-chat");
        minh.Choose("Lịch sử").Sees(first).Wait(0.3).Screenshot("race-history");
        minh.TapPicture("hd/iconMenu/closenot0").StopsSeeing(first);
        minh.Choose("Thoát").Tap("Có").Arrives(LoadMap.T_CITY).Wait(1).Screenshot("race-left");
        // Leaving puts Minh back near the x of 720 from which he went in.
        Assert.InRange(minh.Position.X, 660, 780);
    }

    /// <summary>
    /// The stands' boards slide by under the icons at the top as the view follows the pets, and keep clear of them.
    /// Gives how many are in view.
    /// </summary>
    private static int BoardsClearOfTheIcons(Player player)
    {
        var icons = player.Frame.Where(call => call.Picture?.Name is { } name && TopIcons.IsMatch(name))
            .Select(call => call.Visible).ToList();
        // Takes the boards that are at least partly between the left and right edges of the
        // screen.
        var boards = player.Frame.Where(call => call.Picture?.Name == StandBoards && call.Visible.Right > 0
            && call.Visible.X < ScreenWidth).Select(call => call.Visible).ToList();
        Assert.All(boards, board => Assert.All(icons, icon => Assert.True(board.Intersect(icon).IsEmpty,
            $"A stand's board at {board} is under the icon at {icon}.")));
        // The count lets a caller insist that a board was seen, since the check passes on an empty
        // list.
        return boards.Count;
    }

    /// <summary>The focus switch may put the view on the last pet, far behind the leaders.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_pet_is_seen_whole_until_it_reaches_the_finish_line(bool followsTheLast)
    {
        var lan = AtTheTrack().Sees("Tiếp", WholeRace);
        var last = town.Server.Run(game =>
        {
            var heat = game.Get<RaceTrack>().Heat!;
            // The pet whose course takes the most ticks comes in last.
            return heat.Runners.ToList().IndexOf(heat.Runners.MaxBy(runner => heat.CourseOf(runner).Ticks)!);
        });
        // The view starts on index 2 and each tap moves it on by one, going round. With six pets
        // and the last at index 0, (0 + 6 - 2) % 6 gives 4 taps: 3, 4, 5, 0.
        var taps = followsTheLast ? (last + RaceScr.PetCount - 2) % RaceScr.PetCount : 0;
        for (var tap = 0; tap < taps; tap++)
        {
            lan.Tap("Tiếp");
        }

        Assert.Equal(followsTheLast ? last : 2,
            lan.Inside(() => Array.IndexOf(RaceScr.gI().listPet!, QvCamera.gI().followPlayer)));
        var (isShot, boardsSeen) = (false, 0);
        // The condition also does the checking: its assertions run at each poll until the last pet
        // is in.
        lan.Until(() =>
        {
            // Collects the running pets that are cut off at either side. A pet's x is scaled to
            // pixels, the camera is taken off, and half the sheet's width is allowed on both
            // sides. Pets whose picture has not loaded are passed over.
            var cut = lan.Inside(() => RaceScr.gI().listPet!.Where(pet => !pet.hasFinished)
                .Where(pet => QuveloData.getImgIcon(pet.idImg).img is { } sheet
                    && (pet.x * QvMain.hd) - QvCamera.gI().xCam is var middle
                    && (middle - (sheet.w / 2) < 0 || middle + (sheet.w / 2) > Canvas.w))
                .Select(pet => $"pet {pet.IDDB} at {pet.x} cam {QvCamera.gI().xCam} to {QvCamera.gI().xTo} followed {QvCamera.gI().followPlayer!.x}")
                .ToList());
            Assert.True(cut.Count == 0, $"Out of view: {string.Join(", ", cut)}.");
            // One picture is enough, taken when the first pet has finished.
            if (!isShot && lan.Inside(() => RaceScr.gI().listPet!.Any(pet => pet.hasFinished)))
            {
                (isShot, _) = (true, lan.Screenshot(followsTheLast ? "race-finish-behind" : "race-finish-line"));
            }

            // The boards along the rail pass by the button as the view scrolls, and stay above it.
            if (lan.FindButton("Tiếp") is { } button)
            {
                foreach (var board in (string[])["finishpost", "distanceboard"])
                {
                    var bottom = BoardBottom(lan, board);
                    Assert.True(bottom < button.Y, $"The {board} board reaches down to {bottom}, under {button}.");
                }
            }

            boardsSeen += BoardsClearOfTheIcons(lan);

            return lan.Inside(() => RaceScr.gI().listPet!.All(pet => pet.hasFinished));
        }, WholeRace);
        Assert.True(boardsSeen > 0, "No stand's board was seen.");
    }

    /// <summary>
    /// Where on the screen a board along the track ends below, from the track's own drawing: the row of the board's
    /// foot, and where its symbol hangs the board from that foot; the map's picture has the sky above its first row.
    /// </summary>
    private static float BoardBottom(Player player, string symbol)
    {
        var track = File.ReadAllText(Path.Combine(Folders.Repository, "assets", "client", "map", "108.race-track.map"));
        // A pattern that finds nothing yields an empty text, on which Parse throws, so a renamed
        // symbol in the map fails the test instead of giving a wrong height.
        float Number(string pattern) => float.Parse(Regex.Match(track, pattern).Groups[1].Value, CultureInfo.InvariantCulture);
        var (cell, headroom, footRow) = (Number("cell=\"(\\d+)\""), Number("headroom=\"(\\d+)\""),
            Number($"(?m)^\\s*{symbol} [\\d.]+,([\\d.]+)"));
        var board = Regex.Match(track, $"<symbol id=\"{symbol}\".*?<signboard y=\"(-?[\\d.]+)\"[^>]* h=\"([\\d.]+)\"");
        // The board's y is its middle, measured from the foot, and negative when it hangs above
        // it.
        var (middle, height) = (float.Parse(board.Groups[1].Value, CultureInfo.InvariantCulture),
            float.Parse(board.Groups[2].Value, CultureInfo.InvariantCulture));
        // The first picture of the track in the frame gives the height at which the map begins on
        // the screen.
        var top = player.Frame.First(call => call.Kind == DrawKind.Picture
            && call.Picture!.Name.Contains("imageMap/108/", StringComparison.Ordinal)).Bounds.Y;
        // With a headroom of 20, foot row 3, cells of 24, a middle of -10 and a height of 16, the
        // board ends 20 + 72 - 10 + 8 = 90 below the top.
        return top + headroom + (footRow * cell) + middle + (height / 2);
    }

    [Fact]
    public void Refused_and_late_bets_cost_nothing_and_the_track_starts_no_walk()
    {
        var lan = AtTheTrack();
        // Less than the stake of 500 that is tried next.
        lan.SetXu(400);

        OpenStakes(lan, 0).Tap("500").Sees("không đủ xu").Tap("OK");
        // FF FF FC 18 is -1000 as a signed int; a negative stake must not add to the purse.
        lan.Wire.Request(Cmd_Message.DAT_CUOC, "01 FF FF FC 18");
        lan.Sees("Cược ít nhất").Tap("OK");
        // The press begins on a pet's row but is let go elsewhere, so it must not count as a tap.
        lan.Press(663, RowY(2)).MoveTo(500, 300).Release(500, 300).Wait(1);
        Assert.Single(lan.Wire.SentWith(Cmd_Message.PET_INFO));

        // The stakes stay open until the race begins, so the bet that follows comes too late.
        OpenStakes(lan, 1).Sees("Tiếp", WholeRace);
        lan.Wire.Request(Cmd_Message.DAT_CUOC, "01 00 00 00 64");
        lan.Sees("hết giờ").Tap("OK").Wire.Clear();
        lan.Drag(900, 350, 400, 350).Tap(300, 350).Sees(Betting, WholeRace);

        // Dragging and tapping on the track may send nothing that moves the player; fetching icons
        // is left out of the count.
        Assert.Equal([Cmd_Message.PET_INFO], lan.Wire.SentCommands.Where(sent => sent != Cmd_Message.GET_IMG_ICON));
        Assert.Equal(400, lan.AgreedXu());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stake_is_lost_by_leaving_only_before_the_start(bool waitsForStart)
    {
        var lan = AtTheTrack();
        var (xu, winner) = (lan.AgreedXu(), Winner);
        OpenStakes(lan, winner.Lane).Tap("1000").Sees(waitsForStart ? "Tiếp" : Betting, WholeRace);

        // While the bets are open, the betting popup's own close button asks the same.
        (waitsForStart ? lan.Choose("Thoát") : lan.TapPicture("hd/iconMenu/closenot0")).Sees("Bạn có muốn thoát");
        // The warning that the stake is lost belongs to the time before the start.
        Assert.Equal(!waitsForStart, lan.Shows("mất tiền cược"));
        lan.Tap("Có").Arrives(LoadMap.T_CITY);
        // Together these carry the town past the end of the race while the player is already
        // outside.
        town.Skip(TimeSpan.FromSeconds(40));
        town.Skip(TimeSpan.FromSeconds(40));

        // After the start the stake still plays: 1000 on a rate of 2 returns 1900, so the player
        // ends 900 up. Leaving earlier costs the 1000.
        Assert.Equal(xu - 1000 + (waitsForStart ? 950 * winner.Rate : 0), lan.Wait(0.2).AgreedXu());
    }

    [Fact]
    public void The_question_whether_to_leave_outlasts_the_start_the_result_and_the_next_round()
    {
        const string Leave = "Bạn có muốn thoát";
        var lan = AtTheTrack();

        // The question hides the buttons, but not the dust of the pets that are off.
        lan.Choose("Thoát").Sees(Leave).Until(() => RaisesDust(lan), WholeRace);
        Assert.True(lan.Shows(Leave));
        // The first question is answered with no, so that the second is asked while the race runs
        // and has to outlast the result.
        lan.Tap("Không").StopsSeeing(Leave);

        lan.Choose("Thoát").Sees(Leave).Receives(Cmd_Message.WINER_INFO, WholeRace);

        // Nothing that the question leaves in view tells that the bets are open again.
        lan.UntilInside(() => RaceScr.gI().isRace, WholeRace);
        Assert.True(lan.Shows(Leave));
        lan.Tap("Có").Arrives(LoadMap.T_CITY);
    }

    [Fact]
    public void A_stake_on_a_race_that_the_server_never_ran_is_given_back()
    {
        var lan = AtTheTrack();
        var xu = lan.AgreedXu();
        // The client quits with the stake paid and the race not yet run.
        OpenStakes(lan, 0).Tap("5000").Sees(Betting).Quit();

        town.RestartServer();

        // Read from the server's store, since the client is gone.
        Assert.Equal(xu, lan.StoredWallet().Xu);
    }

    [Fact]
    public void Broken_courses_neither_start_half_a_race_nor_keep_it_from_ending()
    {
        const string Empty = "00 ", PastTheEdge = "01 7F FF 00 64 ", Short = "01 00 05 00 03 ";
        var lan = AtTheTrack();
        var xu = lan.AgreedXu();

        // The cut-off message is expected to log an error. Errors are allowed for that one step
        // and forbidden again after it.
        lan.Log.AllowsErrors = true;
        // Two courses and then a stray byte: no pet may leave the start on the strength of the
        // part that could be read.
        lan.Wire.Push(Cmd_Message.JOIN_ROOM_RACE, "01 01 " + Short + Short + "FF");
        Assert.All(Positions(lan.Wait(1)), x => Assert.Equal(20, x));
        Assert.Single(lan.Log.TakeErrors());
        lan.Log.AllowsErrors = false;

        // Six courses this time, one of them empty and one with 7F FF, or 32767, for its distance.
        // The race must still come to its result.
        lan.Wire.Push(Cmd_Message.JOIN_ROOM_RACE, $"01 01 {Empty}{PastTheEdge}{Short}{Short}{Short}{Short}00 05 00 09");
        lan.Wire.Push(Cmd_Message.WINER_INFO, Prize);
        lan.Sees(Result, within: 5);

        // A result that the next opening overtakes is paid too, and not shown.
        lan.Wire.Push(Cmd_Message.WINER_INFO, Prize);
        // Replays the opening that the server sent first, right behind the second result.
        lan.Wire.Push(lan.Wire.ReceivedWith(Cmd_Message.JOIN_ROOM_RACE)[0]);
        lan.Sees(Betting).Wait(1);
        Assert.False(lan.Shows(Result));
        // Two prizes of 7 make 14, though only one of them was shown.
        Assert.True(lan.Shows(Purse(xu + 14)), "The betting card shows the purse with both results paid.");
    }

    /// <summary>The xu as the betting card writes them, in thousands set apart by dots.</summary>
    private static string Purse(int xu) => xu.ToString("N0", CultureInfo.InvariantCulture).Replace(',', '.');

    private static bool RaisesDust(Player player) =>
        player.Frame.Any(call => call.Picture?.Name.StartsWith(Dust, StringComparison.Ordinal) == true);

    /// <summary>
    /// Rows are 70 apart, so lane 4 lies at 393.
    /// </summary>
    private static int RowY(int lane) => 113 + 70 * lane;

    /// <summary>The pets run close together in their lanes, and no pet covers a stake shown beside another.</summary>
    private static void AssertStakesOverThePets(Player player)
    {
        var frame = player.Frame.ToList();
        foreach (var stake in (string[])["1000", "2000"])
        {
            // Calls stand in the order in which they are drawn, so whatever follows the stake's
            // text can cover it.
            var at = frame.FindIndex(call => call.Kind == DrawKind.Text && call.Text!.Trim() == stake);
            // Must come before frame is indexed, as a missing stake gives -1.
            Assert.True(at >= 0, $"the stake {stake} is not shown");
            var covering = frame.Skip(at + 1).Where(call => call.Kind == DrawKind.Picture
                && !call.Visible.Intersect(frame[at].Visible).IsEmpty).Select(call => call.Picture!.Name);
            Assert.Empty(covering);
        }
    }

    /// <summary>
    /// The tap at x 780 opens the stakes, while 663 in the same row opens the pet's card.
    /// </summary>
    private static Player OpenStakes(Player player, int lane) => player.Tap(780, RowY(lane)).Sees("Bản đặt cược");

    /// <summary>
    /// In the order of the lanes. The list exists only once the race screen is open.
    /// </summary>
    private static int[] Positions(Player player) =>
        player.Inside(() => RaceScr.gI().listPet!.Select(pet => pet.x).ToArray());

    private Player AtTheTrack() => town.NewPlayer().Visit(MinigameSteps.Entertainment).EnterRace().Sees(Betting);
}
