namespace Quvelo.Client.Basics;

/// <summary>A phone's message composer and store. A desktop has neither, and says so in <see cref="Check"/>.</summary>
public static class iOSPlugins
{
    public const int Unsupported = -1;

    /// <summary>Screens with fewer pixels than this belong to a phone rather than a tablet.</summary>
    private const int TabletArea = 1024 * 768;

    /// <summary>The device model, such as "iPhone4"; null where the host names none.</summary>
    public static string? devide { get; set; }

    /// <summary>The kind of device that would send a message, 0 or 1, or <see cref="Unsupported"/>.</summary>
    public static int Check() => devide switch
    {
        { Length: > 6 } and [_, _, 'h', ..] => hasEarlySystem() ? 1 : 0,
        "Unknown" when ScaleGUI.WIDTH * ScaleGUI.HEIGHT < TabletArea => 0,
        _ => Unsupported,
    };

    public static void SMSsend(string phonenumber, string bodytext, int kind)
    {
    }

    public static void Send()
    {
    }

    public static void back()
    {
    }

    /// <summary>1 once the player has left the composer.</summary>
    public static int unpause() => 0;

    public static void purchaseItem(string itemID, string userName, string gameID)
    {
    }

    /// <summary>In "iPhone OS 3.1" the major version stands at index 10.</summary>
    private static bool hasEarlySystem() => Host.Current.Settings.SystemVersion.ElementAtOrDefault(10) is '2' or '3';
}
