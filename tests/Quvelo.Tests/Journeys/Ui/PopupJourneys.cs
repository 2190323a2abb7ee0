using Quvelo.Client.Basics;
using Quvelo.Client.Shell;
using Quvelo.Client.Ui.Popups;
using Quvelo.Platform;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Ui;

public sealed class PopupJourneys : IDisposable
{
    private const string Close = "hd/iconMenu/closenot0";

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

        lan.TapPicture(Close);

        Assert.True(lan.Inside(() => Canvas.currentMyScreen is Stage));
    }

    [Fact]
    public void Sliding_off_the_close_button_neither_closes_nor_returns_to_an_earlier_tab()
    {
        var lan = OpenChest(Stage.Enter(town)).Tap("Rương");
        OpenChest(lan);

        lan.Drag(880, 90, 880, 300);

        Assert.Equal((true, 0), lan.Inside(() => (Canvas.currentMyScreen is PopupShop, PopupShop.focusTap)));
    }

    [Fact]
    public void All_six_tabs_of_a_clothes_shop_stand_on_its_frame()
    {
        var lan = Stage.Enter(town);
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
    [InlineData(Language.Vietnamese, "Xong", "000100000000")]
    [InlineData(Language.English, "Done", "000100000001")]
    public void Options_survive_a_restart(Language language, string done, string recordAfterReopening)
    {
        var lan = Stage.Enter(town, language);
        lan.Inside(() => OptionScr.gI().switchToMe());

        lan.Wait(1).Tap(740, 170).Screenshot("ui-options-" + language).Tap(580, 370).Tap(580, 370).Tap(done).Restart();

        Assert.Equal((0, 1), lan.Inside(() => (OptionScr.gI().volume, OptionScr.gI().mapFocus[OptionScr.SHOW_NAME])));
        lan.Inside(() =>
        {
            OptionScr.gI().switchToMe();
            OptionScr.gI().center!.perform();
        });
        Assert.Equal(recordAfterReopening, lan.Records.Get("quveloShowName"));
    }

    [Theory]
    [InlineData("7F05FF0100FE", 100, new[] { 0, 0, 1, 0, 0 })]
    [InlineData("8001", 0, new[] { 1, 0, 0, 0, 0 })]
    public void A_damaged_options_record_loads_as_values_in_range(string record, int volume, int[] flags)
    {
        var lan = Stage.Enter(town);
        lan.Records.Set("quveloShowName", record);

        lan.Restart();

        Assert.Equal(volume, lan.Inside(() => OptionScr.gI().volume));
        Assert.Equal(flags, lan.Inside(() => OptionScr.gI().mapFocus));
    }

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
