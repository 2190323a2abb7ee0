/*
 * Composes words that overrun a 40-character field in three places: the park's chat line, a text
 * box opened by the server and a form asking for personal data. Each test fills the field to 39
 * characters, composes a word of which one letter fits, and checks the text and the hint. It then
 * ends the word and checks what was sent or kept.
 */
using Quvelo.Client.World.Maps;
using Quvelo.Platform;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.City;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.Ui;

/// <summary>
/// A word composed past the end of a field shows only as far as the field will keep it, the hint says what is left
/// out, and what goes is what showed.
/// </summary>
public sealed class FieldLimitJourneys : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_word_composed_past_the_end_of_the_chat_line_is_sent_as_it_showed()
    {
        var lan = town.NewPlayer().Visit("Công viên");
        // 38 letters and a space make 39 characters, so of "thuyền" only the "t" fits and the hint
        // names "huyền" as dropped.
        var line = new string('a', 38) + " ";

        lan.Type(line).Compose("t").Compose("th").Compose("thuy").Compose("thuyê").Compose("thuyền");
        lan.Sees(line + "t").Sees("Chỉ gõ được 40 ký tự: \"huyền\" bị bỏ").Screenshot("chat-bar-full");
        Assert.False(lan.Shows("thuy"), "the bar shows more than it keeps");
        Assert.Empty(lan.HintFaults("Chỉ gõ được 40 ký tự", inField: line + "t"));
        lan.Hit(Key.Return);

        Assert.Equal(line + "t", lan.Sends(CHAT_PARK).Read().readUTF());
    }

    [Fact]
    public void A_server_s_text_box_sends_its_answer_as_far_as_it_showed()
    {
        var lan = town.NewPlayer().GoInto("Công viên", LoadMap.T_PARK);
        lan.TapCharacter("Ông Giáo").Sees("Chào Lan!").Drag(660, 380, 660, 60).Tap("Đố vui").Sees("lạc nghiệp");
        var answer = new string('a', 39);

        lan.Type(answer).Compose("n").Compose("nà").Sees(answer + "n").Sees("Chỉ gõ được 40 ký tự: \"à\" bị bỏ");
        Assert.False(lan.Shows("nà"), "the box shows more than it keeps");
        Assert.Empty(lan.HintFaults("Chỉ gõ được 40 ký tự", inField: answer + "n"));
        // The tap ends the word first; the input method then clears its composition and commits
        // all of "nà", none of which may be added to the answer.
        lan.Screenshot("text-box-full").Tap("OK").Compose("").Commit("nà");

        // Hex 28 is 40, the length in bytes: 39 times 61 for "a", then 6E for "n".
        Assert.EndsWith("00 28" + string.Concat(Enumerable.Repeat(" 61", 39)) + " 6E", lan.Sends(TEXT_BOX).Hex);
    }

    [Fact]
    public void A_form_s_field_keeps_what_it_showed_of_a_word_ended_by_a_tap_on_the_next_field()
    {
        using var asking = LocalTown.Start(options => options with { AsksPersonalData = true });
        var lan = asking.Launch().Tap("Chơi mới").ChooseServer().Sees("Họ và tên");
        var address = new string('a', 38) + " ";

        lan.Tap("Địa chỉ").Type(address).Compose("H").Compose("Ha").Compose("Hà").Compose("Hà N").Sees(address + "H");
        Assert.False(lan.Shows("Hà"), "the field shows more than it keeps");
        Assert.Empty(lan.HintFaults("Chỉ gõ được 40 ký tự", inField: address + "H"));
        lan.Screenshot("form-field-full").Tap("Số CMND").Compose("").Commit("Hà N");

        // The late commit arrives after the tap on the next field, so the checks cover both the
        // address and any other text on the screen.
        lan.Sees(address + "H");
        Assert.False(lan.Shows("Hà"), "the field kept more than it showed");
    }
}
