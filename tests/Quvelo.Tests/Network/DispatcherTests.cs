/*
 * Feeds the client messages written out as hex and checks what it shows, stores and sends back. A
 * test signs a player in to a real LocalTown, then uses the client's Wire to rewrite a reply, push
 * a message or withhold an answer from the server. Messages are handled in the order they are
 * pushed, so a SERVER_MESSAGE with the text "One" often comes last: once it is seen, the earlier
 * ones have been dealt with. The tests with broken messages must allow errors in the client's log
 * beforehand.
 */
using Quvelo.Client.Basics;
using Quvelo.Client.City.Streets;
using Quvelo.Client.Network.Handlers;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Platform;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Network;

/// <summary>Messages in literal bytes, as a server that shares no code with the client would send them.</summary>
public sealed class DispatcherTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a town of its own.
    /// </summary>
    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void Every_field_of_the_login_reply_lands_in_its_place()
    {
        // 0000002A is the id 42, and 02 07 32 are the gender, level 7 and 50 percent. The level
        // comes again as 0104, or 260, and lượng goes from 9 to 0000000B, or 11. The later values
        // must win.
        const string Reply = "0000002A 02 0000 0004 02 07 32 000003E8 0102030405 00000009 FF"
            + "0A 000161 14 000162 0101" // wear and expiry of both parts, status icon
            + "01 00016D 0003" // map menu
            + "02 0005 000172 0006 0007 000173 0008 01 00 01" // rotating menu, tour flag, the entries' types
            + "02 0104 0202 01 00000063" // portal switch, level again, wedding icon, chips
            + "01 0065 000165 0303 00000004 01" // effect items
            + "0000000B 0000000C 7F 00034CC3AA"; // lượng again, locked lượng, a spare byte, name
        town.OpenAccount("Lan");
        var lan = town.Launch().Remember("Lan", LocalTown.Password);
        // Set before signing in, so that it catches the reply. The server still does a real
        // sign-in, and just the payload is swapped.
        lan.Wire.Rewrite = m => m.Command == LOGIN_SUCESS ? m with { Payload = WireMessage.FromHex(Reply) } : m;

        lan.SignIn();

        Assert.Equal(
            "42 Lê 2 level 260+50 money 1000,11,12,99 indexes 1,2,3,4,5 icons 257,514 worn 0:10a,4:20b",
            lan.Inside(() =>
            {
                var me = GameMidlet.quvelo;
                var worn = me.seriPart.toArray().Select(part => $"{part.idPart}:{part.time}{part.expireString}");
                return $"{me.IDDB} {me.name} {me.gender} level {me.lvMain}+{me.perLvMain} "
                    + $"money {me.money[0]},{me.money[2]},{me.luongKhoa},{me.money[3]} "
                    + $"indexes {string.Join(',', me.indexP!)} icons {me.idImg},{me.idWedding} "
                    + $"worn {string.Join(',', worn.Order())}";
            }));
        Assert.Equal(
            "m3 | 7s8 type 1 | 101e771 for 4 in 1 | portal 2 Kim cương",
            lan.Inside(() =>
            {
                // The second rotating entry is the telling one: its type, 01, comes only after
                // both entries and the flag, so a wrong order of reading would show.
                var (menu, rotate, effect) = (MapScr.listCmd[0], MapScr.listCmdRotate[1], MapScr.listItemEffect[0]);
                return $"{menu.str}{menu.dis} | {rotate.anthor}{rotate.str}{rotate.dis} type {rotate.type} | "
                    + $"{effect.IDAction}{effect.name}{effect.IDIcon} for {effect.money} in {effect.typeMoney} | "
                    + $"portal {Canvas.iOpenLotrix} {T.nameCasino[0]}";
            }));
    }

    // The texts are "Hi" (4869), "One" (4F6E65) and "Two" (54776F).
    [Theory]
    [InlineData(MENU_OPTION, "00000007 03 02 00034F6E65 000354776F", "Two", "00 00 00 07 03 01")]
    [InlineData(MENU_OPTION, "00000007 03 02 00034F6E65 000354776F 0001 0002 00014E 00024869 00 01",
        "One", "00 00 00 07 03 00")]
    [InlineData(UPDATE_CONTAINER, "00 00024869", "Có", "01")]
    [InlineData(UPGRADE_CHEST, "00 00024869", "Có", "01")]
    public void A_question_is_answered_under_its_own_code(int command, string hex, string choice, string answer)
    {
        var lan = town.NewPlayer().Visit("Công viên");
        // The server never asked this question, so the answer is kept from it and merely recorded.
        lan.Wire.Withhold = request => request.Command == command;

        lan.Wire.Push(command, hex);

        // For the first case the reply repeats the question's 00000007 and 03, then gives the
        // chosen entry counted from zero: "Two" is 01.
        Assert.Equal(answer, lan.Tap(choice).Sends(command).Hex);
    }

    [Fact]
    public void A_text_box_sends_what_was_typed_and_no_menu_interrupts_it()
    {
        var lan = town.NewPlayer().Visit("Công viên");
        lan.Wire.Withhold = request => request.Command == TEXT_BOX;

        lan.Wire.Push(TEXT_BOX, "00000007 03 00024869 00");
        // Arrives while the text box is open and must neither cover it nor take the keys typed
        // next.
        lan.Wire.Push(MENU_OPTION, "00000007 04 01 00034F6E65");
        lan.Sees("Hi").Type("ok").Hit(Key.Return);

        Assert.False(lan.Shows("One"));
        // The box's 00000007 and 03 come back, followed by the text with its length in two bytes:
        // 0002, then 6F 6B for "ok".
        Assert.Equal("00 00 00 07 03 00 02 6F 6B", lan.Sends(TEXT_BOX).Hex);
    }

    [Theory]
    [InlineData(REQUEST_DETAIL, "00000001 00024869 00000064 0000 00000096 00000001 00000002 00000003 00000004",
        "Hi. Tiền: 100$. Level: 2+25%. Thắng: 1. Thua: 2. Hòa: 3.")]
    [InlineData(SET_MONEY_ERROR, "00034F6E65", "One")]
    [InlineData(QUVELO_JOIN_PARK, "09 FF 000354776F", "Two")]
    [InlineData(KICK_OUT_HOME, "", "Bạn bị chủ nhà đuổi.")]
    [InlineData(CREATE_CHAR_INFO, "03", "Chơi quá 180 phút")]
    public void Notices_show_their_text(int command, string hex, string text)
    {
        var lan = town.NewPlayer().Visit("Công viên");

        // Some texts come in the message and others from the client: KICK_OUT_HOME has no payload
        // at all, and the 03 of CREATE_CHAR_INFO is shown as 180 minutes.
        lan.Wire.Push(command, hex);

        lan.Sees(text, within: 2);
    }

    [Theory]
    [InlineData("https://example.org/new", true)]
    [InlineData("file:///etc/passwd", false)]
    public void The_link_of_a_new_version_opens_only_if_it_is_a_web_page(string link, bool opens)
    {
        var lan = town.NewPlayer();

        lan.Wire.Push(VERSION, message => message.writeUTF("Có bản mới").writeUTF(link));

        // OK is tapped in both cases, so the file link is seen to be dropped at the point where a
        // web link would be opened.
        Assert.Equal(opens ? [link] : [], lan.Tap("OK").OpenedLinks);
    }

    [Fact]
    public void A_join_lists_players_then_their_extra_fields_then_drops_and_last_wedding_ids()
    {
        var lan = town.NewPlayer().Visit("Công viên");
        // The join has to name the kind of room the player stands in.
        var room = lan.MapKind;

        // A stands at 0064 and 0078, which is 100,120. The extra fields come in columns after the
        // whole list, first both directions and then both hungers. The latter are turned round: 0A
        // is 10 and becomes 90, 14 is 20 and becomes 80.
        lan.Wire.Push(QUVELO_JOIN_PARK, $"{room:X2} 03 0000 0000"
            + "02 00000007 000141 01 0000 0064 0078 FF 00000008 000142 01 0000 00C8 0079 FF"
            + "00 02 0A 14 FFFF FFFF" // directions, hunger, status icons
            + "01 01 0347 00000063 0050 0078 00" // one drop, no adverts
            + "0000 0347 FFFF FFFF");
        lan.Wire.Push(PLAYER_JOIN_PARK, "00000009 000143 01 0000 012C 007A FF 1E FFFF 0347");
        lan.Wire.Push(MOVE_PARK, "00000009 012C 007A 00");
        // Gives the client time to carry out the move before positions are read.
        town.Wait(3);

        // The wedding id 0347 is 839 and FFFF is -1, so A and C have one and B has none.
        Assert.Equal(
            ["A 100,120 0 90 839", "B 200,121 2 80 -1", "C 300,122 0 70 839"],
            lan.Inside(() => Enumerable.Range(7, 3).Select(id => LoadMap.getQuvelo(id)!)
                .Select(p => $"{p.name} {p.x},{p.y} {p.direct} {p.hungerPet} {p.idWedding}").ToArray()));
    }

    [Theory]
    [InlineData(REQUEST_CITY_MAP, "00 7FFFFFFF 00")]
    [InlineData(REQUEST_CITY_MAP, "00 00000000 7FFFFFF0 10 00")]
    [InlineData(SELECTED_MINI_MAP, "01 01 0000 10 7FFF 00")]
    [InlineData(GET_IMG_ICON, "0001 8000")]
    [InlineData(CAN_CAU, "00000001 0001 0001 01 7FFF")]
    [InlineData(MOVE_PARK, "0000")]
    [InlineData(EFFECT_OBJ, "01 07 0002 ABCD 01")] // an animation's picture, and one region that never comes
    [InlineData(CUSTOM_TAB, "01 0001 0002 ABCD")] // a panel's picture, and no title
    public void A_message_that_ends_early_is_reported_and_changes_nothing(int command, string hex)
    {
        // Several cases announce far more than they bring, such as a length of 7FFFFFFF with a
        // single byte after it. The client must run into the end of the message, and not fail in
        // some other way on the size.
        var lan = town.NewPlayer().Visit("Công viên");
        lan.Log.AllowsErrors = true;

        lan.Wire.Push(command, hex);
        lan.Wire.Push(SERVER_MESSAGE, "00034F6E65");

        // Exactly one error, for the end of the message, and the whole message after it is still
        // read and shown.
        Assert.Contains(nameof(EndOfStreamException), Assert.Single(lan.Sees("One").Log.TakeErrors()));
        Assert.True(lan.Inside(() => Canvas.currentMyScreen is MapScr));
    }

    // Each breaks off after the part that used to take effect at once: an effect that asks for its animation, and
    // a card whose partner wears a part that has to be fetched.
    [Theory]
    [InlineData(EFFECT_OBJ, "00 07 01 01", EFFECT_OBJ, "07")]
    [InlineData(REQUEST_YOUR_INFO, "00000009 03 32 0102030405 00000010 000141 01 07D0 0000", REQUEST_DYNAMIC_PART,
        "07 D0")]
    public void A_message_cut_short_asks_the_server_for_nothing(int command, string hex, int request, string asked)
    {
        var lan = town.NewPlayer().Visit("Công viên");
        lan.Log.AllowsErrors = true;
        // Player 9 is put in the room first, so the card that is cut short is about somebody the
        // client knows.
        lan.Wire.Push(PLAYER_JOIN_PARK, "00000009 000143 01 0000 012C 007A FF 1E FFFF 0347");

        lan.Wire.Push(command, hex);
        lan.Wire.Push(SERVER_MESSAGE, "00034F6E65");

        Assert.Single(lan.Sees("One").Log.TakeErrors());
        // Seeing "One" means the broken message is finished with, so a request it caused would be
        // on the list by now. 07 D0 is the part named in the card.
        Assert.DoesNotContain(asked, lan.Wire.SentWith(request).Select(message => message.Hex));
    }

    [Fact]
    public void A_join_cut_short_after_its_crowd_leaves_the_adverts_as_they_were()
    {
        var lan = town.NewPlayer().Visit("Công viên");
        lan.Log.AllowsErrors = true;
        // Joins the adverts' anchors into one string that can be compared. A missing list counts
        // as an empty one.
        string adverts() => lan.Inside(() => string.Join(' ', LoadMap.listImgAD?.toArray().Select(p => p.anchor) ?? []));
        var before = adverts();

        // Nobody and no drops, one advert, and then the message ends where the decorations should follow.
        lan.Wire.Push(QUVELO_JOIN_PARK, $"{lan.MapKind:X2} 03 0000 0000 00 00 01 0063 0002 0003 04");
        lan.Wire.Push(SERVER_MESSAGE, "00034F6E65");

        Assert.Single(lan.Sees("One").Log.TakeErrors());
        // The advert was read whole before the message broke off, so this fails if adverts are put
        // in place before the rest has been read.
        Assert.Equal(before, adverts());
    }

    [Fact]
    public void A_global_message_that_its_reader_turns_down_goes_no_further()
    {
        var lan = town.NewPlayer().Visit("Công viên");
        lan.Log.AllowsErrors = true;
        // Done after the visit, since the watch wraps the area handler and so needs one to be in
        // place.
        lan.Inside(() => AreaWatch.Install());

        // A card that breaks off, a menu entry that breaks off (one the area handler sees too), and a whole entry.
        lan.Wire.Push(REQUEST_YOUR_INFO, "0000");
        lan.Wire.Push(ADD_MENU, "01 0005 0009");
        lan.Wire.Push(ADD_MENU, "01 0005 00014E 0003 00");
        lan.Wire.Push(SERVER_MESSAGE, "00034F6E65");

        Assert.Equal(2, lan.Sees("One").Log.TakeErrors().Count);
        // Two entries were pushed, but the one that broke off must not reach the area handler, so
        // the code is seen once.
        Assert.Equal([ADD_MENU], lan.Inside(() => AreaWatch.Seen.ToArray()));
    }

    [Fact]
    public void Codes_mean_what_the_current_handler_makes_of_them()
    {
        var lan = town.NewPlayer();

        // Neither a login result nor a park's messages are for the handler that the overview is under.
        lan.Wire.Push(LOGIN_FAIL, "00034F6E65");
        // Another test shows that in a park this form of the message brings up its text, so a
        // missing dialog here comes from the current handler and not from the bytes.
        lan.Wire.Push(QUVELO_JOIN_PARK, "09 FF 00034F6E65");
        lan.Wire.Push(KICK_OUT_HOME);

        // Waits first, so that a dialog opened by one of the three messages would have had time to
        // appear.
        Assert.True(lan.Wait(1).Inside(() => Canvas.currentDialog is null));
    }

    /// <summary>Notes what reaches the area handler and passes it on.</summary>
    private sealed class AreaWatch(IMiniGameMsgHandler area) : IMiniGameMsgHandler
    {
        /// <summary>
        /// Static, so that the test can read it without holding the watch. It is not cleared, so a
        /// second test that installed a watch would find the first one's codes in it.
        /// </summary>
        public static List<int> Seen { get; } = [];

        public static void Install()
        {
            // Puts itself in front of the handler in use and keeps that one to pass messages to,
            // so the client goes on working as before.
            var handler = GlobalMessageHandler.gI();
            handler.miniGameMessageHandler = new AreaWatch(handler.miniGameMessageHandler!);
        }

        public void onMessage(Message msg)
        {
            // Noted before it is passed on, so a message counts as seen even if the area handler
            // throws on it.
            Seen.Add(msg.command);
            area.onMessage(msg);
        }
    }
}
