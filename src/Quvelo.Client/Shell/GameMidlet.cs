namespace Quvelo.Client.Shell;

/// <summary>What the whole program knows about itself: its servers, its identity and the player's character.</summary>
public static partial class GameMidlet
{
    public const string version = "2.5.8";
    public const int GAME_SOCKET_PORT = 19128;

    // The kinds of game, as requests name them.
    public const int GAMEID_CARO = 1;
    public const int GAMEID_TIENLEN = 3;
    public const int GAMEID_COTUONG = 5;
    public const int GAMEID_XITO = 6;
    public const int GAMEID_PHOM = 7;
    public const int GAMEID_RACE = 12;
    public const int GAMEID_DAIMOND = 21;
    public const int GAMEID_BAUCUA = 22;

    /// <summary>The value of <see cref="CLIENT_TYPE"/> until the server assigns an area handler.</summary>
    public const int InitialClientType = 8;

    /// <summary>The distribution channel.</summary>
    public const int PROVIDER = 0;

    public const string AGENT = "0";
    public const int VERSIONCODE = PROVIDER == 0 ? 13 : 0;

    /// <summary>The client type sent on connecting, and afterwards the number of the current area handler.</summary>
    public static int CLIENT_TYPE = InitialClientType;

    /// <summary>Names the endpoint in store purchases.</summary>
    public static string gameID = "12";

    // From the language record, which chooses the endpoint and not the texts.
    public static bool saveLanguage;
    public static bool isEnglish;
    public static bool loadEnglish;

    // The English endpoint.
    public static string IPEng = "";
    public static int PORTEng;
    public static string[] nameSVEng = [];

    // Servers by language, group and row. Entry 0 of a group's names is its title, so row r is named by entry r + 1.
    public static string[][][] IP = [];
    public static int[][][] PORT = [];
    public static string[][][] nameSV = [];

    /// <summary>The player's own character.</summary>
    public static Quvelo quvelo = new();

    /// <summary>The player's own level record.</summary>
    public static IndexPlayer myIndexP = new();

    /// <summary>What the player keeps in the chest, once the server has sent it.</summary>
    public static MyVector<SeriPart>? listContainer;
}
