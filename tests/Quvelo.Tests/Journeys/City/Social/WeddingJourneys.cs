/*
 * Takes couples from the proposal through the ceremony to marriage, and on to divorce in one case,
 * including ceremonies that are cut short. Engaged brings two players to the hall by way of
 * Propose and ToTheHall, and the officiant there starts the wedding. The client then moves the
 * couple by itself while MapScr.isWedding is set, so each journey waits for that to end and checks
 * with CanWalk, or from the client's state, that control has come back. Each test starts its own
 * town, because one of them needs residents.
 */
using Quvelo.Client.City.Streets;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Parks;
using Quvelo.LocalServer.Parks.Presence;
using Quvelo.Platform;
using Quvelo.Protocol;
using Quvelo.Sdl.Drawing;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.City.Houses;
using static Quvelo.Tests.Journeys.City.CitySteps;

namespace Quvelo.Tests.Journeys.City.Social;

public sealed class WeddingJourneys
{
    private const string Officiant = "chu hon";
    private const int BridalTop = 2475, GroomsTop = 2477;
    /// <summary>
    /// The whole text is needed to find the box of each of its lines; the waits below make do with
    /// its beginning.
    /// </summary>
    private const string Vows =
        "Vượt qua bao khó khăn thử thách bằng tình yêu vĩnh cửu, sau cùng cả hai đã đạt đến bến bờ hạnh phúc.";

    [Fact]
    public void The_couple_is_dressed_walks_to_the_altar_and_is_married_before_a_seated_guest()
    {
        using var town = LocalTown.Start();
        var (lan, minh) = Engaged(town);
        var hoa = ToTheHall(town.NewPlayer().Visit(Square));
        // A guest who is not engaged is refused by the officiant and stays to watch.
        hoa.TapCharacter(Officiant).Tap("Có").Sees("Bạn chưa đính hôn").Tap("OK").WalkTo(400, 210);

        lan.TapCharacter(Officiant).Sees("bất đầu lể cưới").Tap("Có");

        hoa.Sees("Lễ cưới của chú rể Minh và cô dâu Lan").Wait(1).Screenshot("wedding-opening");
        Assert.Equal(27, hoa.Inside(() => LoadMap.map[LoadMap.getposMap(GameMidlet.quvelo.x, GameMidlet.quvelo.y)]));
        Assert.Contains(BridalTop, hoa.SeesOn(lan.Id));
        Assert.Contains(GroomsTop, hoa.SeesOn(minh.Id));
        hoa.Wait(14).Screenshot("wedding-aisle").Sees("Vượt qua bao khó khăn").Wait(3);
        Assert.True(hoa.Screenshot("wedding-vows").Shows("Vượt qua bao khó khăn"));
        var vows = hoa.LinesOf(Vows);
        var icons = new[] { "hd/iconMenu/action0", "hd/iconMenu/feel0" }.Select(hoa.FindPicture).OfType<Box>().ToList();
        // OfType drops a picture that was not found. Without this count, a missing icon would make
        // the overlap check below pass unnoticed.
        Assert.Equal(2, icons.Count);
        Assert.All(vows, line => Assert.True(hoa.IsWhollyOnScreen(line) && icons.All(icon => line.Intersect(icon).IsEmpty)));
        hoa.Sees("Chú rể có thể hôn");
        // The bride must have reached the same spot on all three screens, not only on her own.
        Assert.All([lan, minh, hoa], player => Assert.Equal((600, 192), player.PositionOf("Lan")));
        minh.Sends(Cmd_Message.ACTION);
        AssertHeartsMissNames(hoa, "Minh", "Lan");
        hoa.Screenshot("wedding-kiss").Sees("trăm năm hạnh phúc").Wait(3).Screenshot("wedding-end");

        // The last five characters are the last two bytes of each request, so the earlier bytes
        // are not compared. Both kisses are sent by the groom's client and, as the next check
        // shows, none by the bride's.
        Assert.Equal(["00 65", "00 66"], minh.Wire.SentWith(Cmd_Message.ACTION).Select(act => act.Hex[^5..]));
        Assert.Empty(lan.Wire.SentWith(Cmd_Message.ACTION));
        Array.ForEach([lan, minh, hoa], CanWalk);

        lan.OpenMenu("Thông tin").Sees("Vợ chồng").Wait(0.5).Screenshot("info-card-married").Tap("Chia tay");
        lan.Sees("chia tay Minh?").Tap("Chia tay");
        minh.Sees("Lan đã chia tay bạn.");
        // The marriage must be undone on the server too, not just on the two screens.
        Assert.Equal(Character.NoIcon, town.Server.Run(game => game.Characters.Find(minh.Id)!.WeddingIcon));
    }

