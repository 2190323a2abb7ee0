namespace Quvelo.Client.Shell;

/// <summary>The client's one way to the window, the clock, the speakers and the disk.</summary>
public static class Host
{
    /// <summary>Set first thing at start-up.</summary>
    public static IHost Current { get; set; } = null!;
}
