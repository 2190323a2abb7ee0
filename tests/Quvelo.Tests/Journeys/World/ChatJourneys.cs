/*
 * Plays chat in the park from typing to the bubble: the bar, the dialog, automatic lines, and how
 * names and bubbles share the screen. Tests of sending compare the messages on the wire, often
 * through Lines, while tests of layout compare the boxes that one player's client drew. Most
 * layout tests first walk two players to set places and wait until the watching client shows them
 * there, since a walk reaches the other client later than it ends. Each test has its own town, so
 * nothing carries over.
 */
using Quvelo.Client.City.Messages;
using Quvelo.Platform;
using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.World;

public sealed class ChatJourneys
{
    private const string ChatIcon = "hd/iconMenu/chat0";

    [Fact]
    public void Typing_opens_the_bar_and_the_line_shows_in_a_bubble_for_both_players()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");
        var minh = town.NewPlayer().Visit("Công viên");
        minh.WalkTo(minh.Position.X - 96, minh.Position.Y - 48);

        lan.Type("Xin chào").Sees("Chat").Screenshot("chat-bar").Hit(Key.Return);

        // The first two bytes are the length in bytes, not characters: "Xin chào" has 8
        // characters, but à takes two bytes, C3 A0, which makes 9.
        Assert.Equal("00 09 58 69 6E 20 63 68 C3 A0 6F", lan.Sends(CHAT_PARK).Hex);
        Assert.False(lan.Shows("Chat"));
        lan.Sees("Xin chào");
        minh.Sees("Xin chào").Say("Đi câu cá ở hồ sen không bạn ơi?").Wait(1).Screenshot("chat-bubbles");
        // The bubble goes away by itself, as nobody answers or closes it.
        minh.StopsSeeing("Xin chào", within: 4);
    }

    [Fact]
    public void Control_characters_in_a_line_never_reach_the_other_players()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");
        var minh = town.NewPlayer().Visit("Công viên");

        // Written straight to the wire, past the client's own input, so the cleaning has to happen
        // before the line is passed on.
        lan.Wire.Request(CHAT_PARK, writer => writer.writeUTF(
            "hi\n2026-12-30 01:45:00 Warning: FORGED the local server could not start.\r\u001B[2J\u0007\0\u202Eolleh\n"));
        lan.Wire.Request(CHAT_TO, writer => writer.writeInt(minh.Id).writeUTF("chào\r\n\u001B[2J\u202Eminh"));

        var said = minh.Receives(CHAT_PARK).Read();
        Assert.Equal(lan.Id, said.readInt());
        // A line break becomes a space, the other control characters and the direction mark
        // vanish, and the break at the end is trimmed. The "[2J" stays, being plain text once its
        // escape character is gone.
        Assert.Equal("hi 2026-12-30 01:45:00 Warning: FORGED the local server could not start. [2Jolleh", said.readUTF());
        // The request carried the receiver's id, while the delivered message carries the sender's
        // id and name before the text. The tuple reads from left to right, so its order must be
        // that of the message.
        var written = minh.Receives(CHAT_TO).Read();
        Assert.Equal((lan.Id, lan.Name, "chào [2Jminh"), (written.readInt(), written.readUTF(), written.readUTF()));
    }

    [Fact]
    public void The_public_log_takes_a_park_full_of_talk_without_growing()
    {
        using var town = LocalTown.Start();
        var bytes = town.NewPlayer().Visit("Công viên").Inside(() =>
        {
            // The first line measures its text and makes its speaker's label; the log itself is all that is left.
            var log = MessageScr.gI();
            log.addText("Khang", "Đi câu cá không?");
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var line = 0; line < 150; line++)
            {
                // The same speaker and text again, so that new text to measure or a new label
                // cannot add to the count.
                log.addText("Khang", "Đi câu cá không?");
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Two_players_on_one_spot_keep_their_names_and_bubbles_apart()
    {
        const string LanSays = "Chào cả nhà";
        const string MinhSays = "Hôm nay trời đẹp quá";
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");
        var minh = town.NewPlayer().Visit("Công viên");
        // Taken once, before anyone moves, so that both walk to the same target.
        var (x, y) = lan.Position;
        lan.WalkTo(x - 48, y);
        minh.WalkTo(x - 48, y);
        // Minh's walk is over in his own client before Lan's shows it, and the boxes below are
        // read from hers.
        lan.Until(() => lan.PositionOf(minh.Name) is var (otherX, otherY) && Math.Abs(otherX - lan.Position.X) <= 16
            && otherY == lan.Position.Y, what: "the other player stands on the same spot");

        lan.Say(LanSays);
        minh.Say(MinhSays);
        lan.Sees(LanSays).Sees(MinhSays).Wait(1).Screenshot("chat-one-spot");

        var names = new[] { lan.Find(lan.Name), lan.Find(minh.Name) };
        Assert.All(names, name => Assert.NotNull(name));
        Assert.True(names[0]!.Value.Intersect(names[1]!.Value).IsEmpty, $"the names {names[0]} and {names[1]} overlap");

        var bubbles = new[] { lan.BubbleOf(LanSays), lan.BubbleOf(MinhSays) };
        // A bubble that was not found is null and fails here as well, which lets the lines below
        // take its Value.
        Assert.All(bubbles, bubble => Assert.True(bubble is { } box && lan.IsWhollyOnScreen(box), $"{bubble} is cut"));
        Assert.True(bubbles[0]!.Value.Intersect(bubbles[1]!.Value).IsEmpty,
            $"the bubbles {bubbles[0]} and {bubbles[1]} overlap");
        Assert.All(bubbles, bubble => Assert.All(names, name => Assert.True(bubble!.Value.Intersect(name!.Value).IsEmpty,
            $"the bubble {bubble} covers the name {name}")));

        // A bubble moved up off a name reaches down to its own speaker's name past the other, or has no tail at all.
        (string Says, Box Own, Box Other, Box OtherBubble)[] speakers =
        [
            (LanSays, names[0]!.Value, names[1]!.Value, bubbles[1]!.Value),
            (MinhSays, names[1]!.Value, names[0]!.Value, bubbles[0]!.Value),
        ];
        // A bubble without a tail gives an empty list and is dropped, as that is allowed.
        var tails = speakers.Select(speaker => (speaker, Tail: lan.TailOf(speaker.Says)))
            .Where(said => said.Tail.Count > 0).ToList();
        // At least one tail must be left, since Assert.All passes on an empty list.
        Assert.NotEmpty(tails);
        Assert.All(tails, said =>
        {
            var tip = said.Tail.MaxBy(part => part.Bottom);
            // The tip, the lowest part of the tail, has to end between 4 pixels above and 2 below
            // the top of the speaker's name: for a name at y 300, from 296 to 302.
            Assert.InRange(tip.Bottom, said.speaker.Own.Y - 4, said.speaker.Own.Y + 2);
            Assert.InRange(tip.X + (tip.Width / 2), said.speaker.Own.X, said.speaker.Own.Right);
            Assert.All(said.Tail, part => Assert.True(
                part.Intersect(said.speaker.Other).IsEmpty && part.Intersect(said.speaker.OtherBubble).IsEmpty,
                $"the tail of \"{said.speaker.Says}\" crosses the other name or bubble at {part}"));
        });
    }

    /// <summary>
    /// One who stands in front of another, or on the same spot, has the name off her head and body, and still near.
    /// </summary>
    [Theory]
    [InlineData(0, 24)]
    [InlineData(12, 20)]
    [InlineData(0, 0)]
    public void A_name_keeps_off_the_head_and_body_of_someone_it_stands_by(int dx, int dy)
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");
        lan.WalkTo(lan.Position.X - 96, lan.Position.Y - 48).Wait(1);
        var (x, y) = lan.Position;
        // Taken before he arrives, so the box holds her alone; she stays where she is afterwards.
        var figure = lan.FigureOf(lan.Name)!.Value;

        // The pictures of the parts have room around what they show, and a name may stand on the top of a head.
        var inset = figure.Width / 8;
        var her = new Box(figure.X + inset, figure.Y + 1, figure.Width - (2 * inset), figure.Height - 1);

        var minh = town.NewPlayer("Minh").Visit("Công viên");
        var (hisX, hisY) = minh.WalkTo(x + dx, y + dy).Position;
        // A walk need not end exactly on its target, so the place he reached is checked here and
        // used from then on.
        Assert.True(Math.Abs(hisX - x - dx) <= 16 && Math.Abs(hisY - y - dy) <= 8, $"he stands at {(hisX - x, hisY - y)} from her");
        lan.Until(() => lan.PositionOf(minh.Name) is var (seenX, seenY) && Math.Abs(seenX - hisX) <= 8
            && Math.Abs(seenY - hisY) <= 8, what: "she sees him by her").Wait(0.5)
            .Screenshot($"name-by-figure-{dx}-{dy}");

        var his = lan.Find(minh.Name)!.Value;
        Assert.True(his.Intersect(her).IsEmpty, $"his name at {his} lies on her at {her}");
        var (middle, hisMiddle) = (her.X + (her.Width / 2), 2 * (hisX - x) + his.X + (his.Width / 2));
        // The lower limit grows by 2 * dy because one unit of the map is two pixels: standing 24
        // lower allows his name 48 pixels more.
        Assert.True(Math.Abs(hisMiddle - middle) <= her.Width + his.Width && his.Y >= her.Y - (3 * his.Height)
            && his.Y <= her.Bottom + (2 * dy) + his.Height, $"his name at {his} is far from him, by her at {her}");
    }

    [Fact]
    public void A_bubble_that_meets_a_name_at_its_side_steps_aside_and_keeps_its_own_tail()
    {
        const string LanSays = "Xin chào các bạn";
        const string MinhSays = "Đi câu cá không?";
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");
        var minh = town.NewPlayer().Visit("Công viên");
        var (x, y) = lan.Position;
        // On the screen this is 96 pixels to the right of her and 72 up.
        minh.WalkTo(x + 48, y - 36);
        lan.Until(() => lan.PositionOf(minh.Name) is var (otherX, otherY) && Math.Abs(otherX - x - 48) <= 8
            && Math.Abs(otherY - y + 36) <= 8, what: "the other player stands up beside her");

        // Her bubble would lie on the end of his name. Lifted over his bubble it would hang far above her and read as his.
        minh.Say(MinhSays);
        // His bubble has to be up first, so that hers is the one that must find room.
        lan.Sees(MinhSays).Say(LanSays).Sees(LanSays).Wait(0.5).Screenshot("chat-beside");

        var (bubble, other, name, his) =
            (lan.BubbleOf(LanSays)!.Value, lan.BubbleOf(MinhSays)!.Value, lan.Find(lan.Name)!.Value, lan.Find(minh.Name)!.Value);
        Assert.True(bubble.Intersect(other).IsEmpty && bubble.Intersect(his).IsEmpty, $"{bubble} covers his line or name");
        var tail = lan.TailOf(LanSays);
        // Here a tail is required, unlike on a shared spot, where a bubble may do without one.
        Assert.NotEmpty(tail);
        var tip = tail.MaxBy(part => part.Bottom);
        Assert.InRange(tip.Bottom, name.Y - 4, name.Y + 2);
        Assert.InRange(tip.X + (tip.Width / 2), name.X, name.Right);
    }

    [Fact]
    public void A_name_at_a_door_stands_clear_of_the_door_label()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer("Khanhlinh").Visit("Khu nhà ở").UseCell(LoadMap.T_HOUSE_1).Sees("Về nhà");

        // The name must be on the screen, or finding no label under it would prove nothing.
        Assert.NotNull(lan.Find(lan.Name));
        Assert.DoesNotContain("Vào", lan.TextsUnder(lan.Name));
    }

    [Fact]
    public void The_bar_takes_forty_characters_and_sends_no_blank_line()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        // The three blanks are not sent, and of the 45 letters the bar keeps 40, so one message
        // goes out in all.
        lan.Say("   ").Type(new string('a', 45)).Tap("Chat").Wait(1);

        Assert.Equal([new string('a', 40)], Lines(lan));
    }

    [Fact]
    public void The_chat_dialog_stays_until_it_has_a_line_to_send()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");
        const string Line = "Một câu dài hơn hẳn bốn mươi ký tự mà thanh chat cho phép";

        // The second "Chat" is pressed with the field empty, and the dialog has to stay open.
        lan.TapPicture(ChatIcon).Tap("Chat thường").Sees("Nội dung").Tap("Chat").Sees("Nội dung");
        lan.Type(Line).Screenshot("chat-dialog").Hit(Key.Return).StopsSeeing("Nội dung");
        // Closing throws "thôi" away, so the first line, which is longer than the bar's forty
        // characters and arrives whole, is the only one sent.
        lan.TapPicture(ChatIcon).Tap("Chat thường").Type("thôi").Tap("Đóng").StopsSeeing("Nội dung");

        Assert.Equal([Line], Lines(lan));
    }

    [Fact]
    public void Automatic_chat_goes_round_its_lines_until_it_is_stopped()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        // The slashes part the lines. The blank piece and the empty one at the end are skipped,
        // which leaves "a" and "b".
        lan.TapPicture(ChatIcon).Tap("Auto chat").Sees("Nội dung").Type("a/ /b/");
        // The interval is changed from 5 to 2. Waiting 5 before "Bật" shows that nothing runs
        // until it is switched on, and 1.5 after it that the first line comes only when an
        // interval has passed.
        lan.Tap("5").Hit(Key.Backspace).Type("2").Wait(5).Screenshot("chat-auto").Tap("Bật").Wait(1.5);
        Assert.Empty(Lines(lan));

        lan.Wait(5).Screenshot("chat-auto-running");
        // By now 6.5 have passed since the start, so lines went out at about 2, 4 and 6, the third
        // being the first one again.
        Assert.Equal(["a", "b", "a"], Lines(lan));

        // Longer than two intervals, so a round that was still running would have added to the
        // three lines.
        lan.Tap("Tắt").Wait(5);
        Assert.Equal(3, Lines(lan).Length);
    }

    /// <summary>
    /// Reads what the client sent to the park, not what it shows, so a line that appeared only on
    /// the screen would not count.
    /// </summary>
    private static string[] Lines(Player player) =>
        [.. player.Wire.SentWith(CHAT_PARK).Select(message => message.Read().readUTF())];
}
