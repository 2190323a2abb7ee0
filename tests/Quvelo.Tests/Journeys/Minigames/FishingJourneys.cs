/*
 * Plays fishing from buying the rod to selling the catch, with onlookers who must see the same.
 * Fisher gives an account a rod and brings it to a ground, SitDown takes a chair there, and
 * AwaitBite waits for the bite and works out the right answers from the arrow pictures in CAN_CAU.
 * A test then answers by pad, by keys, not at all or with a raw request, and checks the
 * CAU_THANH_CONG that went out. Lines counts the bobbers in a player's frame to tell who still has
 * a line in the water.
 */
using Quvelo.Client.Minigames.Fishing;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Minigames.Fishing;
using Quvelo.Platform;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Minigames;

public sealed class FishingJourneys : IDisposable
{
    private const string Village = "Khu sinh thái";
    private const int BambooRod = 220, Perch = 400;

    private const string Bobber = "hd/effect/cucphao";

    /// <summary>The arrow that bobs over a door's label.</summary>
    private const string ExitArrow = "hd/main/up";

    /// <summary>In the order of their answers, from 1: the server's picture, and the arrow of the pad.</summary>
    private static readonly (string Picture, string Pad, Key Key, string Digit)[] Arrows =
    [
        ("left", "hd/ios/a02", Key.Left, "4"), ("up", "hd/ios/a00", Key.Up, "2"),
        ("right", "hd/ios/a03", Key.Right, "6"), ("down", "hd/ios/a01", Key.Down, "8"),
    ];

    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_player_buys_a_rod_lands_a_fish_and_sells_it()
    {
        var lan = town.NewPlayer().Visit(Village);
        lan.UseCell(LoadMap.T_FISH_SHOP).Sees("Bán cá").Wait(0.5).Screenshot("fish-shop").Tap("Mua cần câu");
        lan.Sees("Cần câu tre").Screenshot("fish-rods").Tap("Mua").Tap("Có").Sees("Bạn đã mua").Tap("OK");
        lan.TapPicture("hd/iconMenu/closenot0");
        // Read after the rod is paid for, so that the difference further down is the price of the
        // fish alone.
        var xu = lan.AgreedXu();

        SitDown(lan.EnterDoor(LoadMap.T_FISING_1)).Tap("Quăng câu").Wait(1.2).Screenshot("fishing-cast");
        lan.Wait(3).Screenshot("fishing-waiting");
        var arrows = AwaitBite(lan);
        lan.Wait(0.3).Screenshot("fishing-bite");
        // Answers count from 1 and the array from 0, so answer 2 taps the pad's up arrow at index
        // 1.
        Array.ForEach(arrows, arrow => lan.TapPicture(Arrows[arrow - 1].Pad));
        // The answer is a 1, the number of arrows and the arrows: left then up would be 01 02 01
        // 02.
        Assert.Equal([1, (byte)arrows.Length, .. arrows], lan.Sends(Cmd_Message.CAU_THANH_CONG).Payload);

        // The caught fish blinks, and its picture has no name: the screenshot waits for the half in which it shows.
        lan.SeesPicture("hd/effect/ca").Wait(1.5).UntilInside(() => Canvas.gameTick % 10 == 7);
        lan.Screenshot("fishing-catch").Tap("Xong");
        Assert.Empty(lan.Sees("+1").TextsUnderOnItsWay("+1"));
        lan.Screenshot("fishing-kept").Tap("Đóng");
        // Closing gets the fisher off the chair, with no action under way and no bobber left.
        Assert.Equal((0, 0), (lan.Inside(() => GameMidlet.quvelo.action), Lines(lan)));

        lan.EnterDoor(LoadMap.T_FISHING_ADVANCED).UseCell(LoadMap.T_FISH_SHOP).Tap("Bán cá").Sees("Bạn có 1 Cá");
        lan.Wait(0.5).Screenshot("fish-sale").Tap("Bán").Sees("Bạn nhận được").Tap("OK");
        Assert.InRange(lan.AgreedXu() - xu, 60, 600);
        lan.UseCell(LoadMap.T_FISH_SHOP).Tap("Bán cá").Sees("đang trống").Tap("OK");
        // Selling empties the creel but does not take the fish out of the ranking.
        lan.UseCell(LoadMap.T_TOP_FARM).Tap("Hạng 1: câu được 1 con").Sees("Số cá câu được: 1").Wait(0.5);
        lan.Screenshot("fisher-card").TapPicture("hd/iconMenu/closenot0").Sees("Hạng 1").Wait(1);
    }

