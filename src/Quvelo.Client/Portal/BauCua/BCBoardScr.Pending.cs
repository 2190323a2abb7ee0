/*
 * Answers onHandler with an OK dialog that shows T.constructing, nothing more.
 */
namespace Quvelo.Client.Portal.BauCua;

public sealed partial class BCBoardScr : BoardScr
{
    public static Image pointer = null!;
}

public static class BaucuaMsgHandler
{
    public static void onHandler() => Canvas.startOKDlg(T.constructing);
}
