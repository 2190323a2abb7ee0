/*
 * Covers private conversations, the public log, friend requests and reports, from the click to the
 * wire and the drawn frame. Every case starts with a new town and one player already in the park;
 * a second client joins where somebody real has to answer, while HearsFrom pushes a line where a
 * sender's name is enough. Layout is judged from the draw calls of a frame, so those tests wait
 * for the screen to settle before they measure.
 */
using Quvelo.LocalServer.Parks.Presence;
using Quvelo.LocalServer.Parks.Residents;
using Quvelo.Platform;
using Quvelo.Protocol;
using Quvelo.Sdl.Drawing;
using Quvelo.Tests.Driver;
using static Quvelo.Tests.Journeys.City.MessageSteps;

namespace Quvelo.Tests.Journeys.City.Messages;

public sealed class MessageJourneys : IDisposable
{
    private readonly LocalTown town = LocalTown.Start(options => options with { ResidentsPerRoom = 1 });
    private readonly Player lan;

    public MessageJourneys() => lan = town.NewPlayer().Visit(Park);

    public void Dispose() => town.Dispose();

    [Fact]
    public void Friends_write_to_each_other_and_signing_out_forgets_it()
    {
        var minh = town.NewPlayer().Visit(Park).Befriends(lan.Id);

        lan.WritesTo("Minh", "Đi câu cá không?");
        minh.SeesPicture(NewMessageMark).OpensInbox().Sees("Đi câu cá không?").Screenshot("inbox");
        Assert.Contains("1", minh.Texts);
        minh.Tap("Lan").Sees("Chat").Type("Đi chứ, chờ mình nhé!").Tap("Chat");

        lan.Sees("Đi chứ, chờ mình nhé!").Enter("Ừ").Wait(.5).Screenshot("conversation");
        // Lines of the other side start at the left edge and the player's own on the right, so the
        // two positions tell who is shown as the speaker.
        Assert.True(lan.Find("Đi chứ")!.Value.X < 100 && lan.Find("Đi câu cá")!.Value.X > 900);
        lan.ClosesScreen().Sees("Đang ở").ClosesScreen().Arrives();

        lan.OpenMenu("Bản đồ").SeesOverview().StopsSeeing(Player.ServerName);
        lan.Choose("Chọn thành phố");
        lan.ChooseServer().ReachesOverview().Visit(Park).OpensInbox().Sees("Chưa có tin nhắn nào.");
        lan.ClosesScreen().OpenMenu("Bạn bè").Sees("Đang ở");
        // One request before signing out and one after it: the friend list is kept within a
        // session but not across two.
        Assert.Equal(2, lan.Wire.SentWith(Cmd_Message.REQUEST_FRIENDLIST).Count);
    }

    [Fact]
    public void A_resident_writes_back_and_somebody_offline_cannot_be_reached()
    {
        var resident = town.Server.Run(game => game.Get<Townsfolk>().All[0]);
        lan.Befriends(resident.Id, town.OpenAccount("Hoa"));

        lan.WritesTo(resident.Name, "xin chao");
        var reply = lan.Receives(Cmd_Message.CHAT_TO).Read();
        // Read moves through the payload, so id and name have to be taken before the text, which
        // is read next and must mention the player.
        Assert.Equal((resident.Id, resident.Name), (reply.readInt(), reply.readUTF()));
        Assert.Contains("Lan", reply.readUTF());

        lan.ClosesScreen().Tap("Hoa").Tap("Nhắn tin").Sees("Chat").Enter("Alo").Sees("Hoa đang ngoại tuyến");
    }

