namespace Quvelo.Client.Shell;

/// <summary>Which of the icons along the top of the screen the skin draws and lets the player touch.</summary>
public static partial class Canvas
{
    private static bool isTopBarCovered =>
        currentDialog != null || currentFace != null || menuMain is Menu || currentMyScreen is SplashScr or ListScr
        || HouseScr.isEditing;

    private static bool isEditingHouse => HouseScr.isChange;

    /// <summary>Whether the message icon is shown.</summary>
    public static bool setShowMsg() =>
        !isTopBarCovered && !lxMainMenu.isLotrix
        && currentMyScreen is not (LoginScr or MoneyScr or PopupShop or RoomListLxScr or OptionScr or ParkListSrc);

    /// <summary>Whether the menu icon is shown.</summary>
    public static bool setShowIconMenu() => !isTopBarCovered && currentMyScreen switch
    {
        MapScr or FarmScr or MiniMap or LoginScr or ServerListScr or RegisterScr or RaceScr => true,
        HouseScr when !isEditingHouse => true,
        DialLuckyScr => false,
        _ => !lxMainMenu.isLotrix,
    };

    /// <summary>Whether the chat, action and feeling icons are shown.</summary>
    public static bool isPaintIconVir() =>
        !isTopBarCovered && !isEditingHouse && !lxMainMenu.isLotrix
        && GameMidlet.CLIENT_TYPE != GameMidlet.InitialClientType
        && currentMyScreen is not (ServerListScr or LoginScr or PopupShop or MainMenu or lxMainMenu or MoneyScr
            or MiniMap or OptionScr or FarmScr or ParkListSrc);
}
