using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.City;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.Ui;

/// <summary>
/// A form's button ends the word that an input method is still composing, and the form goes with it; what the input
/// method commits of that word afterwards is not typed again.
/// </summary>
public sealed class ComposedWordJourneys : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_registration_ended_with_Xong_while_the_contact_is_composed_stores_the_contact()
    {
        var id = town.OpenAccount("Khach", isIssued: true);
        var lan = town.Launch().Remember("Khach", LocalTown.Password, id).SignIn();
        lan.Sees("Đăng ký ngay?").Tap("Không").TapPicture(Player.MenuIcon).Tap("Đăng ký").Tap("Có");

        lan.FillsIn(("Tên:", "Lan"), ("Mật khẩu:", "hoasen9"), ("Nhập lại", "hoasen9"), ("Số di động", "09"));
        lan.Compose("12345678").Sees("0912345678").Screenshot("registration-composing").Tap("Xong").Compose("").Commit("12345678");
        lan.Sees("Đăng ký thành công.").Tap("OK");

        Assert.Equal("0912345678", town.Server.Run(game => game.Accounts.ContactOf(id)));
        Assert.False(lan.Shows("12345678"));
    }

    [Fact]
    public void A_server_s_text_box_ended_with_OK_sends_the_word_being_composed()
    {
        var lan = town.NewPlayer().GoInto("Công viên", LoadMap.T_PARK);

        lan.TapCharacter("Ông Giáo").Sees("Chào Lan!").Drag(660, 380, 660, 60).Tap("Đố vui").Sees("lạc nghiệp");
        lan.Type("a").Compose("n").Sees("an").Tap("OK").Compose("").Commit("n").Sees("Bạn nhận được 200 xu.");

        Assert.EndsWith("00 02 61 6E", lan.Sends(TEXT_BOX).Hex);
        Assert.Empty(lan.Wire.SentWith(CHAT_PARK));
    }
}
