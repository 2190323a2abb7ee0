using System.Text;

namespace Quvelo.Client.Network.Requests;

/// <summary>Requests that belong to no park or house. This file holds the hello and the account requests.</summary>
public sealed partial class GlobalService : RequestSender
{
    /// <summary>The <see cref="requestService"/> number that asks for a forgotten password.</summary>
    public const int ForgottenPasswordService = 4;

    private const int ReportedMemory = 10000;
    private const string ReportedPlatform = "uni";

    /// <summary>The first byte of the hello's device message, which all kinds of client send.</summary>
    private const int DeviceKind = 2;

    private static readonly GlobalService instance = new();

    public static GlobalService gI() => instance;

    /// <summary>The hello, which opens every connection.</summary>
    public void setProviderAndClientType()
    {
        getHandler(GameMidlet.CLIENT_TYPE);
        send(new Message(Cmd_Message.SET_PROVIDER)
            .putByte(GameMidlet.PROVIDER)
            .putInt(ReportedMemory).putUTF(ReportedPlatform).putInt(ReportedMemory)
            .putInt(Canvas.w).putInt(Canvas.h)
            .putBoolean(true)
            .putByte(QvMain.hd - 1)
            .putUTF(GameMidlet.version));
        send(new Message(Cmd_Message.SET_AGENT).putUTF(GameMidlet.AGENT));

        // Only an Android device would stop after the kind; this client is never one.
        send(new Message(Cmd_Message.SET_DEVICE)
            .putByte(DeviceKind).putByte(GameMidlet.VERSIONCODE).putUTF(Host.Current.Settings.DeviceId));
    }

    /// <summary>Asks for one of the <see cref="AreaHandler"/> numbers.</summary>
    public void getHandler(int index) => send(new Message(Cmd_Message.GET_HANDLER).putByte(index));

    /// <summary>Whether a login with this account fits one frame.</summary>
    public static bool canLogin(string username, string pass, string version)
    {
        string[] fields = [username, pass, version];
        return fields.All(myWriter.fits)
            && fields.Sum(text => sizeof(short) + Encoding.UTF8.GetByteCount(text)) <= WireFrame.MaxPayloadLength;
    }

    public void login(string username, string pass, string version) =>
        send(new Message(Cmd_Message.LOGIN).putUTF(username).putUTF(pass).putUTF(version));

    /// <summary>Asks the server to issue an account.</summary>
    public void doLoginNewGame() => send(Cmd_Message.LOGIN_NEW_GAME);

    public void doRequestNumSupport(int hashCode) => send(new Message(Cmd_Message.NUMBER_SUPPORT).putInt(hashCode));

    public void requestService(int service, string? arg) =>
        send(new Message(Cmd_Message.REQUEST_SERVICE).putByte(service).putUTF(arg ?? ""));

    public void doRegisterByEmail(string name, string pass, string email) =>
        send(new Message(Cmd_Message.REGISTER_BY_EMAIL).putUTF(name).putUTF(pass).putUTF(email).putByte(0));

    public void doChangePass(string oldPass, string newPass) =>
        send(new Message(Cmd_Message.CHANGE_PASS).putUTF(oldPass).putUTF(newPass));

    /// <summary>Asks to create the player's character as it is dressed now.</summary>
    public void doRequestCreCharacter()
    {
        var character = GameMidlet.quvelo;
        var request = new Message(Cmd_Message.CRE_CHARACTER)
            .putByte(character.gender)
            .putByte(character.seriPart.size());
        foreach (var part in character.seriPart)
        {
            request.putShort(part.idPart);
        }
        send(request);
    }

    /// <summary>
    /// Personal data: name, birth day ("ngày"), month ("tháng") and year ("năm"), address, identity card ("CMND")
    /// with its date and place of issue, and phone number ("số điện thoại").
    /// </summary>
    public void createCharInfo(
        string name, int ngay, int thang, int nam, string address, string cmnd, string ngayCap, string noiCap,
        string sdt) =>
        send(new Message(Cmd_Message.CREATE_CHAR_INFO)
            .putUTF(name).putByte(ngay).putByte(thang).putShort(nam).putUTF(address)
            .putUTF(cmnd).putUTF(ngayCap).putUTF(noiCap).putUTF(sdt));
}
