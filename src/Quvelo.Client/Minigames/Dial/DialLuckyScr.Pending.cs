/*
 * Answers a request to open the dial with a T.constructing dialog; ticks and announced spins
 * change nothing.
 */
namespace Quvelo.Client.Minigames.Dial;

public sealed partial class DialLuckyScr : MyScreen
{
    public override void update() { }
    public static DialLuckyScr? me;
    public static Image imgCau = null!;
    public static Image imgCau_back = null!;
    public static Image imgDo = null!;
    public static Image imgDauHoi = null!;
    public static Image imgDot = null!;
    public static FrameImage imgFireWork = null!;

    /// <summary>
    /// The first call creates the screen and keeps it in me, so later calls share it.
    /// </summary>
    public static DialLuckyScr gI() => me ??= new DialLuckyScr();
    public void switchToMe(MyScreen screen, int idPart, bool autoDial) => Canvas.startOKDlg(T.constructing);
    public void onStart(int userId, int degree, MyVector<Gift> gifts) { }
}
