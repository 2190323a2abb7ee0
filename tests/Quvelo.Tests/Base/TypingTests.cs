/*
 * Types, pastes and composes text as a player would, and checks which field or bar receives it.
 * `FormScreen` offers a form of three fields, tapped at heights 120 (user name), 220 (password)
 * and 320 (note); without the form, keys go to the chat bar. What is submitted collects in
 * `FormScreen.Current.Heard`, so an exact match of that list also proves that nothing else was
 * sent. In the composing tests, `Compose` sets the unfinished word and `Commit` delivers the final
 * one, which may come after a click has already moved on.
 */
using Quvelo.Client.Basics;
using Quvelo.Client.Shell;
using Quvelo.Platform;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.City.Houses;
using Quvelo.Tests.Shell;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Basics;

public sealed class TypingTests : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_user_name_keeps_to_its_letters_and_length_even_when_pasted()
    {
        var lan = FormScreen.Launch(town, showsForm: true);

        lan.Tap(400, 120).Type("an-").Sees("Không gõ được \"-\": chỉ chữ không dấu và chữ số");
        // Of the pasted text, "é", "_" and the space are refused, and the digits stop at eight
        // characters: "an" + "7" + "01234". The hint leaves out the space, though `refused` keeps
        // it.
        lan.Paste("é_7 0123456789").Sees("an701234").Sees("Không gõ được \"é_\": chỉ chữ không dấu và chữ số");
        Assert.Empty(lan.HintFaults("Không gõ được \"é_\": chỉ chữ không dấu và chữ số", inField: "an701234"));
        lan.Screenshot("field-hint").Hit(Key.Return);

        Assert.Equal(["user an701234"], Heard(lan));
        // Digits cut off by the length limit do not count as refused.
        Assert.Equal("-é_ ", lan.Inside(() => FormScreen.Current.User.refused));
    }

    /// <summary>A field that drops a key says so for a while by the field, and never shows a password's own letters.</summary>
    [Theory]
    [InlineData(ipKeyboard.NUMBERIC, "1a2", "Không gõ được \"a\": chỉ chữ số")]
    [InlineData(TField.INPUT_ALPHA_NUMBER_ONLY, "12x", "Không gõ được \"x\": chỉ chữ số")]
    [InlineData(ipKeyboard.PASS, "", null)]
    public void A_refused_key_is_named_by_the_field_and_the_hint_goes(int type, string typed, string? hint)
    {
        var lan = FormScreen.Launch(town, showsForm: true);
        lan.Inside(() => FormScreen.Current.Note.inputType = type);
        // Makes the password field refuse marked letters too: "mật" loses its "ậ" and shows two
        // stars. Its hint states only the rule, as naming the letter would give away part of the
        // password.
        lan.Inside(() => FormScreen.Current.Password.isUser = true);

        lan.Tap(400, 320).Type(typed).Tap(400, 220).Type("mật");
        if (hint != null)
        {
            Assert.True(lan.Shows(hint), $"no hint \"{hint}\"");
        }

        lan.Sees("Chỉ gõ được chữ không dấu và chữ số").Sees("**");
        Assert.False(lan.Shows("ậ"), "a password's letter shows in the hint");
        lan.StopsSeeing("Chỉ gõ được chữ không dấu và chữ số", within: 4);
    }

    [Fact]
    public void The_eraser_empties_only_the_focused_field_and_Done_on_nothing_does_nothing()
    {
        var lan = FormScreen.Launch(town, showsForm: true);
        lan.Type("lan").Tap(400, 220).Type("mật").Sees("***").Screenshot("text-fields");

        // The first tap comes while the password has the focus, so it only moves the focus to the
        // name; the second one erases. Return on the emptied field must then submit nothing.
        lan.Tap(680, 125).Sees("lan").Tap(680, 125).StopsSeeing("lan").Hit(Key.Return);

        Assert.Empty(Heard(lan));
        Assert.Equal("mật", lan.Inside(() => FormScreen.Current.Password.text));
    }

    [Fact]
    public void Typing_opens_the_chat_bar_without_the_password_left_in_a_closed_form()
    {
        var lan = FormScreen.Launch(town, showsForm: true);
        lan.Tap(400, 220).Type("secret");
        // The form closes while its password field still holds text and focus. The keys that
        // follow must reach the chat bar, without "secret" in front of them.
        lan.Inside(() => FormScreen.Current.ShowsForm = false);
        lan.Wait(0.25);

        lan.Type("xin chào Việt").Sees("xin chào Việt").Screenshot("chat-bar-typed").Hit(Key.Return);
        lan.Type("thôi").Hit(Key.Escape).StopsSeeing("thôi");

        Assert.Equal(["chat xin chào Việt"], Heard(lan));
    }

    [Fact]
    public void A_line_typed_straight_after_Return_arrives_whole()
    {
        var lan = FormScreen.Launch(town);

        // The third line is dropped by Escape, and nothing of it may be left in the fourth.
        lan.Enter("dòng một").Enter("dòng hai").Type("dòng ba").Hit(Key.Escape).Enter("dòng bốn");

        Assert.Equal(["chat dòng một", "chat dòng hai", "chat dòng bốn"], Heard(lan));
    }

    [Fact]
    public void The_word_being_composed_shows_in_the_chat_bar_and_goes_with_the_line_when_Chat_is_clicked()
    {
        var lan = FormScreen.Launch(town);

        lan.Commit("Tiếng ").Compose("Vi").Compose("Việ").Sees("Tiếng Việ").Screenshot("chat-bar-composing");
        // The click sends the line with the unfinished word in it. The input method commits that
        // word only afterwards, and the late commit must not start a new line in the bar.
        lan.Tap("Chat").Compose("").Commit("Việ");

        Assert.Equal(["chat Tiếng Việ"], Heard(lan));
        Assert.False(lan.Shows("Việ"));
    }

    [Fact]
    public void A_click_on_another_field_leaves_the_word_being_composed_in_the_field_it_was_composed_in()
    {
        var lan = FormScreen.Launch(town, showsForm: true);

        // The late commit belongs to the note, where composing began. It must neither land in the
        // user name nor double the word in the note.
        lan.Tap(400, 320).Compose("m").Compose("mở").Sees("mở").Tap(400, 120).Compose("").Commit("mở");
        lan.Type("an").Hit(Key.Return);

        Assert.Equal("mở", lan.Inside(() => FormScreen.Current.Note.text));
        Assert.Equal(["user an"], Heard(lan));
    }

    [Fact]
    public void A_password_field_takes_its_keys_past_the_input_method_and_shows_nothing_composed()
    {
        var lan = FormScreen.Launch(town, showsForm: true);

        // Whatever an input method could still send while it is being turned off is not shown, even masked.
        lan.Tap(400, 220).Type("ab").Compose("m").Compose("mở").Sees("**").Screenshot("password-as-typed");
        Assert.True(lan.Host.Input.TypesAsTyped);
        // A third star would mean that the composed text had been added to the two typed letters.
        Assert.False(lan.Shows("***"));

        lan.Tap(400, 320);
        Assert.False(lan.Host.Input.TypesAsTyped);
        Assert.Equal("ab", lan.Inside(() => FormScreen.Current.Password.text));
    }

    [Fact]
    public void The_house_password_prompt_takes_the_keys_as_typed_when_OK_ends_it()
    {
        var lan = town.NewOwner().Choose().Tap("Đặt mật khẩu");

        // Through an input method, these keys would have been "nhà123", shown in clear in its box, and lost to OK.
        Assert.True(lan.Type("nhaf123").Sees("*******").Screenshot("prompt-as-typed").Host.Input.TypesAsTyped);
        lan.Tap("OK").Sees("Đã đặt mật khẩu nhà.");

        // 07 is the length of the password, and the seven bytes after it are "nhaf123" in ASCII,
        // exactly as typed.
        Assert.Equal("00 00 07 6E 68 61 66 31 32 33", lan.Sends(SET_PASS_MY_HOUSE).Hex);
        // Keys typed into the prompt must not leak into the chat.
        Assert.Empty(lan.Wire.SentWith(CHAT_PARK));
    }

    [Fact]
    public void The_prompt_masks_a_password_and_gives_it_to_its_caller_alone()
    {
        var lan = FormScreen.Launch(town);

        Ask(lan, ipKeyboard.PASS).Type("mở cửa").Sees("******").Screenshot("prompt");
        Assert.False(lan.Shows("mở cửa"));
        lan.Hit(Key.Return);
        Ask(lan, ipKeyboard.NUMBERIC).Type("1a2").Tap("OK");

        // The password keeps its marks and its space, whereas the number prompt drops the "a" from
        // "1a2".
        Assert.Equal(["answer mở cửa", "answer 12"], Heard(lan));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cancelling_the_prompt_ends_the_wait_for_its_answer(bool byKey)
    {
        var lan = FormScreen.Launch(town);
        // The wait dialog is opened first, under the prompt, so cancelling has to close both; the
        // prompt's callback must not run.
        lan.Inside(() => Canvas.startWaitDlg());
        Ask(lan, ipKeyboard.PASS).Type("abc");

        (byKey ? lan.Hit(Key.Escape) : lan.Tap("Hủy")).StopsSeeing("Mật khẩu:").StopsSeeing("Xin chờ", within: 1);

        Assert.Empty(Heard(lan));
    }

    /// <summary>
    /// Read inside the client because `FormScreen.Current` is static, and the tests' own copy of it
    /// is a different one.
    /// </summary>
    private static List<string> Heard(Player player) => player.Inside(() => FormScreen.Current.Heard);

    /// <summary>
    /// Opens the prompt with a callback that records the answer in `Heard`, and checks for the
    /// caption before the caller types.
    /// </summary>
    private static Player Ask(Player player, int type)
    {
        player.Inside(() =>
            ipKeyboard.openKeyBoard("Mật khẩu:", type, "", text => FormScreen.Current.Heard.Add("answer " + text)));
        return player.Sees("Mật khẩu:");
    }
}
