namespace Quvelo.Client.City.Social;

/// <summary>One of the server's entries of the action bar. A spinner stands in until its icon has come.</summary>
public sealed class CommandExchange(StringObj entry) : Command(entry.str, () => MapScr.doMenuRotate(entry))
{
    private const int TicksPerFrame = 3;

    private int count;

    public override void update() => count = (count + 1) % (TicksPerFrame * MainMenu.imgLoading.nFrame);

    public override void paint(MyGraphics g, int x, int y)
    {
        if (QuveloData.getImgIcon(entry.dis).img is { } icon)
        {
            g.drawImage(icon, x, y, MyGraphics.CENTER);
        }
        else
        {
            MainMenu.imgLoading.drawFrame(count / TicksPerFrame, x, y, 0, MyGraphics.CENTER, g);
        }
    }
}
