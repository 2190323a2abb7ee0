using Quvelo.Client.Basics;
using Quvelo.Client.City.Social;
using Quvelo.Client.Shell;
using Quvelo.Client.Ui.Menus;
using Quvelo.Client.Ui.Scrolling;
using Quvelo.Platform;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Ui;

public sealed class MenuJourneys : IDisposable
{
    private const int FirstActionIcon = 7;

    /// <summary>The pictures of which the cells of a strip are drawn.</summary>
    private const string StripCell = "hd/effect/cmd";

    private readonly LocalTown town = LocalTown.Start();
    private readonly Player lan;

    public MenuJourneys() => lan = Stage.Enter(town);

    /// <summary>The captions of the menu opened last.</summary>
    private string[] rows = [];

    private bool IsOpen => rows.Any(lan.Shows) || lan.ShowsPicture(StripCell);

    public void Dispose() => town.Dispose();

    [Theory]
    [InlineData("centre", 600, 185, 600, 400)]
    [InlineData("sub", 500, 205, 500, 360)]
    [InlineData("npc", 600, 310, 600, 380)]
    [InlineData("icons", 1160, 150, 1160, 400)]
    public void A_tap_runs_the_row_under_it_and_never_the_row_of_an_earlier_opening(
        string menu, int rowX, int rowY, int belowX, int belowY)
    {
        Open(menu, "Đổi khu", "Cài đặt");
        lan.Wait(1).Press(rowX, rowY).Wait(.3).Screenshot("ui-menu-" + menu).Release(rowX, rowY);
        Assert.Equal(["Cài đặt"], Stage.Ran(lan));
        Assert.False(IsOpen);

        Open(menu, "Đổi khu", "Cài đặt");
        lan.Tap(belowX, belowY);
        Assert.Empty(Stage.Ran(lan));

        Open(menu, "Đổi khu", "Cài đặt");
        lan.Tap(200, 300);
        Assert.Empty(Stage.Ran(lan));
        Assert.False(IsOpen);

        Open(menu, "Đổi khu", "Cài đặt");
        lan.Wait(.5).Hit(Key.Escape).Wait(.2);
        Assert.Empty(Stage.Ran(lan));
        Assert.False(IsOpen);
    }

    [Fact]
    public void Dragging_a_long_menu_brings_its_last_row_into_reach_and_chooses_nothing()
    {
        Open("centre", "Một", "Hai", "Ba", "Bốn", "Năm", "Sáu", "Bảy", "Tám", "Chín");
        AssertWholeRows("Một");
        Assert.True(lan.Shows("Bảy"), "a row that the canvas has room for is hidden");

        lan.Drag(600, 440, 600, 100).Wait(1);
        Assert.Empty(Stage.Ran(lan));
        AssertWholeRows("Chín");

        lan.Tap(lan.Find("Chín")!.Value);
        Assert.Equal(["Chín"], Stage.Ran(lan));
    }

    [Fact]
    public void A_flagged_answer_waits_over_the_open_conversation()
    {
        Open("npc", "Mua hàng", "Tạm biệt");

        lan.Tap("Mua hàng").Sees("Xin chờ");

        Assert.Equal(["Mua hàng"], Stage.Ran(lan));

        // The wait is drawn in place of the conversation, so only the client can tell that it is still open.
        Assert.True(lan.Inside(() => Canvas.menuMain != null));
    }

    [Fact]
    public void The_strip_chooses_the_cell_as_drawn_and_only_a_tap_outside_cancels_it()
    {
        OpenStrip();

        // Each cell is drawn in the middle of a slot of its own, 140 wide.
        var cell = lan.Wait(.5).Frame.First(call => call.Picture?.Name == StripCell).Bounds;
        var first = cell.X + cell.Width / 2 - 70;
        lan.Drag(first + 70, 150, first + 70, 400).Screenshot("ui-strip");
        Assert.True(IsOpen);

        lan.Tap(first + 135, 150);
        Assert.Equal(["Món 0"], Stage.Ran(lan));

        OpenStrip();
        lan.Tap(600, 450);
        Assert.Equal(["cancelled"], Stage.Ran(lan));

        // Set up on the stage with cells of its own; the strip stands above the character, put where it leaves room.
        void OpenStrip() => lan.Inside(() =>
        {
            GameMidlet.quvelo.y = 140;
            Menu.gI().startMenuFarm(Stage.Cells(4, 0), Canvas.hw, 0, 140, 140);
            Menu.gI().iNo = () => Stage.Note("cancelled");
        });
    }

