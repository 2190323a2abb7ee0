using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Account;

public sealed class PasswordJourneys
{
    [Fact]
    public void A_password_changed_in_the_form_is_the_one_that_signs_in_after_logging_out()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer();

        OpenMenu(lan).Tap("Đổi mật khẩu");
        foreach (var (label, text) in new[] { ("Cũ", LocalTown.Password), ("Mới", "HoaSen9"), ("Nhập lại", "HoaSen9") })
        {
            var box = lan.Sees(label).Wait(0.5).Find(label)!.Value;
            lan.Tap(box.X + 250, box.Y + (box.Height / 2)).Type(text);
        }

        lan.Screenshot("change-password").Tap("Xong").Sees("Đã đổi mật khẩu.").Tap("OK");
        Assert.Single(lan.Wire.SentWith(Cmd_Message.CHANGE_PASS));

        OpenMenu(lan).Tap("Chọn thành phố").ChooseServer().ReachesOverview();
        Assert.Contains("00 07 48 6F 61 53 65 6E 39", lan.Sends(Cmd_Message.LOGIN).Hex);
    }

    private static Player OpenMenu(Player player) => player.TapPicture("hd/iconMenu/menu0");
}
