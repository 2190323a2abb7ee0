/*
 * Covers the ways to gain money at the bank counter: redeeming a card, sending a text message and
 * opening a web page, along with screens that open over the counter or inside the portal. xUnit
 * makes a new instance per test, so each has a town and a player of its own and gifts taken in one
 * test don't count in another. GoToCounter has to come first in the counter tests, and Redeem then
 * fills the card form through TypeBeside. Payments are judged by comparing the balance with the
 * one read at the start.
 */
using Quvelo.Client.World.Maps;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.Portal;

namespace Quvelo.Tests.Journeys.City.TopUp;

public sealed class TopUpJourneys : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();
    private readonly Player lan;

    /// <summary>
    /// The town is ready here, because field initialisers run before the constructor's body.
    /// </summary>
    public TopUpJourneys() => lan = town.NewPlayer();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_card_pays_once_per_account()
    {
        var before = lan.Xu();
        // Confirming the empty form must stop at the missing serial number, before any card is
        // sent.
        GoToCounter().Screenshot("top-up").Tap("Nạp thẻ").Tap("Xong").Sees("Bạn chưa nhập số seri.").Tap("OK");

        Redeem("QUVELO", "XINCHAO").Sees("Bạn nhận được 20.000 xu.").Screenshot("top-up-done").Tap("OK");
        // Each string goes out with a two-byte length in front: the last two are the serial (6
        // bytes) and the code (7 bytes) as typed.
        Assert.Equal(
            "00 07 71 75 61 74 61 6E 67 00 06 51 55 56 45 4C 4F 00 07 58 49 4E 43 48 41 4F",
            lan.Sends(Cmd_Message.LOAD_CARD).Hex);
        // Lower case and a trailing space must still lead to the same card, so this is refused as
        // already used and not as unknown.
        Redeem("quvelo", "xinchao ", hint: "Chỉ gõ được chữ không dấu và chữ số").Sees("đã nhận phần quà này rồi").Tap("OK");
        Redeem("KHAC", "HOASEN").Sees("không đúng").Tap("OK");

        lan.TapPicture(Player.CloseButton).Tap("Bản thân").Sees("Tên: Lan").Screenshot("top-up-account");
        // One payment of 20,000 on top of the starting balance; the two refused cards left it
        // alone.
        Assert.Contains($"{before + 20000}", lan.Texts);
        lan.TapPicture(Player.CloseButton).Arrives();
    }

    [Fact]
    public void The_text_message_pays_once_and_is_answered_in_the_inbox()
    {
        var before = lan.Xu();

        GoToCounter().Tap("Nhắn tin nhận quà").Sees("Bạn nhận được 5.000 xu.").Tap("OK");
        lan.Tap("Nhắn tin nhận quà").Sees("đã nhận phần quà này rồi").Tap("OK").TapPicture(Player.CloseButton);

        // The message from admin carries the code that the card form accepts.
        lan.OpensInbox().Tap("admin").Wait(.5).Sees("XINCHAO").Screenshot("admin-message");
        Assert.False(lan.Shows("Chat"));
        Assert.Equal(before + 5000, lan.Xu());
    }

    [Fact]
    public void The_web_option_asks_before_it_opens_the_players_own_page()
    {
        GoToCounter().Tap("Mở trang").Sees("Bạn có muốn thoát game");
        // No page may open before the player agrees to leave the game.
        Assert.Empty(lan.OpenedLinks);

        lan.Tap("Có").Wait(.5);

        Assert.Equal(["http://help.quvelo.example/nap?ten=Lan"], lan.OpenedLinks);
    }

    [Fact]
    public void An_answer_with_nothing_to_offer_over_the_open_screen_leaves_it_closable()
    {
        // Pushes a second answer while the counter is already open. Its one option holds a web
        // address, and the card tab of the first answer must go without trapping the player on the
        // screen.
        GoToCounter().Wire.Push(Cmd_Message.REQUEST_CHARGE_MONEY_INFO, Option("https://quvelo.example"));

        lan.StopsSeeing("Nạp thẻ").Tap(600, 220).Wait(.5).TapPicture(Player.CloseButton).StopsSeeing("Bản thân").Arrives();
        Assert.False(lan.Shows("Thẻ cào"));
    }

    [Fact]
    public void A_shop_that_opened_over_the_counter_leaves_it_its_own_tabs()
    {
        GoToCounter().Wire.Push(Cmd_Message.OPEN_SHOP, "0C 00 01 41 00 01 00 3A");

        // Closing the shop brings the counter back, and its tabs must still be the counter's: "Bản
        // thân" has to lead to the account page.
        lan.Wait(.5).TapPicture(Player.CloseButton).Sees("Nạp thẻ").Tap("Bản thân").Sees("Tên: Lan");
    }

    [Fact]
    public void In_the_portal_the_screen_closes_by_its_soft_key()
    {
        lan.EnterPortal().Wire.Request(Cmd_Message.REQUEST_CHARGE_MONEY_INFO);

        lan.Sees("NẠP TIỀN").Screenshot("top-up-portal").Tap("Đóng").Sees("Danh sách trò chơi");
    }

    /// <summary>
    /// The four strings are written in this order because the client reads them one after another;
    /// changing it would shift their meaning.
    /// </summary>
    private static Action<myWriter> Option(string content) =>
        writer => writer.writeUTF("Thẻ cào").writeUTF(content).writeUTF("").writeUTF("1");

    private Player GoToCounter() => lan.Visit("Khu mua sắm").UseCell(LoadMap.T_BANK).Sees("Nạp thẻ");

    private Player Redeem(string serial, string code, string? hint = null)
    {
        TypeBeside("Số seri:", serial);
        TypeBeside("Mã số thẻ:", code);
        if (hint != null)
        {
            // The form is expected to hold the code without its surrounding spaces, so "xinchao "
            // is compared as "xinchao".
            Assert.Empty(lan.HintFaults(hint, inField: code.Trim()));
        }

        // A card is letters and digits, which a Vietnamese input method would give accents: "HÓAEN".
        Assert.True(lan.Host.Input.TypesAsTyped);
        return lan.Screenshot("top-up-card").Tap("Xong");
    }

    private void TypeBeside(string label, string text)
    {
        // The field has no text to search for, so it is reached from its label: 180 pixels right
        // of the label's left edge and halfway down. A label at (100, 200) that is 20 high gives a
        // tap at (280, 210).
        var box = lan.Sees(label).Find(label)!.Value;
        lan.Tap(box.X + 180, box.Y + box.Height / 2).Type(text);
    }
}
