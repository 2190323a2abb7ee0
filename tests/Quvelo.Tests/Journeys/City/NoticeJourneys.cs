/*
 * Checks what the server announces to players: running news, a standing warning, the shop poster
 * and adverts on the map. Most messages are pushed straight to the client, and the tests then look
 * at positions in the frame, at the shop that opens or at the links handed out for opening.
 */
using Quvelo.Client.World.Maps;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.City;

public class NoticeJourneys
{
    private const string WebLink = "https://example.org/moi?ban=2";

    [Fact]
    public void News_runs_through_the_band_one_text_after_another_and_the_warning_stays()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên").Wait(3);

        lan.Wire.Push(SERVER_INFO, news => news.writeUTF("Tin thứ nhất"));
        lan.Wire.Push(SERVER_INFO, news => news.writeUTF("Tin thứ hai"));
        lan.Wire.Push(CREATE_CHAR_INFO, "03");

        lan.Sees("Tin thứ nhất").Wait(2).Screenshot("park-news");
        var (news, warning) = (lan.Find("Tin thứ nhất")!.Value, lan.Find("180 phút")!.Value);
        var icons = lan.Frame.Where(call => call.Picture?.Name.StartsWith("hd/iconMenu/", StringComparison.Ordinal) == true);
        // Allows the two boxes to overlap by 2 pixels.
        Assert.True(news.Y >= warning.Bottom - 2, "the news runs over the warning");
        Assert.All(icons, icon => Assert.True(icon.Visible.Y >= news.Bottom, $"the news runs over {icon.Picture!.Name}"));
        // The second text waits its turn until the first has run through, hence the long limit.
        lan.Sees("Tin thứ hai", within: 60);
        Assert.False(lan.Shows("Tin thứ nhất"));
        Assert.True(lan.StopsSeeing("Tin thứ hai", within: 60).Shows("180 phút"));
    }

    [Fact]
    public void The_poster_in_the_shopping_quarter_opens_its_shop()
    {
        using var town = LocalTown.Start(options => options with { HasCityEvents = true });
        var lan = town.NewPlayer().Visit("Khu mua sắm").Wait(5).Screenshot("advert");

        lan.UseCell(LoadMap.T_AD).Sees("vừa về").Tap("OK");

        lan.Until(() => lan.ShowsGrid, what: "the shop opens");
    }

    [Fact]
    public void An_advert_opens_a_web_link_and_no_other_kind()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer();
        lan.Wire.Push(MAP_AD, adverts =>
        {
            adverts.writeByte(2);
            WriteAdvert(adverts, "Tệp", "file:///etc/passwd", column: 16);
            WriteAdvert(adverts, "Trang", WebLink, column: 21);
            adverts.writeByte(-1).writeByte(-1);
        });

        lan.Visit("Công viên").Sees("Tệp").Sees("Trang");
        // Cells are 24 pixels wide, so this is the middle of column 16: 16 * 24 + 12 = 396. The
        // height 84 is the middle of row 3.
        lan.WalkTo(16 * 24 + 12, 84).Sees("Xem Tệp").Tap("OK");
        lan.WalkTo(21 * 24 + 12, 84).Sees("Xem Trang").Tap("OK");

        // Both adverts were confirmed with OK, but only the web address may have been opened.
        Assert.Equal([WebLink], lan.OpenedLinks);

        // The fields must keep this order. The column goes out twice, first as a short and later
        // as a byte in front of row 3.
        static void WriteAdvert(myWriter writer, string title, string link, int column) => writer
            .writeShort(column).writeUTF(title).writeUTF($"Xem {title}").writeUTF(link).writeUTF("").writeUTF("")
            .writeByte(1).writeByte(MapIndex.ParkPath).writeByte(column).writeByte(3);
    }
}
