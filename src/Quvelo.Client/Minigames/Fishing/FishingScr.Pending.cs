/*
 * Keeps the shared screen instance with its two pictures; the handlers discard their arguments,
 * doSat answers false and getFish returns null whatever the id.
 */
namespace Quvelo.Client.Minigames.Fishing;

public sealed partial class FishingScr : MyScreen
{
    public override void update() { }
    public static FishingScr? me;
    public static Image imgPhao = null!;
    public static FrameImage imgCa = null!;

    /// <summary>
    /// Creates the screen on the first call; later calls return it for as long as me stays set.
    /// </summary>
    public static FishingScr gI() => me ??= new FishingScr();
    public static Fish? getFish(int id) => null;
    public bool doSat(int x, int y) => false;
    public void onStartFishing(bool started, string error) { }
    public void onQuanCau(int id) { }
    public void onCaCanCau(int id, int idFish, int timeDelay, byte[][] pictures) { }
    public void onFinish(int id, int idFish) { }
    public void onCauCaXong(int id) { }
    public void onStatus(int id, int status) { }
    public void onInfo(int id, int lv, int perLv, int numFish, int idPart) { }
}
