/*
 * Gives the portal screens their bottom bar and handles its touches. addCmd registers an icon
 * button, updateKey lets each button follow the finger and performs its command, and paintBar
 * draws the result. The frame to draw passes from updateIconButtons to paintBar through each
 * command's indexImage.
 */
namespace Quvelo.Client.Portal.Lobby;

/// <summary>
/// Base of every screen of the card-game portal ("Lotrix"): a bottom bar with the three soft commands and a row of
/// small icon buttons.
/// </summary>
public class LxScreen : MyScreen
{
    public const int IconBack = 1;
    public const int IconChat = 2;
    public const int IconMessages = 4;
    public const int IconMenu = 5;

    protected const int Centred = MyGraphics.CENTER;

    private const int ButtonGap = 4;

    public static FrameImage imgButtomSmall = null!;
    public static FrameImage imgIconButton = null!;

    protected readonly MyVector<Command> listCmd = new();
    /// <summary>
    /// Runs parallel to listCmd: entry i tracks the touch of command i. Add buttons through addCmd
    /// only, or the lookup in updateIconButtons goes out of range.
    /// </summary>
    private readonly List<TouchButton> iconButtons = [];

    /// <summary>Appends an icon button that gives <paramref name="type"/> to <c>commandTab</c>.</summary>
    public void addCmd(int type, int indexImg)
    {
        listCmd.addElement(new Command("", type) { subIndex = indexImg });
        iconButtons.Add(new TouchButton());
    }

    public override void update()
    {
    }

    public override void updateKey()
    {
        base.updateKey();
        Canvas.paint.updateKeyLx(left, center, right);
        updateIconButtons();
    }

    public override void paint(MyGraphics g) => paintBar(g, left, center, right, listCmd);

    /// <summary>
    /// Static so that a dialog can draw the same bar; TransMoneyDlg does, and passes a null listCmd
    /// to leave out the icon buttons.
    /// </summary>
    public static void paintBar(
        MyGraphics g, Command? left, Command? center, Command? right, MyVector<Command>? listCmd)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintTabSoft(g);
        // The strip is painted even when the bar is taken; only the commands are left out.
        // TransMoneyDlg does not count as taking it, since it draws its commands through this very
        // method.
        if (isBarTaken())
        {
            return;
        }

        Canvas.paint.paintCmdBar(g, left, center, right);
        for (var i = 0; listCmd != null && i < listCmd.size(); i++)
        {
            var x = iconButtonLeft(i) + imgButtomSmall.frameWidth / 2;
            imgButtomSmall.drawFrame(listCmd[i].indexImage, x, barMiddle(), 0, Centred, g);
            imgIconButton.drawFrame(listCmd[i].subIndex, x, barMiddle(), 0, Centred, g);
        }
    }

    protected static void viewMyInfo()
    {
        Canvas.startWaitDlg();
        GlobalService.gI().requestInfoOf(GameMidlet.quvelo.IDDB);
    }

    /// <summary>Whether a dialog or the chat bar shows its own commands on the bar.</summary>
    protected static bool isBarTaken() => ChatTextField.isShow || Canvas.currentDialog is not (null or TransMoneyDlg);

    /// <summary>
    /// Measured from hCan, because lxMainMenu.initSize takes the bar's strip off Canvas.h.
    /// </summary>
    protected static int barMiddle() => Canvas.hCan - PaintPopup.hButtonSmall / 2 + 1;

    /// <summary>
    /// With a frame height of 40 the buttons start at 4, 48 and 92.
    /// </summary>
    private static int iconButtonLeft(int index) => index * (imgButtomSmall.frameHeight + ButtonGap) + ButtonGap;

    private void updateIconButtons()
    {
        var (width, height) = (imgButtomSmall.frameWidth, imgButtomSmall.frameHeight);
        for (var i = 0; i < listCmd.size(); i++)
        {
            // The touch area uses the same left edge and middle as paintBar, so both must change
            // together.
            var fires = iconButtons[i].Update(iconButtonLeft(i), barMiddle() - height / 2, width, height);
            listCmd[i].indexImage = iconButtons[i].Frame;
            if (fires)
            {
                listCmd[i].perform();
            }
        }
    }
}
