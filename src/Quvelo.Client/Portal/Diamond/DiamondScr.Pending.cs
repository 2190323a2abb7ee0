/*
 * The handler only opens an OK dialog with the constructing text.
 */
namespace Quvelo.Client.Portal.Diamond;

public sealed partial class DiamondScr : BoardScr
{
}

public static class DiamondMessageHandler
{
    public static void onHandler() => Canvas.startOKDlg(T.constructing);
}
