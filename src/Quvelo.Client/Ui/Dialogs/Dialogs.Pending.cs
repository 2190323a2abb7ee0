/*
 * Declares two dialogs, MsgDlg and InputDlg, and one face, InputFace, with the fields that their
 * callers set or read. Their methods have empty bodies, except that getText returns a constant and
 * InputFace.gI hands out one shared form.
 */
namespace Quvelo.Client.Ui.Dialogs;
public sealed class MsgDlg : Dialog { public static int hCell; public static FrameImage imgLoad = null!; public static Image? imgLoadLx; public static bool isBack = true; public bool isWaiting;
public void setInfoC(string info, Command? cente) { } public void setInfoLR(string info, Command? lef, Command? righ) { } public void setInfoLCR(string info, Command? lef, Command? cente, Command? righ) { }
public void setIsWaiting(bool isa) { } public void init() { } public override void show() { } }
public sealed class InputDlg : Dialog { public TField tfInput = null!;
public void setInfoIA(string info, IAction ok, int type, QvMain? screen) { } public void setInfoIkb(string info, IKbAction action, int type, QvMain? screen) { } public void setImg(Image img) { } public string getText() => ""; public override void show() { } }
/// <summary>
/// The first call of gI creates the form and keeps it in me, so later callers share its list and
/// iAcClose.
/// </summary>
public sealed class InputFace : Face { public static InputFace? me; public IAction? iAcClose; public TField[] list = []; public static InputFace gI() => me ??= new();
/// <summary>Clears left and iAcClose: set them afterwards.</summary>
public void setInfo(TField[] list, string title, string[][] captions, Command command, int hh) { } }
