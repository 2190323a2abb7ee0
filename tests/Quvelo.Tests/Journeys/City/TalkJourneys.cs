/*
 * Plays through conversations: chat bubbles in a park, the menus, riddles and guide book of the
 * townsfolk, and a townsman who never answers. xUnit builds a new instance for each test case, so
 * the town field is a fresh server each time and Dispose shuts it down. The tests walk up to a
 * character, tap through his menu and then compare the screen, the money and the commands sent.
 * Several of them measure drawn text boxes frame by frame, because the fault they look for is text
 * that is cut or hidden.
 */
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Platform;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Tests.Journeys.City.CitySteps;

namespace Quvelo.Tests.Journeys.City;

public sealed class TalkJourneys : IDisposable
{
    private const string Teacher = "Ông Giáo";

    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_line_said_at_either_end_of_a_park_is_read_whole(bool atTheRightEnd)
    {
        const string Line = "Hôm nay trời đẹp quá, ai muốn đi câu cá ở đầm sen với mình không nào?";
        var lan = town.NewPlayer().GoInto("Công viên", LoadMap.T_PARK);
        // Collects the middles of the columns that isTrans accepts at the player's own height,
        // then takes the outermost one on the wanted side. The bubble there has the least room
        // beside it. Max and Min throw if no column qualifies.
        var (x, y) = lan.Inside(() =>
        {
            var row = GameMidlet.quvelo.y;
            var columns = Enumerable.Range(0, LoadMap.wMap).Select(column => column * LoadMap.CellSize + 12)
                .Where(column => LoadMap.isTrans(column, row));
            return (atTheRightEnd ? columns.Max() : columns.Min(), row);
        });

        lan.WalkTo(x, y).Say(Line).Sees("Hôm nay").Wait(0.5);

        var lines = lan.LinesOf(Line);
        // Assert.All passes on an empty list, so the line must first be shown to be drawn at all.
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.True(lan.IsWhollyOnScreen(line), $"{line} is cut"));
    }

    [Fact]
    public void The_last_answer_is_dragged_into_view_and_its_riddle_pays_once_a_day()
    {
        var lan = town.NewPlayer().GoInto("Công viên", LoadMap.T_PARK);
        var xu = lan.Xu();

        AnswerRiddle().Sees("Bạn nhận được 200 xu.").Tap("OK");
        Assert.EndsWith("04", lan.Sends(Cmd_Message.MENU_OPTION).Hex);
        Assert.EndsWith("00 02 61 6E", lan.Sends(Cmd_Message.TEXT_BOX).Hex);

        AnswerRiddle().Sees("mai quay lại").Tap("OK");
        // The second answer on the same day earned nothing; moving the town's clock on by a day
        // makes the riddle pay again.
        town.Skip(TimeSpan.FromDays(1));
        AnswerRiddle().Sees("Bạn nhận được");
        // Two paid answers of 200 each, and nothing for the one in between.
        Assert.Equal(xu + 400, lan.Xu());

        // Dragging 320 pixels upwards brings the riddle, the last answer in the menu, into view
        // before it is tapped. Return then sends the typed word.
        Player AnswerRiddle() => lan.TapCharacter(Teacher).Sees("Chào Lan!").Screenshot("npc-menu")
            .Drag(660, 380, 660, 60).Tap("Đố vui").Sees("lạc nghiệp").Type("an")
                .Screenshot("npc-text-box").Hit(Key.Return);
    }

    [Fact]
    public void A_keeper_s_bubble_grows_in_with_its_words_inside_its_outline()
    {
        string[] calls = ["Chào mừng đến tòa thị chính!", "Hôm nay cháu điểm danh chưa?"];
        const int Margin = 4;
        var lan = town.NewPlayer().GoInto(Square, LoadMap.T_TASK);

        // Each call grows in anew; every frame of the next one is looked at from its first.
        lan.Until(() => calls.All(call => lan.BubbleOf(call) is null), what: "no call shows");
        var sizes = new List<Box>();
        // Runs until two frames in a row have the same box, meaning that the bubble is fully
        // grown, or until 20 seconds of ticks have passed. Widths of 40, 80, 120 and 120 end the
        // loop after the fourth. Frames without a bubble add no size.
        for (var tick = 0; tick < 20 * IGame.TicksPerSecond && (sizes.Count < 2 || sizes[^1] != sizes[^2]); tick++)
        {
            town.Tick();
            if (calls.FirstOrDefault(call => lan.BubbleOf(call) is not null) is not { } call)
            {
                continue;
            }

            var box = lan.BubbleOf(call)!.Value;
            sizes.Add(box);
            if (sizes.Count == 1)
            {
                lan.Screenshot("keeper-bubble-growing");
            }

            // Shrinks the bubble by the margin on all sides, so 100 by 40 becomes 92 by 32. A line
            // whose intersection with this box equals itself lies wholly within it.
            var inside = new Box(box.X + Margin, box.Y + Margin, box.Width - (2 * Margin), box.Height - (2 * Margin));
            Assert.All(lan.LinesOf(call), line => Assert.True(line.Intersect(inside) == line,
                $"\"{call}\" at {line} reaches the outline of {box}"));
        }

        // A bubble that popped up at full size would give two equal boxes and fail here.
        Assert.True(sizes.Count > 2 && sizes[0].Width < sizes[^1].Width, $"no bubble grew in: {string.Join(", ", sizes)}");
    }

    [Fact]
    public void The_watchword_is_masked_and_a_wrong_one_earns_nothing()
    {
        var lan = town.NewPlayer().GoInto(Square, LoadMap.T_TASK).Wait(2.5).Screenshot("town-hall");
        var xu = lan.Xu();

        lan.TapCharacter("Bác Trưởng").Tap("Nói mật hiệu").Sees("Nói nhỏ").Type("an").Sees("**").Hit(Key.Return);

        lan.Sees("Không phải rồi").Tap("OK").UseCell(LoadMap.T_CITY).Tap("Có").Arrives(LoadMap.T_CITY);
        // Checks the wallet as it is stored, after leaving the hall, and not just the figure on
        // the screen.
        Assert.Equal(xu, lan.StoredWallet().Xu);
    }

    [Fact]
    public void The_guide_book_scrolls_and_its_button_is_sent_once()
    {
        var lan = town.NewPlayer().GoInto("Công viên", LoadMap.T_PARK);
        lan.TapCharacter(Teacher).Tap("Đi đâu chơi ạ?").Tap("Câu cá").Sees("Khu sinh thái").Tap("OK");

        lan.TapCharacter(Teacher).Tap("Cẩm nang").Sees("Đi lại").Screenshot("npc-panel").Drag(600, 400, 600, 150);
        // Holds the key until the last words appear and two seconds longer, so that scrolling runs
        // on to the very end; the key must be let go before the frame is measured.
        lan.StopsSeeing("Đi lại").Host.Input.KeyDown(Key.Down);
        lan.Sees("hoa sen").Wait(2).Host.Input.KeyUp(Key.Down);
        var last = lan.Wait(1).Frame.Last(call => call.Text?.StartsWith("Nhấn Chọn", StringComparison.Ordinal) == true);
        // The bottom of the text may touch the top of the button but not go below it.
        Assert.True(last.IsWhole() && last.Visible.Bottom <= lan.FindButton("Chọn")!.Value.Y, "the last line is hidden");
        lan.Tap("Chọn").Sees("Bạn nhận được 1.000 xu.").Tap("OK").Screenshot("npc-panel-end");
        lan.Tap(lan.Frame.Last(call => call.Picture?.Name.Contains("lose", StringComparison.Ordinal) == true).Visible);

        lan.Until(() => lan.ShowsCityMap && !lan.ShowsPopup, what: "the panel closes");
        // The reward was taken and the panel closed, yet exactly one button command may have gone
        // out.
        Assert.Equal("01", Assert.Single(lan.Wire.SentWith(Cmd_Message.CUSTOM_TAB)).Hex);
    }

    [Fact]
    public void A_silent_NPC_leaves_a_way_back_to_the_map()
    {
        var lan = town.NewPlayer().GoInto("Công viên", LoadMap.T_PARK);
        // Keeps back the request that opens a conversation, so the client is left waiting.
        lan.Wire.Withhold = request => request.Command == Cmd_Message.COMMUNICATE;

        lan.TapCharacter(Teacher).Sees("Xin chờ", within: 0.5).Screenshot("npc-wait").Wait(29);

        Assert.False(lan.Shows("Bạn có muốn thoát?"));
        // After 29 seconds there was no question yet, and it must come within the next three.
        // Declining it has to give back control of the map, which the walk to x = 400 proves with
        // 20 pixels of tolerance.
        Assert.InRange(lan.Sees("Bạn có muốn thoát?", within: 3).Tap("Không").WalkTo(400, 130).Position.X, 380, 420);
    }
}
