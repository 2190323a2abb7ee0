/*
 * Keeps one shared screen, which gI creates on first use; its other methods have empty bodies and
 * change nothing.
 */
namespace Quvelo.Client.City.TopUp;

public partial class MoneyScr : MyScreen
{
    public static MoneyScr? instance;

    public static MoneyScr gI() => instance ??= new MoneyScr();
    public void init() { }
    public void initCanvas() { }
    public void setQuveloList(MyVector<MoneyInfo> options) { }
    public void switchToMe(MyScreen back) { }
    public override void update() { }
}