    [Theory]
    [InlineData(LoadMap.T_FISING_2, 221)]
    [InlineData(LoadMap.T_FISING_3, 222)]
    public void Keys_answer_too_and_the_others_see_the_catch(int ground, int rod)
    {
        // Minh arrives first and only watches, so that his client shows the bite and the catch of
        // someone else.
        var minh = Fisher(rod, ground, "Minh");
        var lan = SitDown(Fisher(rod, ground)).Tap("Quăng câu");

        var arrows = AwaitBite(lan);
        minh.Sees("Cắn câu").Screenshot($"fishing-onlooker-{ground}");
        Assert.True(minh.Find("Cắn câu")!.Value.Intersect(minh.Find("Lan")!.Value).IsEmpty, "The bite hides the name.");
        lan.Screenshot($"fishing-ground-{ground}");
        Assert.False(lan.CharacterHidesWritingOn(Player.AreaBoard));
        foreach (var (i, arrow) in arrows.Index())
        {
            // Takes the cursor keys at even places and the digits at odd ones, so left then up is
            // Key.Left followed by 2.
            _ = i % 2 == 0 ? lan.Hit(Arrows[arrow - 1].Key) : lan.Type(Arrows[arrow - 1].Digit);
        }

        minh.SeesPicture("hd/effect/ca");
        lan.Tap("Xong");
        minh.Sees("+1");
    }

    [Theory]
    [InlineData(LoadMap.T_FISING_1, BambooRod)]
    [InlineData(LoadMap.T_FISING_2, 221)]
    [InlineData(LoadMap.T_FISING_3, 222)]
    public void The_way_out_stands_clear_of_the_fishing_commands(int ground, int rod)
    {
        var lan = SitDown(Fisher(rod, ground)).Wait(0.5).Screenshot($"fishing-way-out-{ground}");

        var buttons = new[] { lan.FindButton("Quăng câu"), lan.FindButton("Đóng") };
        var marker = new[] { lan.Find("Vào"), lan.FindPicture(ExitArrow) };
        // Comes first because the next check unwraps both buttons.
        Assert.All(buttons, button => Assert.NotNull(button));
        // The pattern also fails a marker that is not drawn at all, which could otherwise not
        // overlap anything.
        Assert.All(marker, part => Assert.True(part is { } box && buttons.All(button => box.Intersect(button!.Value).IsEmpty),
            $"the way out's marker at {part} lies under a button at {string.Join(", ", buttons)}"));
    }

    [Fact]
    public void A_second_cast_replaces_the_first_and_an_idle_fisher_misses()
    {
        var minh = town.NewPlayer("Minh").Visit(Village);
        minh.WalkTo(60, 110);
        var lan = SitDown(Fisher(BambooRod, LoadMap.T_FISING_1));

        // The first line is still out when the second is cast.
        lan.Tap("Quăng câu").Wait(3).Tap("Quăng câu");
        // Minh enters only now, so his client learns of the line from the state of the ground and
        // not from seeing the cast.
        minh.EnterDoor(LoadMap.T_FISING_1).SeesPicture(Bobber).Wait(0.5).Screenshot("fishing-newcomer");
        Assert.Equal((1, 1), (Lines(lan), Lines(minh)));

        var arrows = AwaitBite(lan);
        lan.Sees("Trật rồi").Wait(0.3).Screenshot("fishing-miss");
        minh.Sees("Trật rồi");
        // The first two bytes are left out; behind them stands one zero for each arrow that was
        // not answered, so three arrows give 00 00 00.
        Assert.Equal(new byte[arrows.Length], lan.Sends(Cmd_Message.CAU_THANH_CONG).Payload[2..]);
        Assert.False(lan.Tap("Xong").Shows("+1"));

        // Minh owns no rod, so the chair turns him away, and he must still be able to walk
        // afterwards.
        minh.UseCell(LoadMap.T_FISHING_CHAIR).Sees("chưa cầm cần câu").Tap("OK");
        minh.WalkTo(300, 156);
        Assert.Equal(0, minh.Inside(() => GameMidlet.quvelo.action));
    }

    [Fact]
    public void Closing_during_a_bite_catches_nothing()
    {
        var minh = Fisher(BambooRod, LoadMap.T_FISING_1, "Minh");
        var lan = SitDown(Fisher(BambooRod, LoadMap.T_FISING_1)).Tap("Quăng câu");
        var arrows = AwaitBite(lan);

        lan.Tap("Đóng");
        // Sends the right answers by hand after the line was given up. The server must treat them
        // as no catch.
        lan.Wire.Request(Cmd_Message.CAU_THANH_CONG, writer => writer.write([1, (byte)arrows.Length, .. arrows]));

        Assert.False(minh.Shows("+1"));
        Assert.EndsWith("FF FF", lan.Receives(Cmd_Message.CAU_THANH_CONG).Hex, StringComparison.Ordinal);
        Assert.Equal((0, 0), (Lines(lan), Lines(minh)));
        // Lan has to stand at nearly the same place on Minh's screen as on her own, to within 6
        // either way.
        Assert.InRange(minh.Wait(1).PositionOf("Lan")!.Value.X - lan.Position.X, -6, 6);
    }

