namespace Quvelo.Client.City.Streets;

// Where the player is and is going. Entering a place takes two exchanges with the server (its area handler, then the
// place itself), and these fields carry the intention from the first to the second; -1 means that nothing is pending.
public partial class MapScr
{
    public static MapScr? instance;

    /// <summary>The current park room, which is also the kind of its map.</summary>
    public static int roomID;

    /// <summary>The area of the room that the player is in.</summary>
    public static int boardID;

    /// <summary>The other character that actions, gifts and requests are aimed at.</summary>
    public static Quvelo? focusP;

    /// <summary>The shop (1 to 8) that the player is entering or is in.</summary>
    public static int typeJoin = -1;

    /// <summary>The shop whose interior is shown.</summary>
    public static int localShopJoin = -1;

    /// <summary>The kind of card table that the player is going to.</summary>
    public static int typeCasino = -1;

    /// <summary>The offline place that the player is going to.</summary>
    public static int idMapOffline = -1;

    /// <summary>The room to return to from an offline place.</summary>
    public static int idMapOld = -1;

    /// <summary>The room to return to from the race.</summary>
    public static int indexMap = -1;

    /// <summary>The owner of the house that the player was invited to.</summary>
    public static int idHouse = -1;

    /// <summary>The server-made city and its region, which numbered doors are relative to.</summary>
    public static int idCityMap, idSelectedMini;

    /// <summary>The door pictures of the server-made map.</summary>
    public static int[] idImg = [];

    /// <summary>The floats of everybody who is fishing here.</summary>
    public static readonly MyVector<Fish> listFish = new();

    /// <summary>The server's own entries of the map menu.</summary>
    public static MyVector<StringObj> listCmd = new();

    /// <summary>The server's entries of the game menu (type 0) and of the action bar.</summary>
    public static MyVector<StringObj> listCmdRotate = new();

    /// <summary>The seats of the wedding hall.</summary>
    public static MyVector<QvPosition>? listChair;

    public static bool isWedding;

    /// <summary>The player asked for their own info card.</summary>
    public static bool isOpenInfo;

    /// <summary>The server keeps chips apart from coins.</summary>
    public static bool isNewVersion;

    public static Image? imgFocusP, imgBar;

    /// <summary>The client shows its own city overview instead of asking the server for one.</summary>
    public bool isTour = true;

    /// <summary>Opens the messages screen.</summary>
    public Command cmdEvent = null!;
}