    [Fact]
    public void The_left_bar_runs_its_entries_and_does_not_open_empty()
    {
        Open("left");
        Assert.False(IsOpen);

        Open("left", "Sự kiện", "Trò chơi", "Thông tin", "Giỏ đồ", "Bạn bè", "Bản đồ");
        lan.Press(64, 340).Wait(.3).Screenshot("ui-menu-left").Release(64, 340);

        Assert.Equal(["Giỏ đồ"], Stage.Ran(lan));
        Assert.False(IsOpen);
    }

    [Theory]
    [InlineData(false, new[] { "cell 4" })]
    [InlineData(true, new string[0])]
    public void A_tap_on_a_list_chooses_its_cell_unless_another_list_has_taken_over(bool replace, string[] expected)
    {
        InstallList();
        lan.Press(450, 250).Release(450, 250);
        if (replace)
        {
            InstallList();
        }

        lan.Wait(1);

        Assert.Equal(expected, Stage.Ran(lan));

        // Set up on the stage, which notes the cell chosen.
        void InstallList() => lan.Inside(() => Canvas.cameraList.setInfo(300, 100, 100, 100, 300, 900, 300, 300, 27));
    }

    [Theory]
    [InlineData(250, 1200)]
    [InlineData(100, 600)]
    [InlineData(30, 630)]
    [InlineData(-250, 0)]
    [InlineData(-100, 600)]
    public void A_paged_list_turns_on_a_swipe_of_a_third_of_its_width(int swipe, int restsAt)
    {
        // Set up on the stage, on its second page.
        lan.Inside(() =>
        {
            Canvas.cameraList.setInfo(300, 100, 100, 100, 1800, 200, 600, 200, 36);
            Canvas.cameraList.isQuaTrang = true;
            CameraList.cmx = CameraList.cmtoX = 600;
        });

        lan.Drag(600, 200, 600 - swipe, 200).Wait(2);

        // The stage draws no cells for the list, so only its offset tells where it rests.
        Assert.Equal(restsAt, lan.Inside(() => CameraList.cmx));
    }

    /// <summary>Each row that the menu's list shows is whole: none is cut by its edges.</summary>
    private void AssertWholeRows(string caption)
    {
        var clip = lan.Wait(.5).Frame.Last(call => call.Text == caption).Clip;
        var shown = lan.Frame.Where(call => call.Clip == clip && !call.Visible.IsEmpty).ToList();
        Assert.Contains(shown, call => call.Text == caption);
        Assert.All(shown, call => Assert.True(call.IsWhole(), $"{call.Kind} {call.Text} at {call.Bounds.Y} is cut"));
    }

    private void Open(string menu, params string[] captions)
    {
        rows = captions;
        SetUp(menu, captions);
    }

    /// <summary>Opens a menu of each kind on the stage, with rows that note what they run.</summary>
    private void SetUp(string menu, params string[] captions) => lan.Inside(() =>
    {
        var rows = Stage.Rows(captions);
        switch (menu)
        {
            case "centre":
                MenuCenter.gI().startAt(rows);
                break;
            case "sub":
                MenuSub.gI().startAt(rows, 400, 100);
                break;
            case "npc":
                const string speech = "Chào cháu! Hôm nay trời đẹp quá, cháu có muốn xem hàng mới về của cô không?";
                MenuNPC.gI().setInfo(rows, -1, "Cô Hạnh", speech, [true, false]);
                break;
            case "icons":
                // Entries of the action menu, each with a picture of its own.
                var icons = new MyVector<Command>();
                foreach (var (i, caption) in captions.Index())
                {
                    icons.addElement(new CommandMenu(caption, FirstActionIcon + i, () => Stage.Note(caption)));
                }

                MenuIcon.gI().setInfo(icons, 1160, 40);
                break;
            default:
                for (var i = 0; i < rows.size(); i++)
                {
                    rows[i].indexImage = i;
                }

                MenuLeft.gI().startAt(rows);
                break;
        }
    });
}
