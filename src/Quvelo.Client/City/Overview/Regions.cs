namespace Quvelo.Client.City.Overview;

/// <summary>The regions of the client's own overview, in the order of <see cref="T.nameRegion"/>.</summary>
public static class Regions
{
    public const int Houses = 0;
    public const int Lakeside = 1;
    public const int Airport = 2;
    public const int Entertainment = 3;
    public const int Shopping = 4;
    public const int Park = 5;
    public const int Suburb = 6;
    public const int Farm = 7;

    public static int HandlerOf(int region) => region switch
    {
        Houses => AreaHandler.House,
        Farm => AreaHandler.Farm,
        _ => AreaHandler.Park,
    };

    /// <summary>The park room through which a region is entered; the farm has none.</summary>
    public static int? RoomOf(int region) => region switch
    {
        Houses => LoadMap.T_PARK,
        Lakeside => LoadMap.T_FISHING_ADVANCED,
        Airport => LoadMap.T_SAN_BAY,
        Entertainment => LoadMap.T_CITY,
        Shopping => LoadMap.T_KHU_MUA_SAM,
        Park => LoadMap.T_PARK_PATH,
        Suburb => LoadMap.T_SLUM,
        _ => null,
    };
}
