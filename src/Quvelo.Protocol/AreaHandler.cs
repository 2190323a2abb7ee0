namespace Quvelo.Protocol;

/// <summary>The handler numbers of GET_HANDLER. The current one decides what the shared command codes mean.</summary>
public static class AreaHandler
{
    public const int Casino = 3;

    /// <summary>City data downloads, shops and offline maps. Every sign-in starts here.</summary>
    public const int City = 8;

    public const int Park = 9;
    public const int Farm = 10;
    public const int House = 11;
    public const int Race = 12;
}