    [Fact]
    public void The_public_tab_logs_what_is_said_and_speaks_on_the_map()
    {
        var minh = town.NewPlayer().Visit(Park);
        minh.Say("Có ai ở đây không");

        lan.Sees("Có ai ở đây không").OpensMessages().Sees("Minh:").Enter("Có mình nè").Sees("Lan:");

        minh.Sees("Có mình nè");
        // A hundred lines at once, said through the server, so that no resident's chatter comes in between.
        lan.Screenshot("public-log");
        town.Server.Run(game =>
        {
            var speaker = game.Get<Places>().Of(game.Players.Find(minh.Id)!)!;
            for (var line = 0; line < 100; line++)
            {
                // The full stop keeps the numbers apart: "dòng 9." is not found within "dòng 99.",
                // as "dòng 9" would be.
                speaker.Say($"dòng {line}.");
            }
        });
        lan.Sees("dòng 99.");
        // Each drag pulls the log down by 360 pixels, so forty of them cover up to 14,400 and
        // reach its oldest line.
        for (var drags = 0; drags < 40; drags++)
        {
            lan.Drag(600, 90, 600, 450, ticks: 4, restingTicks: 2);
        }

        // The hundred new lines have pushed out the earlier one. Sees comes first, so that its
        // absence is checked at the top of the log, where it would have stood.
        Assert.False(lan.Sees("dòng 0.").Shows("Có mình nè"));
    }

    [Fact]
    public void Long_lines_and_lone_accents_stay_inside_their_rows_and_can_be_seen()
    {
        var minh = town.NewPlayer().Visit(Park);
        // With no space to break at, this line has to be split inside the word; the next one can
        // be split between words.
        var unbroken = new string('m', 150);
        var spaced = string.Join(' ', Enumerable.Repeat("xin chào các bạn", 12));
        // Five combining marks with no letter to sit on, which could otherwise be drawn on top of
        // one another.
        const string Accents = "\u0301\u0300\u0303\u0309\u0323";
        town.Server.Run(game =>
        {
            var speaker = game.Get<Places>().Of(game.Players.Find(minh.Id)!)!;
            Array.ForEach([unbroken, Accents, spaced], line => speaker.Say(line));
        });
        lan.Wait(1).OpensMessages().Wait(0.5).Screenshot("public-long-lines");

        const int ScreenWidth = 1200, Margin = 10;
        var (rowsLeft, rowsRight) = (Margin, ScreenWidth - Margin);
        // Picks the test's own lines out of the frame by their content: the letter m, the word
        // "chào" or a combining mark.
        var shown = lan.Frame.Where(call => call.Kind == DrawKind.Text && call.Text!.Trim().Length > 0
            && (call.Text.Contains('m') || call.Text.Contains("chào") || call.Text.Any(c => c is >= '\u0300' and <= '\u036F')))
            .Select(call => (call.Text!, call.Bounds)).ToList();
        Assert.All(shown, line => Assert.True(line.Bounds.X >= rowsLeft && line.Bounds.Right <= rowsRight,
            $"\"{line.Item1[..Math.Min(20, line.Item1.Length)]}...\" at {line.Bounds} runs past the row's edge at {rowsRight}"));
        // Joining the drawn pieces in order must give back the whole line, so wrapping may neither
        // lose nor repeat a letter.
        Assert.Equal(unbroken, string.Concat(shown.Where(line => line.Item1.All(c => c == 'm')).Select(line => line.Item1)));
        // Spaces are left out of the comparison, since a space at a line break need not be drawn.
        Assert.Equal(spaced.Replace(" ", ""), string.Concat(shown.Where(line => line.Item1.Contains("chào"))
            .Select(line => line.Item1.Replace(" ", ""))));
        var accents = shown.Single(line => line.Item1.Any(c => c is >= '\u0300' and <= '\u036F') && !line.Item1.Contains("chào"));
        // Five marks side by side need at least 20 pixels, about 4 each; marks drawn on one spot
        // would be narrower.
        Assert.True(accents.Bounds.Width >= 20, $"the accents take only {accents.Bounds.Width} px");

        // Over the speaker's head they stand apart as well, instead of all on one spot of an empty bubble.
        lan.ClosesScreen().Arrives();
        town.Server.Run(game => game.Get<Places>().Of(game.Players.Find(minh.Id)!)!.Say(Accents));
        lan.Until(() => BubbleWords(lan, Accents) is not null, what: "the bubble of accents").Wait(0.5);
        var words = BubbleWords(lan.Screenshot("bubble-lone-accents"), Accents)!.Value;
        // The bubble is looked up by the text it should hold: a dotted circle, U+25CC, before each
        // mark to carry it, ten characters in all.
        var bubble = lan.BubbleOf(string.Concat(Accents.Select(accent => $"\u25CC{accent}")));
        // The intersection equals the words only if they lie wholly inside the bubble.
        Assert.True(words.Width >= 20 && bubble is { } box && box.Intersect(words) == words,
            $"the accents take only {words} in their bubble at {bubble}");
    }

