/*
 * Drives two widgets of the client's skins, the arrow pad and the portal's question, with touches
 * at fixed screen points. Each test enters the bare Stage, opens its widget inside the client and
 * then acts as a player would. What the widget runs goes through Stage.Note into one static list,
 * which Stage.Ran returns and empties.
 */
using Quvelo.Client.Gfx;
using Quvelo.Client.Portal.Lobby;
using Quvelo.Client.Shell;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Ui;

public sealed class SkinJourneys : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void An_arrow_of_the_fishing_pad_answers_only_if_the_finger_stays_on_it()
    {
        var lan = Stage.Enter(town);

        // A screen of the tests' own, with nothing on it but the pad, which notes each arrow.
        lan.Inside(() => new PadScreen().switchToMe());

        // Left, up, right and down of the centre (600, 300) give 1 to 4 in that order, and the
        // centre itself gives nothing.
        lan.Tap(520, 300).Tap(600, 220).Tap(680, 300).Tap(600, 380).Tap(600, 300);
        lan.Press(680, 300).Screenshot("ui-pieces").MoveTo(520, 300).Release(520, 300);

        Assert.Equal(["1", "2", "3", "4"], Stage.Ran(lan));
    }

    [Fact]
    public void In_the_portal_a_question_is_answered_on_the_bottom_bar()
    {
        var lan = Stage.Enter(town);

        // The portal's skin on the stage, with a question whose answers are noted rather than bet.
        lan.Inside(() =>
        {
            Canvas.paint.initLotrix();
            lxMainMenu.isLotrix = true;
            Canvas.msgdlg.setInfoLCR("Đặt cược bao nhiêu?", Stage.Button("100"), Stage.Button("500"), Canvas.cmdEndDlg);
        });

        // None of these drags lifts where it was pressed, so no answer may run, even when both
        // ends lie on the bar.
        lan.Drag(90, 505, 600, 505).Drag(90, 505, 90, 300).Drag(300, 300, 90, 505).Screenshot("ui-portal-question");
        Assert.Empty(Stage.Ran(lan));

        lan.Tap("500").Tap("Không").StopsSeeing("Đặt cược");
        Assert.Equal(["500"], Stage.Ran(lan));
    }

    private sealed class PadScreen : MyScreen
    {
        public override void update()
        {
        }

        public override void updateKey()
        {
            if (Canvas.paint.updateKeyArr(600, 300) is var arrow and not -1)
            {
                Stage.Note($"{arrow}");
            }
        }

        public override void paint(MyGraphics g)
        {
            Canvas.paint.paintPopupBack(g, 440, 140, 320, 320, -1, false);
            Canvas.paint.paintKeyArrow(g, 600, 300);
        }
    }
}
