/*
 * Covers what players do around a duel: making friends in the middle of it and entering the top
 * list after it. xUnit builds a new instance for each test, so the town in the field is fresh
 * every time and Dispose stops it.
 */
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Portal;

public sealed class TableCompanyJourneys : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_friend_request_is_answered_in_the_messages_while_the_duel_goes_on()
    {
        var (lan, minh) = town.SitDownTogether(MenuEntry.Diamond);

        lan.ChooseInTableMenu("Kết bạn", minh.Name).Tap("OK");
        minh.Tap(226, 509).Tap("Tin den").Sees("Lời mời kết bạn").Wait(1).Screenshot("portal-messages");
        // Lan moves while Minh has her messages open, so the turn must reach Minh behind them for
        // her attack below.
        lan.Attack().Wait(3);
        minh.Tap("Lời mời kết bạn").Sees("muốn kết bạn").Screenshot("portal-friend-request").Tap("Đồng ý");

        lan.Sees("đã đồng ý kết bạn").Tap("OK");
        Assert.True(lan.IsFriendOf(minh));
        minh.Tap("OK").Tap(1150, 70).Attack().Sends(Cmd_Message.MOVE_CARO);
    }

    [Fact]
    public void A_winner_enters_the_top_list()
    {
        var (lan, minh) = town.SitDownTogether(MenuEntry.Diamond);
        // Lan walks out of the duel, which gives Minh the win that the top list must show.
        lan.GoBack().Tap("Có");

        minh.Tap("OK").GoBack().Sees("Đến bàn").GoBack().Sees("Phòng sơ cấp").GoBack().Sees("Danh sách trò chơi");

        minh.Tap("Top").Sees("Hạng 1: thắng 1 ván").Wait(1).Screenshot("portal-top");
        minh.Tap("Đóng").OpenGame(MenuEntry.BauCua);
    }
}
