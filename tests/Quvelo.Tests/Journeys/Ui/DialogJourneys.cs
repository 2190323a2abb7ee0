using Quvelo.Client.Basics;
using Quvelo.Client.Shell;
using Quvelo.Client.Ui.Dialogs;
using Quvelo.Platform;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Ui;

public sealed class DialogJourneys : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Theory]
    [InlineData(Language.Vietnamese, "lượng")]
    [InlineData(Language.English, "Gold")]
    public void A_question_is_answered_only_by_pressing_and_releasing_one_button(Language language, string gold)
    {
        var lan = Stage.Enter(town, language);

        // Set up on the stage, so that the answer is noted rather than paid.
        lan.Inside(() => Canvas.getTypeMoney(1200, 3, () => Stage.Note("xu"), () => Stage.Note("gold"), null));

        lan.Sees(gold).Tap(600, 280).Drag(600, 350, 400, 350);
        Assert.Empty(Stage.Ran(lan));

        lan.Press(600, 350).Screenshot("ui-question-" + language).Release(600, 350).StopsSeeing(gold);
        Assert.Equal(["gold"], Stage.Ran(lan));
    }

    /// <summary>
    /// The banner that greets a player hangs over the top middle of the screen for a few seconds; a notice or a pop-up
    /// opened meanwhile comes in front of it whole, and the banner hangs on once they are closed.
    /// </summary>
    [Fact]
    public void The_greeting_banner_gives_way_to_a_notice_or_a_pop_up()
    {
        var lan = town.NewPlayer().SeesPicture(Player.BannerPicture);
        lan.Wire.Push(Cmd_Message.SERVER_MESSAGE, writer => writer.writeUTF("Chào mừng bạn đến với thành phố."));

        lan.Sees("Chào mừng").Screenshot("ui-notice-at-sign-in");
        Assert.True(lan.Inside(() => Canvas.isBannerShown));
        Assert.False(lan.ShowsPicture(Player.BannerPicture));

        lan.Tap("OK").StopsSeeing("Chào mừng").Choose("Cài đặt").Sees("Xong").Wait(.5).Screenshot("ui-options-at-sign-in");
        Assert.True(lan.Inside(() => Canvas.isBannerShown));
        Assert.False(lan.ShowsPicture(Player.BannerPicture));

        lan.Tap("Xong").StopsSeeing("Xong");
        Assert.Equal(lan.Inside(() => Canvas.isBannerShown), lan.ShowsPicture(Player.BannerPicture));
    }

    [Fact]
    public void A_message_of_any_length_keeps_its_button_on_the_canvas()
    {
        var lan = town.NewPlayer().SeesTheBannerGone();
        var text = string.Concat(Enumerable.Repeat("Thành phố sắp bảo trì, xin quay lại. ", 60));
        lan.Wire.Push(Cmd_Message.SERVER_MESSAGE, writer => writer.writeUTF(text));

        lan.Sees("OK").Screenshot("ui-long-message").Tap("OK").StopsSeeing("bảo trì");
    }

    [Fact]
    public void A_wait_stays_hidden_at_first_and_offers_to_quit_after_half_a_minute()
    {
        var lan = town.NewPlayer();
        lan.Wire.Withhold = message => message.Command == Cmd_Message.CHANGE_PASS;
        lan.Choose("Đổi mật khẩu");
        lan.FillsIn(("Cũ", LocalTown.Password), ("Mới", "HoaSen9"), ("Nhập lại", "HoaSen9"));

        // Released, the button asks at once; a tap would let the wait begin ticks before it is looked for.
        var done = lan.FindButton("Xong")!.Value;
        var (x, y) = (done.X + (done.Width / 2), done.Y + (done.Height / 2));
        lan.Press(x, y).Release(x, y).Sends(Cmd_Message.CHANGE_PASS);

        Assert.False(lan.Wait(.2).Shows("Xin chờ"));
        lan.Sees("Xin chờ").Screenshot("ui-wait").Tap(600, 260).Wait(28).Sees("Xin chờ", within: .1);
        lan.Sees("Bạn có muốn thoát?", within: 4).Screenshot("ui-yes-no").Tap("Không").StopsSeeing("thoát");
    }

    [Theory]
    [InlineData(TField.INPUT_TYPE_NUMERIC, "Bí mật 1!")]
    [InlineData(TField.INPUT_TYPE_PASSWORD, "*********")]
    public void The_prompt_takes_any_text_and_masks_a_password(int type, string shown)
    {
        var lan = Stage.Enter(town);

        // Set up on the stage: no prompt of the game takes digits, and the chest's needs a house with a chest.
        lan.Inside(() => Canvas.inputDlg.setInfoIkb("Mật khẩu rương", Stage.Note, type, Canvas.currentMyScreen));

        lan.Type("Bí mật 1!").Sees(shown).Screenshot("ui-prompt-" + type).Hit(Key.Return);

        Assert.Equal(["Bí mật 1!"], Stage.Ran(lan));
    }

    [Theory]
    [InlineData(ipKeyboard.TEXT, false)]
    [InlineData(ipKeyboard.PASS, true)]
    [InlineData(ipKeyboard.NUMBERIC, true)]
    public void Only_free_text_goes_through_the_players_input_method(int type, bool isAsTyped)
    {
        var lan = Stage.Enter(town);

        lan.Inside(() => ipKeyboard.openKeyBoard("Mật khẩu:", type, "", Stage.Note));

        Assert.Equal(isAsTyped, lan.Sees("Mật khẩu:").Host.Input.TypesAsTyped);
    }

    [Theory]
    [InlineData(Language.Vietnamese)]
    [InlineData(Language.English)]
    public void A_form_does_not_inherit_the_cancel_button_or_close_action_of_the_last(Language language)
    {
        var lan = Stage.Enter(town, language);

        // One form with both a cancel button and a close action stands in for the chest's form and the top-up's.
        lan.Inside(ShowPasswordForm);
        lan.Inside(() =>
        {
            InputFace.gI().left = Stage.Button("Thôi");
            InputFace.gI().iAcClose = () => Stage.Note("closed");
        });
        lan.Type("cu123").Sees("*****").Screenshot("ui-form-" + language).TapPicture("hd/iconMenu/closenot0");
        Assert.Equal(["closed"], Stage.Ran(lan));

        // The stage has no menu through which to open the password form.
        lan.Inside(ShowPasswordForm);
        Assert.False(lan.Wait(.2).Shows("Thôi"));
        lan.TapPicture("hd/iconMenu/closenot0");
        Assert.Empty(Stage.Ran(lan));
    }

    private static void ShowPasswordForm()
    {
        TField[] fields =
        [
            .. T.nameChangePass.Select(_ =>
                new TField("", Canvas.currentMyScreen, null) { inputType = TField.INPUT_TYPE_PASSWORD }),
        ];
        InputFace.gI().setInfo(fields, T.changePass, T.nameChangePass, Stage.Button(T.finish), Canvas.hCan);
        InputFace.gI().show();
    }
}
