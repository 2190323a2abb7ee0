using Quvelo.Client.Shell;
using Quvelo.Client.World.Data;
using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.World;

public sealed class DownloadJourneys
{
    private static readonly int[] Catalogues = [GET_IMAGE, GET_QUVELO_PART, GET_ITEM_INFO, MAP_ITEM_TYPE, MAP_ITEM];

    [Fact]
    public void The_first_login_downloads_everything_and_the_second_nothing()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer();
        int sheets = lan.Receives(SET_BIG).Payload[0];
        Assert.Equal([.. Enumerable.Repeat<int>(GET_BIG, sheets), .. Catalogues], Downloads(lan));

        Relaunch(lan).SignIn();

        Assert.Single(lan.Wire.SentWith(SET_BIG));
        Assert.Empty(Downloads(lan));
        AssertComplete(lan);
    }

    [Fact]
    public void A_login_without_a_version_check_still_puts_the_worn_parts_in_order()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer();

        // The pictures of the parts were sent, and have no names to tell them by.
        int[] Worn() => lan.Inside(() => GameMidlet.quvelo.seriPart.toArray().Select(part => part.idPart).ToArray());
        var backToFront = Worn();
        var frontToBack = WireMessage.FromHex(string.Concat(backToFront.Reverse().Select(id => $"{id:X4}")));

        // The parts follow the id and their count.
        lan.Wire.Rewrite = m => m.Command == LOGIN_SUCESS
            ? m with { Payload = [.. m.Payload[..5], .. frontToBack, .. m.Payload[(5 + frontToBack.Length)..]] }
            : m;
        lan.Wait(1).Wire.Cut();
        lan.SignIn();

        Assert.Single(lan.Wire.SentWith(SET_BIG));
        Assert.Equal(backToFront, Worn());
    }

    [Fact]
    public void The_catalogue_can_furnish_a_packaged_map()
    {
        using var town = LocalTown.Start();
        town.OpenAccount("Lan");
        var lan = town.Launch().Remember("Lan", LocalTown.Password);

        // Type 7 is a seat of two cells, drawn from region 1. One stands on the park path, and one off its grid.
        lan.Wire.Rewrite = m => m with
        {
            Payload = m.Command switch
            {
                MAP_ITEM_TYPE => WireMessage.FromHex("0001 0007 0000 0000 0001 0001 02 FD 0005 0000 00 02 0000 0100"),
                MAP_ITEM => WireMessage.FromHex("0002 0001 0007 0C 14 03 0002 0007 0C 7F 7F"),
                _ => m.Payload,
            },
        };
        // Region 1 is a part of a character, not furniture, so this stand-in is not worth a screenshot.
        lan.SignIn().Visit("Công viên").WalkTo((21 * 24) + 12, (3 * 24) + 12);

        // Where the view stands on the map, which nothing on the screen tells.
        var (xCam, yCam) = lan.Inside(() => (QvCamera.gI().xCam, QvCamera.gI().yCam));
        var corners = lan.Frame.Select(call => ((call.Bounds.X + xCam) / 2, (call.Bounds.Y + yCam) / 2));
        Assert.Contains(((20 * 24) + 2, (3 * 24) - 3), corners);
        Assert.Equal("02", lan.Sends(QUVELO_FEEL).Hex);
    }

    [Fact]
    public void Only_what_has_a_new_version_is_downloaded_again()
    {
        using var town = LocalTown.Start();
        var lan = Relaunch(town.NewPlayer());
        lan.Wire.Rewrite = message =>
        {
            if (message.Command == SET_BIG)
            {
                // The version of the first sheet, and the second of the five after the sheet list.
                message.Payload[3] ^= 1;
                message.Payload[1 + (4 * message.Payload[0]) + 2] ^= 1;
            }

            return message;
        };

        lan.SignIn();

        Assert.Equal([GET_BIG, GET_QUVELO_PART], Downloads(lan));
        Assert.Equal("00 01", lan.Sends(GET_BIG).Hex);
    }

    [Theory]
    [InlineData(GET_BIG, false)]
    [InlineData(GET_ITEM_INFO, false)]
    [InlineData(MAP_ITEM, true)]
    public void A_download_that_is_cut_off_is_completed_by_the_next_login(int cutAtReply, bool restarts)
    {
        using var town = LocalTown.Start();
        var lan = Newcomer(town);
        lan.Wire.CutAt = message => message.Command == cutAtReply && lan.Wire.SentWith(MAP_ITEM).Count > 0
            && lan.Wire.ReceivedWith(SET_BIG).Count > 0;
        BeginSignIn(lan).Until(() => lan.Wire.SentWith(SET_BIG).Count > 0 && !lan.Wire.IsConnected).Wait(1);
        lan.Wire.CutAt = null;

        (restarts ? lan.Restart() : lan.Tap("Không")).SignIn();

        AssertComplete(lan);
    }

    [Theory]
    [InlineData("quveloPart", new int[] { GET_QUVELO_PART })]
    [InlineData("quveloVs", new int[] { GET_IMAGE, GET_QUVELO_PART, GET_ITEM_INFO, MAP_ITEM_TYPE, MAP_ITEM })]
    [InlineData("quveloImgBig", new int[] { GET_BIG })]
    public void A_damaged_record_is_downloaded_again(string record, int[] expected)
    {
        using var town = LocalTown.Start();
        var lan = Relaunch(town.NewPlayer());
        lan.Records.Texts[record] = lan.Records.Texts[record][..^20];

        lan.SignIn();

        Assert.Equal(expected, Downloads(lan));
        AssertComplete(lan);
    }

    [Fact]
    public void A_download_that_cannot_be_read_ends_the_login_and_is_not_taken_for_current()
    {
        using var town = LocalTown.Start();
        var lan = Newcomer(town);
        lan.Log.AllowsErrors = true;
        lan.Wire.Rewrite = reply =>
            reply.Command == GET_QUVELO_PART ? reply with { Payload = reply.Payload[..99] } : reply;

        BeginSignIn(lan).Sees("Không thể cập nhật dữ liệu").Screenshot("download-failed");
        lan.Wire.Rewrite = reply => reply;
        lan.Wire.Clear();
        lan.Tap("OK").SignIn();

        Assert.Contains(GET_QUVELO_PART, Downloads(lan));
        AssertComplete(lan);
    }

    [Fact]
    public void An_icon_is_asked_for_once_and_again_only_after_lying_idle()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer();
        static void Want()
        {
            // More than the few that are always kept; all but the first stay unanswered.
            for (var id = 900; id < 906; id++)
            {
                QuveloData.getImgIcon(id);
            }
        }

        // The icons are wanted as a screen wants them; no screen of the game wants just these.
        int Requests() => lan.Wait(2).Wire.SentWith(GET_IMG_ICON).Count(request => request.Read().readShort() >= 900);
        lan.Inside(Want);
        lan.Inside(Want);
        Assert.Equal(6, Requests());

        town.Skip(TimeSpan.FromSeconds(150));
        lan.Wait(2).Inside(Want);
        Assert.Equal(6, Requests());

        town.Skip(TimeSpan.FromSeconds(201));
        lan.Wait(2).Inside(Want);
        Assert.Equal(7, Requests());
    }

    private static Player Newcomer(LocalTown town) =>
        town.Launch().Remember("Lan", LocalTown.Password, town.OpenAccount("Lan"));

    private static Player BeginSignIn(Player player) =>
        player.Tap("Chơi tiêp").ChooseServer();

    private static Player Relaunch(Player player)
    {
        player.Restart().Wire.Clear();
        return player;
    }

    private static int[] Downloads(Player player) =>
        [.. player.Wire.SentCommands.Where(command => command == GET_BIG || Catalogues.Contains(command))];

    /// <summary>
    /// Every region lies on a sheet that was decoded, and the other tables are there, in the client's memory until a
    /// screen needs them.
    /// </summary>
    private static void AssertComplete(Player player) => Assert.True(player.Inside(() =>
        QuveloData.playing == 0
        && QuveloData.getPart(606) != null
        && QuveloData.listItemInfo.size() > 0
        && QuveloData.listImgInfo.Length > 1
        && QuveloData.listImgInfo.All(r => QuveloData.getBigImgInfo(r!.bigID)?.img?.h >= (r.y0 + r.h) * 2)));
}
