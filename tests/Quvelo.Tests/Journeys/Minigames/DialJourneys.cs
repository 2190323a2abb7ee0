/*
 * Plays the wheel of fortune through the client and checks that its gifts are counted once on both
 * ends. OpenDial brings a player from the entertainment area through the ticket seller to the
 * wheel in the mode asked for. Some tests let the server draw the gifts. Others push a
 * hand-written DIAL_LUCKY answer, whose layout is the player's id, two bytes, the number of gifts
 * and then the gifts themselves.
 */
using Quvelo.Client.Minigames.Dial;
using Quvelo.Client.Shell;
using Quvelo.LocalServer.Characters;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Minigames;

public sealed class DialJourneys : IDisposable
{
    private const string ByHand = "Quay bình thường", Automatic = "Tự động quay";
    private const double LongestSpin = 25;

    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_spin_by_hand_shows_three_gifts_that_are_kept_and_seen_by_others()
    {
        // Minh is in the area before the spin, so that his client can show Lan's gifts as they are
        // handed out.
        var minh = town.NewPlayer("Minh").Visit(MinigameSteps.Entertainment).WalkTo(480, 100);
        var id = town.OpenAccount("Lan");
        // The experience is stored before Lan signs in, so her client loads it and both ends start
        // from the same level.
        town.Server.Run(game => game.Characters.Save(game.Characters.Find(id)! with { Experience = 1250 }));
        var lan = OpenDial(town.Launch().Remember("Lan", LocalTown.Password, id).SignIn(), ByHand);

        lan.Press(600, 510).Wait(2).Screenshot("dial-strength").Release(600, 510);
        Assert.Empty(lan.Sees("-1000xu").TextsUnderOnItsWay("-1000xu"));
        lan.Wait(2).Screenshot("dial-spinning");
        // The last byte of the request is the strength, which grew while the button was held for
        // two seconds.
        Assert.InRange(lan.Sends(Cmd_Message.DIAL_LUCKY).Payload[^1], 115, 130);
        lan.Sees("Đóng", LongestSpin).Wait(0.3).Screenshot("dial-gifts").Tap("Đóng");

        // Index 6 is the number of gifts, after four bytes of id and two more.
        Assert.Equal(3, lan.Receives(Cmd_Message.DIAL_LUCKY).Payload[6]);
        lan.AgreedXu();
        var stored = town.Server.Run(game => game.Characters.Find(id)!);
        Assert.Equal(
            (stored.Level, stored.LevelPercent),
            lan.Inside(() => (GameMidlet.quvelo.lvMain, GameMidlet.quvelo.perLvMain)));
        minh.Sees("+");
    }

    [Fact]
    public void The_automatic_mode_spins_until_it_is_stopped_and_pays_every_gift_once()
    {
        var lan = OpenDial(town.NewPlayer(), Automatic);

        // The third request goes out only when two spins are over, hence twice the longest spin.
        lan.Until(() => Spins(lan) == 3, 2 * LongestSpin).Wait(1).Screenshot("dial-automatic");
        // Stopping does not cut off the third spin. It turns to its end and shows its gifts, and
        // no fourth request may follow.
        lan.Tap("Dừng Auto").Sees("Đã tắt tự động quay.").Tap("OK").Sees("Đóng", LongestSpin).Wait(3).Tap("Đóng");

        Assert.Equal(3, Spins(lan));
        lan.AgreedXu();
    }

    [Fact]
    public void A_balance_that_arrives_while_the_wheel_turns_does_not_double_the_gifts()
    {
        var lan = OpenDial(town.NewPlayer(), ByHand);
        var xu = lan.AgreedXu();

        // One gift: type 02 with the amount 7, which is xu.
        lan.Wire.Push(Cmd_Message.DIAL_LUCKY, writer => writer.writeInt(lan.Id)
            .write(WireMessage.FromHex("00 00 01  02 00 00 00 07")));
        // The new balance already holds the 7 xu while the wheel still turns. Adding the gift to
        // it again would end at 14 more.
        lan.Sees("Xin chờ").SetXu(xu + 7);
        lan.Sees("Đóng").Tap("Đóng").Sees("+7xu");

        Assert.Equal(xu + 7, lan.AgreedXu());
    }

