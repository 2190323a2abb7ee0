namespace Quvelo.Client.Shell;

/// <summary>The client's one way to the window, the clock, the speakers and the disk.</summary>
public static class Host
{
    private static long startedAt;

    /// <summary>Set first thing at start-up.</summary>
    public static IHost Current
    {
        get;
        set
        {
            field = value;
            startedAt = value.Time.GetTimestamp();
        }
    } = null!;

    public static TimeSpan Uptime => Current.Time.GetElapsedTime(startedAt);
}
