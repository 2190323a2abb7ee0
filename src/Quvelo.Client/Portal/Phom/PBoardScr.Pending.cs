/*
 * Holds the table's shared screen positions, which stay null until assigned and must be set before
 * the cards are painted.
 */
namespace Quvelo.Client.Portal.Phom;

public sealed partial class PBoardScr : BoardScr
{
    public static QvPosition posCard = null!;
    public static QvPosition[] posName = null!;
    public static QvPosition[] posFinish = null!;
    public static QvPosition[] posCardShow = null!;
    public static QvPosition[] posCardEat = null!;
    public static QvPosition[] posNamePlaying = null!;
}