    [Theory]
    [InlineData(ByHand)]
    [InlineData(Automatic)]
    public void A_refused_spin_costs_nothing_and_leaves_a_way_out(string mode)
    {
        var lan = town.NewPlayer();
        // One xu short of the 1000 that a spin costs.
        lan.SetXu(999);
        OpenDial(lan, mode);
        if (mode == ByHand)
        {
            lan.Tap("Quay");
        }
        else
        {
            // The automatic mode meets the refusal twice before it switches itself off, and each
            // message has to be closed.
            lan.Sees("không đủ xu").Tap("OK").Sees("không đủ xu").Tap("OK").Sees("Đã tắt");
        }

        lan.Sees("OK").Wait(0.5).Screenshot("dial-refused").Tap("OK").Tap("Đóng");

        Assert.True(lan.ShowsPicture(Player.ActionMenuIcon));
        Assert.Equal(999, lan.AgreedXu());
    }

    [Fact]
    public void A_dial_opened_over_itself_still_hands_over_items_that_it_cannot_draw_yet()
    {
        var lan = OpenDial(town.NewPlayer(), ByHand);
        var xu = lan.AgreedXu();
        // The dial covers the keeper who sells its tickets, so no tap can open it a second time.
        lan.Inside(() => DialLuckyScr.gI().switchToMe(Canvas.currentMyScreen, 420, false));

        // A part that is fetched on demand, one from the catalogue, and 7 xu.
        lan.Wire.Push(Cmd_Message.DIAL_LUCKY, writer => writer.writeInt(lan.Id)
            .write(WireMessage.FromHex("00 00 03  01 09 B0 FF  01 00 CD 07  02 00 00 00 07")));
        // The second part carries 07 as its last byte, which is shown as seven days.
        lan.Sees("(7 ngày)").Sees("Đóng").Wait(1.5).Screenshot("dial-items").Tap("Đóng").Sees("+7xu");

        // Closing must lead back to the area and not to the dial that the second opening covered.
        Assert.True(lan.ShowsPicture(Player.ActionMenuIcon));
        // Only the client's purse is read: the pushed gifts never passed through the server's
        // books.
        Assert.Equal(xu + 7, lan.Xu());
    }

    [Fact]
    public void The_server_keeps_exactly_the_gifts_that_it_announces()
    {
        var lan = town.NewPlayer();
        var (xu, items) = (lan.AgreedXu(), new List<int>());
        for (var spin = 0; spin < 20; spin++)
        {
            lan.Wire.Request(Cmd_Message.DIAL_LUCKY, "01 A4 00 10");
            var result = lan.Wait(0.05).Receives(Cmd_Message.DIAL_LUCKY).Read();
            xu -= 1000;
            // Skips id, two bytes and gift count, then reads to the end of the payload instead of
            // trusting the count.
            for (result.readBytes(7); result.available() > 0;)
            {
                var type = result.readByte();
                if (type == Gift.TYPE_ITEM)
                {
                    items.Add(result.readShort());
                    result.readByte();
                }
                else
                {
                    // The amount is read for the other types too, or the next gift would start in
                    // the wrong place; only xu count towards the balance.
                    xu += result.readInt() * (type == Gift.TYPE_XU ? 1 : 0);
                }
            }
        }

        Assert.Equal(xu, lan.StoredWallet().Xu);
        // Guards the comparison below, which two empty lists would pass.
        Assert.NotEmpty(items);
        var basket = town.Server.Run(game => game.Belongings.In(lan.Id, PartPlace.Basket));
        // Compares the order as well: the basket lists the parts as they were won.
        Assert.Equal(items, basket.Select(part => part.PartId));
    }

    private static int Spins(Player player) => player.Wire.SentWith(Cmd_Message.DIAL_LUCKY).Count;

    private static Player OpenDial(Player player, string mode) => player
        .Visit(MinigameSteps.Entertainment).TapCharacter("Chị Lộc")
        .Tap("Xem vé quay").Sees("Vé may mắn").Wait(0.5).Screenshot("dial-shop").Tap("Quay số").Tap(mode);
}
