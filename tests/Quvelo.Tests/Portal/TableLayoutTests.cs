/*
 * Checks three pieces of screen arithmetic at the tables and in the lobby, each from fixed inputs:
 * seat views, card spacing and room rows.
 */
using Quvelo.Client.Portal.Cards;
using Quvelo.Client.Portal.Lobby;
using Quvelo.Client.Portal.Tables;

namespace Quvelo.Tests.Portal;

public sealed class TableLayoutTests
{
    /// <summary>
    /// The own seat gets view 2 and the seats after it count on and wrap round; with two players
    /// the other one gets 0, and so do empty seats.
    /// </summary>
    [Theory]
    [InlineData("xxxx", 1, "1230")]
    [InlineData("x--x", 3, "0002")]
    [InlineData("xx-x", 0, "2301")]
    [InlineData("xxxxx", 4, "34012")]
    [InlineData("xx", 0, "20")]
    public void The_own_seat_is_at_the_bottom(string seats, int own, string views) =>
        Assert.Equal(views, string.Concat(SeatViews.Assign([.. seats.Select(seat => seat == 'x')], own)));

    /// <summary>
    /// For 13 cards the last x is 84 + 12 * 86 = 1116, so the middle is 600, half of 1200.
    /// </summary>
    [Theory]
    [InlineData(13, 84, 86)]
    [InlineData(3, 504, 96)]
    public void A_hand_is_centred(int cards, int firstX, int spacing) =>
        Assert.Equal(new HandLayout(firstX, spacing), HandLayout.Of(cards, 1200));

    /// <summary>
    /// Headers have the id -1, and rooms of one level keep their given order.
    /// </summary>
    [Fact]
    public void Rooms_are_grouped_under_level_headers()
    {
        var rows = RoomInfo.withHeaders([new(1, 0, 0, 2), new(2, 0, 0, 0), new(3, 0, 0, 2), new(4, 0, 0, 1)]);

        Assert.Equal([-1, 2, -1, 4, -1, 1, 3], Enumerable.Range(0, rows.size()).Select(i => rows[i].id));
    }
}