    [Fact]
    public void Every_rope_settles_before_the_soonest_bite_with_or_without_a_rod()
    {
        var lan = SitDown(Fisher(BambooRod, LoadMap.T_FISING_1));

        // Four hundred casts of a chance length are more than a player could throw; lines of the client's own are run.
        var slowest = lan.Inside(() => Enumerable.Range(0, 400).Max(cast =>
        {
            // Casts 0 to 299 wear the player's own parts with the rod, and 300 to 399 have an
            // empty list and so no rod.
            var fisher = new Client.Quvelo { seriPart = cast < 300 ? GameMidlet.quvelo.seriPart : new(), ySat = -6 };
            var (line, ticks) = (new Fish(), 0);
            // The loop stands in for the game's clock and moves gameTick on itself. A rope that
            // never settles stops at 200 and then fails the upper limit of 100.
            for (line.doQuanCau(fisher); !line.isQuan && ticks < 200; ticks++, Canvas.gameTick++)
            {
                line.update();
            }

            return ticks;
        }));

        // The lower limit applies to the slowest cast: if even that one settled in under 20 ticks,
        // the ropes would hardly have been simulated.
        Assert.InRange(slowest, 20, 100);
    }

    [Fact]
    public void A_bite_without_arrows_is_answered_at_once()
    {
        var lan = SitDown(Fisher(BambooRod, LoadMap.T_FISING_1));
        // Keeps the eight bytes before the arrows and sets their number to 0, with no pictures
        // behind it.
        lan.Wire.Rewrite = message =>
            message.Command == Cmd_Message.CAN_CAU ? message with { Payload = [.. message.Payload[..8], 0] } : message;

        lan.Tap("Quăng câu").Sees("Xong");

        // Success with zero arrows, sent without a key being pressed.
        Assert.Equal("01 00", lan.Sends(Cmd_Message.CAU_THANH_CONG).Hex);
    }

    [Fact]
    public void The_card_of_a_fisher_who_is_elsewhere_is_found_in_the_list_and_a_strangers_ends_the_wait()
    {
        const string Card = "02 32 00 00 00 09 FF FF";
        var minh = town.OpenAccount("Minh");
        // The fish goes straight into Minh's creel, since he never signs in and his card must come
        // from the server.
        town.Server.Run(game => game.Get<Creels>().Add(minh, Perch));
        var lan = town.NewPlayer("Lan").Visit(Village);

        // The board of the best fishers is asked for, and its answer held back.
        lan.Wire.Withhold = request => request.Command == Cmd_Message.COMMUNICATE;
        // The wait has to show before the board is let through again. Lifting the hold affects
        // later requests; the one held back stays unanswered.
        lan.UseCell(LoadMap.T_TOP_FARM).Sees("Xin chờ", within: 1).Wire.Withhold = _ => false;
        // A card for someone who is not on the ground arrives in place of the awaited list and
        // must clear the wait.
        lan.Wire.Push(Cmd_Message.INFO_FISH, writer => writer.writeInt(minh).write(WireMessage.FromHex(Card)));
        lan.StopsSeeing("Xin chờ").SeesPicture(Player.ActionMenuIcon);

        lan.UseCell(LoadMap.T_TOP_FARM).Tap("Hạng 1: câu được 1 con").Sees("Tên: Minh");
    }

    /// <summary>The lines cast, each with its bobber.</summary>
    private static int Lines(Player player) => player.Frame.Count(call => call.Picture?.Name == Bobber);

    /// <summary>
    /// Returns once the cast button shows, so callers may tap it at once.
    /// </summary>
    private static Player SitDown(Player player) => player.UseCell(LoadMap.T_FISHING_CHAIR).Sees("Quăng câu");

    /// <summary>Reads the arrows as a player must: from their pictures.</summary>
    private static byte[] AwaitBite(Player player)
    {
        var bite = player.Sees("Cắn câu").Receives(Cmd_Message.CAN_CAU).Read();
        // Steps over the eight bytes ahead of the number of arrows.
        bite.readBytes(8);
        // Each picture is a length and its bytes, read from one stream, so they must be taken
        // strictly in order.
        return [.. Enumerable.Range(0, bite.readByte()).Select(_ => AnswerTo(bite.readBytes(bite.readShort())))];

        // Compares the picture byte for byte with the server's files. Up, at index 1, gives 2; a
        // picture that matches none gives 0, because FindIndex returns -1.
        static byte AnswerTo(byte[] picture) => (byte)(1 + Array.FindIndex(Arrows, arrow => picture.SequenceEqual(
            File.ReadAllBytes(Path.Combine(Folders.ServerAssets, "fishing", arrow.Picture + ".png")))));
    }

    private Player Fisher(int rod, int ground, string name = "Lan")
    {
        var id = town.OpenAccount(name);
        // The rod is put on before the sign-in, so that the client loads the character already
        // holding it.
        town.Server.Run(game => game.Belongings.Add(id, rod, PartPlace.Worn));
        return town.Launch().Remember(name, LocalTown.Password, id).SignIn().Visit(Village).EnterDoor(ground);
    }
}
