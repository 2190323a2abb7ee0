/*
 * Creates the screen on the first gI call; update and initPos do nothing.
 */
namespace Quvelo.Client.Minigames.Race;

public sealed partial class RaceScr : MyScreen
{
    public override void update() { }
    public static RaceScr? me;
    public MyVector<Quvelo> listPlayer = new();

    public static RaceScr gI() => me ??= new RaceScr();
    public void initPos() { }
}
