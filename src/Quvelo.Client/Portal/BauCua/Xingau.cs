namespace Quvelo.Client.Portal.BauCua;

/// <summary>A die ("xí ngầu").</summary>
/// <param name="type">Which of the three it is, from the left.</param>
public sealed class Xingau(int type)
{
    public const int Count = 3;

    private const int Icon = 874;
    private const int wImg = 108;
    private const int hImg = 108;
    private const int Pitch = 64 * QvMain.hd;
    private const int Top = 10;

    /// <summary>The frames that each die rolls through: 0 to 5 are the faces, 6 and 7 blurs.</summary>
    private static readonly int[][] array =
    [
        [6, 0, 7, 1, 6, 2, 7, 3],
        [6, 5, 7, 4, 6, 3, 7, 2],
        [7, 4, 6, 1, 7, 3, 6, 5],
    ];

    private int index;
    private int? typeStop;

    public int idFrame => typeStop ?? array[type][index];

    public void stopOn(int face) => typeStop = face;

    public void update()
    {
        if (Canvas.gameTick % 2 == 0)
        {
            index = (index + 1) % array[type].Length;
        }
    }

    public void paint(MyGraphics g) => g.drawRegion(
        QuveloData.getImgIcon(Icon).img, 0, idFrame * hImg, wImg, hImg, 0,
        Canvas.hw + (type - 1) * Pitch, Top, MyGraphics.TOP_HCENTER);
}
