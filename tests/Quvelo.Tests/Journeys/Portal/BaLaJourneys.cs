/*
 * Plays the three-card game through real client screens against a town server that each test
 * instance starts and Dispose stops. A test seats one or two guests, acts by taps or by messages
 * pushed at the client, then compares the drawn cards, the bytes sent and the money with what the
 * server holds. Waiting for a caption comes before each check, because the game moves on by its
 * own clock.
 */
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Portal;

namespace Quvelo.Tests.Journeys.Portal;

public sealed class BaLaJourneys : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_guest_at_a_full_table_shows_her_cards_and_takes_the_pot()
    {
        // The last three of these nine cards reach the guest's hand, which makes the bytes and the
        // win below predictable.
        town.StackDeck(Deck.TienLen, "3♠ 4♠ 5♠ 6♠ 7♠ 8♠ " + "J♠ Q♦ K♥");
        var lan = town.NewGuest().SitAt(MenuEntry.BaLa, PortalSteps.RegularsTable);
        var chips = lan.Chips();

        lan.Wait(3).Screenshot("ba-la-waiting").TapCentre("Sẵn sàng").Sees("Lật bài").Screenshot("ba-la-deal");
        Assert.Equal(["J♠", "Q♦", "K♥"], lan.Cards().Select(card => card.Name));
        lan.TapCentre("Lật bài").Sees("Tiếp tục").Sees("+100").Wait(0.7).Screenshot("ba-la-result");
        Assert.Empty(lan.TextsUnderAmounts());

        // After the room, the table and the count 3 come card numbers, four to a rank from 3♠ = 0:
        // J♠ is 8 * 4 = 32 = 0x20.
        Assert.Equal("01 01 03 20 26 2B", lan.Sends(Cmd_Message.MOVE_TIENLEN).Hex);
        Assert.Equal(15, lan.Cards().Count(card => card.X is > 0 and < 1140));
        Assert.Equal(chips + 400, lan.Chips());
        lan.AgreesWithServerOnMoney();
        lan.StopsSeeing("+100").TapCentre("Tiếp tục").Sees("Sẵn sàng");
        lan.ChooseInTableMenu("Xem thành tích").Sees("Thắng: 1").Screenshot("portal-record");
    }

    [Fact]
    public void A_guest_who_is_dealt_no_cards_follows_the_game_without_being_asked_to_show_any()
    {
        var lan = town.NewGuest().SitAt(MenuEntry.BaLa, PortalSteps.RegularsTable);

        // 0xFF stands where a card number would, so this guest holds no hand.
        lan.Wire.Push(Cmd_Message.START, writer => writer.write([1, 1, 15, 0xFF, 0xFF, 0xFF]).writeInt(-1));
        lan.Wire.Push(Cmd_Message.MOVE_TIENLEN, writer => writer.write([1, 1, 0, 3, 0, 4, 0xFF]));

        Assert.Equal(["3♠", "4♠"], lan.Sees("14").Cards().Select(card => card.Name));
        Assert.False(lan.Offers("Lật bài"));
    }

    [Fact]
    public void The_referee_shows_the_cards_of_a_silent_guest_after_the_owner_has_left()
    {
        var (lan, minh) = town.SitDownTogether(MenuEntry.BaLa, withResidents: true);

        lan.Wait(1).GoBack().Tap("Có");
        minh.Sees("Tiếp tục", within: 25);

        // Four hands of three remain once the owner's has gone.
        Assert.Equal(12, minh.Cards().Count);
        minh.AgreesWithServerOnMoney();
    }
}
