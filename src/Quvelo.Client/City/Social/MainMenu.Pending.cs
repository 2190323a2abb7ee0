/*
 * Holds the menu's shared instance, made by gI on first use, and public state for callers; the
 * other methods have empty bodies, so calling them changes nothing.
 */
namespace Quvelo.Client.City.Social;

public partial class MainMenu : MyScreen
{
    public static MainMenu? me;
    public static PopupName? popFocus;
    public static FrameImage imgGO = null!;
    public static bool isGO, isWearing;
    public QvPosition? qvoPaint;

    public static MainMenu gI() => me ??= new MainMenu();
    public void doExchange() { }
    public void doWearing() { }
    public void setInfo(MyVector<Command> list) { }
    public void showCircle(MyVector<Command> list, MyVector<QvPosition> listObj) { }
    public override void update() { }
}