    /// <summary>Where a line of lone accents is drawn over a speaker's head, whatever it stands on.</summary>
    private static Box? BubbleWords(Player player, string accents) => player.Frame
        .Where(call => call.Kind == DrawKind.Text && call.Text!.Where(c => c is >= '\u0300' and <= '\u036F')
            .SequenceEqual(accents))
        .Select(call => (Box?)call.Bounds).FirstOrDefault();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_friend_request_is_answered_from_the_inbox_and_takes_no_conversation_with_it(bool hasWritten)
    {
        var minh = town.NewPlayer();
        if (hasWritten)
        {
            // The pushed line carries Minh's real id, so the conversation and the later friend
            // request belong to the same sender.
            lan.HearsFrom(minh.Id, "Minh", "Làm quen nhé");
        }

        minh.Wire.Request(Cmd_Message.QUVELO_REQUEST_ADD_FRIEND, writer => writer.writeInt(lan.Id));
        lan.OpensInbox().Tap("Lời mời kết bạn").Sees("Minh muốn kết bạn").Screenshot("friend-request").Tap("Đồng ý");

        minh.Sees("Lan đã đồng ý");
        Assert.True(lan.IsFriendOf(minh));
        // The notice may or may not be open at this point; if it is, it must be closed before the
        // inbox can be used.
        if (lan.Wait(.5).Shows("OK"))
        {
            lan.Tap("OK");
        }

        // Answering removes the request alone: an earlier conversation can still be opened, and
        // without one the inbox is empty.
        _ = hasWritten ? lan.Tap("Minh").Sees("Làm quen nhé") : lan.Sees("Chưa có tin nhắn nào.");
    }

    [Fact]
    public void Deleting_the_open_conversation_closes_its_tab()
    {
        lan.HearsFrom(7, "NguyenVanBinh", "Chào").HearsFrom(8, "Hoa", "Tối nay rảnh không?");
        lan.OpensInbox().Tap("Chào").Sees("Chat").Tap("Tin den");
        // The tab shows the first ten of the name's thirteen letters. They also begin the full
        // name, so waiting for them to vanish below covers both the tab and the inbox row.
        Assert.Contains("NguyenVanB", lan.Texts);

        // Pulling the row 200 pixels to the left uncovers its delete button.
        lan.Drag(700, 135, 500, 135).SeesPicture("hd/iconMenu/btDelMes").Screenshot("inbox-delete");
        lan.TapPicture("hd/iconMenu/btDelMes").StopsSeeing("NguyenVanB").Sees("Hoa");
    }

    [Fact]
    public void A_line_about_hacking_goes_to_the_moderators_instead()
    {
        lan.HearsFrom(7, "Tí", "mua xu re").OpensInbox().Tap("mua xu re").Sees("Chat").Enter("hack");

        var report = lan.Sends(Cmd_Message.SERVER_KICK);
        // Id 7, then a text of 0x0E, or 14, bytes: "hack", a space and "mua xu re", so the report
        // holds the typed line and the one it answers.
        Assert.Equal("00 00 00 07 00 0E 68 61 63 6B 20 6D 75 61 20 78 75 20 72 65", report.Hex);
        Assert.Empty(lan.Wire.SentWith(Cmd_Message.CHAT_TO));
    }
}
