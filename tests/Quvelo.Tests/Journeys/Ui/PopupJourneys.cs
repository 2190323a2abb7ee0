using Quvelo.Client.Basics;
using Quvelo.Client.Ui.Popups;
using Quvelo.Platform;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Ui;

public sealed class PopupJourneys : IDisposable
{
    private const string Close = "hd/iconMenu/closenot0";
    private const string OptionsRecord = "quveloShowName";

    /// <summary>The middle of the plate of the tab in front, taller than the plates of the others.</summary>
    private const string FrontTabPlate = "hd/iconMenu/tabnotfocus1";

    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_tap_in_the_grid_only_focuses_a_cell_and_its_button_acts()
    {
        var lan = OpenChest(Stage.Enter(town));

        lan.Tap(735, 240).Sees("Hàng số 10").Screenshot("ui-grid");
        Assert.Empty(Stage.Ran(lan));
        Assert.InRange(lan.Find("Món 10")!.Value.X, 700, 880);

        // The description is whole, beside the buttons, however long its lines are.
        var buttonsLeft = lan.FindButton("Nâng cấp thường")!.Value.X;
        var description = lan.Frame.Where(call => call.Text is { } text && call.Visible.Y > 280 && call.Visible.X < buttonsLeft)
            .ToList();
        Assert.Contains("Giá 1.200xu, dùng được trong ba mươi ngày", string.Join(' ', description.Select(call => call.Text)));
        Assert.All(description, line => Assert.True(line.IsWhole(), $"\"{line.Text}\" is cut"));
        Assert.All(description, line => Assert.True(line.Bounds.Right <= buttonsLeft, $"\"{line.Text}\" runs under a button"));

        // An empty cell has no button, and does not lock the grid.
        lan.Tap(825, 240).StopsSeeing("Món 10").Tap(465, 150).Tap("Món 1");
        Assert.Equal(["Món 1"], Stage.Ran(lan));

        lan.Tap("Rương").Drag(600, 270, 600, 90).Tap(375, 200).Sees("Hàng số 12");
    }

    [Fact]
    public void Opening_the_grid_twice_still_returns_to_the_screen_underneath()
    {
        var lan = OpenChest(OpenChest(Stage.Enter(town)));

        lan.TapPicture(Close).StopsSeeing("Giỏ đồ");

        Assert.False(lan.ShowsPicture(Close));
    }

    [Fact]
    public void Sliding_off_the_close_button_neither_closes_nor_returns_to_an_earlier_tab()
    {
        var lan = OpenChest(Stage.Enter(town)).Tap("Rương");
        OpenChest(lan);

        lan.Drag(880, 90, 880, 300);

        Assert.Equal("Giỏ đồ", TabInFront(lan.Wait(.2)));
    }

    [Fact]
    public void All_six_tabs_of_a_clothes_shop_stand_on_its_frame()
    {
        var lan = Stage.Enter(town);

        // A clothes shop's six tabs, of cells of the stage's own.
        lan.Inside(() =>
        {
            var shop = PopupShop.gI();
            shop.switchToMe();
            shop.addElement(
                ["Áo", "Quần", "Trang sức", "Nón", "Cầm tay", "Khác"],
                [.. Enumerable.Range(0, 6).Select(tab => Stage.Cells(15 - tab, 45))], null, [0, 1, 2, 3, 4, 5]);
        });

        lan.Wait(.2).Screenshot("ui-shop").TapPicture("hd/iconShop/shop51").SeesPicture("hd/iconShop/shop50");

        Assert.InRange(lan.FindPicture("hd/iconShop/shop50")!.Value.X, 700, lan.FindPicture(Close)!.Value.X - 30);
    }

    [Theory]
    [InlineData(Language.Vietnamese, "Cài đặt", "Xong", new[] { "ẩn", "hiện", "0" }, "000100000000")]
    [InlineData(Language.English, "Options", "Done", new[] { "Hide", "Show", "0" }, "000100000001")]
    public void Options_survive_a_restart(
        Language language, string options, string done, string[] shown, string recordAfterReopening)
    {
        var lan = town.Launch(new GameSettings { Language = language });
        lan.Choose(options);

        lan.Wait(1).Tap(740, 170).Screenshot("ui-options-" + language).Tap(580, 370).Tap(580, 370).Tap(done).Restart();

        Assert.Equal(shown, OptionValues(lan.Choose(options), done));
        lan.Tap(done);
        Assert.Equal(recordAfterReopening, lan.Records.Get(OptionsRecord));
    }

    /// <summary>A record written in English by another run of the game, read as the pop-up opens, turns the whole pop-up, its button too.</summary>
    [Fact]
    public void The_options_button_speaks_the_language_of_the_record_it_reads()
    {
        var lan = town.NewPlayer();
        lan.Records.Set(OptionsRecord, "0A0000000001");

        lan.Choose("Cài đặt").Sees("Directions").Sees("Done").Wait(1).Screenshot("ui-options-record-english");

        Assert.False(lan.Shows("Xong"));
        lan.Tap("Done").StopsSeeing("Directions");
    }

    /// <summary>What the options show, and then keep once they are closed, is the volume and each flag in range.</summary>
    [Theory]
    [InlineData("7F05FF0100FE", new[] { "hiện", "hiện", "100" }, "640000010000")]
    [InlineData("8001", new[] { "ẩn", "hiện", "0" }, "000100000000")]
    public void A_damaged_options_record_loads_as_values_in_range(string record, string[] shown, string kept)
    {
        var lan = town.Launch();
        lan.Records.Set(OptionsRecord, record);

        lan.Restart().Choose("Cài đặt");

        Assert.Equal(shown, OptionValues(lan, "Xong"));
        lan.Tap("Xong");
        Assert.Equal(kept, lan.Records.Get(OptionsRecord));
    }

    /// <summary>The caption of the tab in front, on the taller plate.</summary>
    private static string? TabInFront(Player player) =>
        player.FindPicture(FrontTabPlate) is { } plate
            ? player.Frame.LastOrDefault(call => call.Text is not null && !call.Bounds.Intersect(plate).IsEmpty).Text
            : null;

    /// <summary>The value of each option, top to bottom, as it stands beside the option's name.</summary>
    private static string[] OptionValues(Player player, string done)
    {
        var bottom = player.Sees(done).Find(done)!.Value.Y;
        return [.. player.Frame.Where(call => call.Text is not null && call.Bounds.Y < bottom)
            .GroupBy(call => call.Bounds.Y).OrderBy(row => row.Key)
            .Select(row => row.MaxBy(call => call.Bounds.X).Text!)];
    }

    /// <summary>Opens a grid of cells and buttons of the stage's own, which note what they run.</summary>
    private static Player OpenChest(Player player)
    {
        player.Inside(() =>
        {
            var shop = PopupShop.gI();
            shop.switchToMe();
            shop.addElement(
                ["Giỏ đồ", "Rương", T.changePass], [Stage.Cells(11, 45), Stage.Cells(30, 45), null], null, null);
            shop.setCmdLeft(Stage.Button("Nâng cấp thường"), 0);
            shop.setCmdRight(Stage.Button("Bỏ"), 0);
        });
        return player.Wait(.2);
    }
}