    /// <summary>The hearts of a kiss rise for a while; in none of its frames does one lie on a name.</summary>
    private static void AssertHeartsMissNames(Player player, params string[] names)
    {
        const int Frames = 18;
        var seen = 0;
        // Until calls this again and again. Polls that find a heart are counted until there are
        // 18, and an overlap in any poll fails the test at once. A name that is not drawn is
        // passed over.
        player.Until(() =>
        {
            var hearts = player.Frame.Where(call => call.Kind == DrawKind.Picture && call.Picture!.Name == "hd/effect/2")
                .Select(call => call.Visible).ToList();
            foreach (var name in names.Select(player.Find).OfType<Box>())
            {
                Assert.All(hearts, heart => Assert.True(heart.Intersect(name).IsEmpty, $"a heart {heart} lies on {name}"));
            }

            seen += hearts.Count > 0 ? 1 : 0;
            return seen >= Frames;
        }, what: "the hearts of the kiss rise");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_a_partner_leaves_halfway_both_can_walk_and_nobody_is_married(bool isGroomWhoLeaves)
    {
        using var town = LocalTown.Start();
        var (lan, minh) = Engaged(town);
        var (leaver, stayer) = isGroomWhoLeaves ? (minh, lan) : (lan, minh);
        // The wait lets the ceremony get under way, so that the partner leaves in the middle of
        // it.
        lan.TapCharacter(Officiant).Tap("Có").Wait(12);

        leaver.OpenMenu("Bản đồ").Visit(Square);

        Assert.InRange(leaver.WalkTo(300, 110).Position.X, 280, 320);
        // The notice about the missing partner need not appear, but if it does it must be closed
        // before the stayer can walk.
        if (stayer.UntilInside(() => !MapScr.isWedding, within: 45).Shows("Người này không còn ở đây."))
        {
            stayer.Tap("OK");
        }

        CanWalk(stayer);
        // The card must still say engaged: a broken ceremony neither marries the couple nor ends
        // the engagement.
        stayer.Until(() => stayer.PositionOf(leaver.Name) is null).OpenMenu("Thông tin").Sees("Đính hôn");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crowded_ceremony_ends_even_if_the_bride_vanishes_or_the_groom_stays_busy(bool doesBrideVanish)
    {
        const int bride = 5000, guests = 70;
        using var town = LocalTown.Start();
        var minh = ToTheHall(town.NewPlayer("Minh", Gender.Male).Visit(Square));
        town.Server.Run(game =>
        {
            // The upper bound is included, so ids 5000 to 5070 make 71 characters: the bride and
            // 70 guests. They exist on the server alone, with no client behind them.
            for (var id = bride; id <= bride + guests; id++)
            {
                game.Get<Rooms>().AreasOf(LoadMap.T_LE_CUOI)[0]
                    .Add(new Character { Id = id, Name = "", Worn = [0] }, 90, 200);
            }
        });
        // The ceremony is started by a pushed message and is unknown to the server, so the groom's
        // actions are recorded but kept from it.
        minh.Wait(0.2).Wire.Withhold = request => request.Command == Cmd_Message.ACTION;

        minh.Wire.Push(Cmd_Message.WEDDING_BIGIN, writer => writer.writeInt(minh.Id).writeInt(bride));
        // Waits for the groom to be on his way before anything is disturbed.
        minh.Until(() => minh.Position.X is > 50 and < 100);
        if (doesBrideVanish)
        {
            // A partner who leaves stays on the map until the ceremony is over, so no message makes her vanish.
            minh.Inside(() => LoadMap.removePlayer(LoadMap.getQuvelo(bride)!));
        }
        else
        {
            // The first action must be out before he is made busy, so that only the rest of the
            // ceremony meets the obstacle.
            minh.Sends(Cmd_Message.ACTION, within: 45);
            // Nothing that a groom can do in the hall keeps him busy; a step of his that never ends stands for it.
            minh.Inside(() => { GameMidlet.quvelo.task = Client.Quvelo.TASK_BUSY; });
        }

        minh.UntilInside(() => !MapScr.isWedding && GameMidlet.quvelo.v == 6, within: 7);
        // Without a bride no kiss is sent. A busy groom still sends the second of his two actions,
        // because being busy must not stop the ceremony.
        Assert.Equal(doesBrideVanish ? 0 : 2, minh.Wire.SentWith(Cmd_Message.ACTION).Count);
    }

    [Fact]
    public void A_lone_player_can_court_and_marry_a_resident()
    {
        using var town = LocalTown.Start(options => options with { ResidentsPerRoom = 2 });
        var lan = town.NewPlayer().Visit(Square);
        // Runs on the server and brings back only the id and name of the first man among the
        // residents, which is enough to address him from the client.
        var (id, name) = town.Server.Run(game => game.Get<Rooms>().AreasOf(LoadMap.T_CITY)[0].Occupants
            .Select(occupant => occupant.Character).Where(c => c.Gender == Gender.Male)
                .Select(c => (c.Id, c.Name)).First());

        // The resident refuses a stranger, so the same proposal can succeed only after the
        // friendship made below.
        Propose(lan, name).Sees("làm bạn với nhau trước");
        lan.DoTo(name, "Đánh").Sees("Sao Lan đánh mình?").Screenshot("resident-hit");
        lan.DoTo(name, "Hôn").Sees("ngại quá");
        lan.DoTo(name, "Tặng quà").TapTab(3).Pick("Tai thỏ").Tap("Tặng").Tap("xu").Sees("Đẹp quá!");
        // 163 is the pair of rabbit ears, which the resident puts on as soon as they are given.
        Assert.Contains(163, lan.SeesOn(id));
        lan.DoTo(name, "Kết bạn").Sees("đã đồng ý kết bạn").Tap("OK");
        Propose(lan, name).Sees("đã đính hôn").Tap("OK").DoTo(name, "Thông tin").Sees("Đính hôn").Wait(0.5);
        lan.Screenshot("info-card-resident").CloseGrid();

        // No second client takes part: the resident has to play the groom, up to the kiss awaited
        // next.
        ToTheHall(lan).TapCharacter(Officiant).Tap("Có").Sees("Chú rể có thể hôn", within: 45);
        lan.Until(() => lan.ShowsKiss, within: 8, what: "the groom kisses").Screenshot("wedding-resident");
        CanWalk(lan.Sees("trăm năm hạnh phúc").Wait(3));

        lan.DoTo(name, "Mời đến nhà").Sees($"Bạn được mời về nhà bởi {name}.").Tap("Có");
        lan.IsInHouse().Wait(1.5).Screenshot("invited-by-resident");
    }

    /// <summary>
    /// Returns without waiting for an answer, since that may be a refusal or an engagement; the
    /// caller checks which.
    /// </summary>
    private static Player Propose(Player suitor, string name) =>
        suitor.DoTo(name, "Khác...").Sees("Cầu hôn").Wait(0.5).Screenshot("other-entries").TapOnBar("Cầu hôn");

    /// <summary>
    /// The hall is reached only through the gate, so the player must start on a map with a door to
    /// it.
    /// </summary>
    private static Player ToTheHall(Player player) =>
        player.EnterDoor(LoadMap.T_CONG_SANH_CUOI).Screenshot("wedding-gate").EnterDoor(LoadMap.T_LE_CUOI);

    /// <summary>
    /// Both notices of the engagement have to be closed before the players can walk to the hall.
    /// Lan proposes and Minh accepts, and the pair comes back in that order.
    /// </summary>
    private static (Player Lan, Player Minh) Engaged(LocalTown town)
    {
        var (lan, minh) = Meet(town);
        Propose(lan, "Minh");
        minh.Sees("Lan ngỏ lời cầu hôn bạn!").Tap("Đồng ý").Sees("Minh và Lan đã đính hôn!").Tap("OK");
        return (ToTheHall(lan.Tap("OK")), ToTheHall(minh));
    }

    private static void CanWalk(Player player)
    {
        // The last digit of the id picks the target, from 200 to 740 in steps of 60, so that
        // players do not all crowd to one place. Id 7, for example, walks to 620 and may stop
        // between 600 and 640.
        var x = 200 + (player.Id % 10 * 60);
        Assert.InRange(player.WalkTo(x, 204).Position.X, x - 20, x + 20);
        // A client could move its own figure while the server ignored it, so the two positions
        // must agree.
        Assert.Equal(
            player.Position,
            player.Town.Server.Run(game => game.Get<Places>().Of(game.Players.Find(player.Id)!)!.Position));
    }
}
