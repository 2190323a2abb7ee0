namespace Quvelo.Client.City.Social;

/// <summary>An entry of the feeling menu: the plain head with that feeling's face.</summary>
public sealed class CommandFeel(int feeling) : Command("", () => MapScr.doSellectFeel(feeling))
{
    private const int Head = 0;

    /// <summary>A part's offsets count from the feet, which are this far below the entry's middle.</summary>
    private const int Drop = 20;

    public override void paint(MyGraphics g, int x, int y)
    {
        paintPart(g, Head, x, y);
        paintPart(g, feeling, x, y);
    }

    private static void paintPart(MyGraphics g, int id, int x, int y)
    {
        if (QuveloData.getPart(id) is APartInfo part)
        {
            part.paint(g, x + 2 + (part.dx[0] * QvMain.hd), y + 1 + ((part.dy[0] + Drop) * QvMain.hd), 0);
        }
    }
}
