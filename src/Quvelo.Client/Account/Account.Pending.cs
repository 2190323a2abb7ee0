/*
 * Declares five screens of the account flow, each a singleton that gI() creates on the first call
 * and hands out again through its static field. The instance methods declared here have empty
 * bodies, so calling them changes no state.
 */
namespace Quvelo.Client.Account;

public sealed class SplashScr : MyScreen { public static SplashScr? me; public static SplashScr gI() => me ??= new(); }

public sealed class ServerListScr : MyScreen
{
    public static ServerListScr? me;
    public static int indexSV, index;
    public static ServerListScr gI() => me ??= new();
    public void init() { }
}

public sealed class LoginScr : MyScreen
{
    public static LoginScr? me;
    public static int aa;
    public static bool isSelectedLanguage, isNewGame, isAccVir;
    /// <summary>
    /// The null! only quiets the compiler: both fields hold null until something assigns them, and
    /// using a member of one before that throws a NullReferenceException.
    /// </summary>
    public TField tfUser = null!, tfPass = null!;
    public int xLogin, yLogin, wLogin, hLogin, xCheck, yCheck, hCellNew, yNew, h0;
    public string nameVir = "", passVir = "", numSupport = "";
    public string[] listStrNew = [];
    public static LoginScr gI() => me ??= new();
    public void init(int bh) { }
    public void load() { }
    public void saveLogin() { }
    public void loadLogin() { }
}

public sealed class RegisterScr : MyScreen
{
    public static RegisterScr? instance;
    public static bool isCreateChar;
    public int male = 1, index, countLeft, countRight;
    public static RegisterScr gI() => instance ??= new();
    public void init() { }
    public void getQuveloPart() { }
    public void setKeyLeftRight(int ind) { }
}

public sealed class RegisterInfoScr : MyScreen
{
    public static RegisterInfoScr? me;
    public static bool isCreate, isTrue;
    public static RegisterInfoScr gI() => me ??= new();
    public void start(bool isTrue) { }
}
