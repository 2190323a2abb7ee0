/*
 * Holds a Quvelo, null until assigned; update and paint do nothing.
 */
namespace Quvelo.Client.Minigames.Fishing;

public sealed partial class Fish
{
    public Quvelo qvo = null!;

    public void update() { }
    public void paint(MyGraphics g) { }
}
