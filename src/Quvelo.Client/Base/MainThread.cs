namespace Quvelo.Client.Basics;

/// <summary>Tells the thread that runs the game from the connection's threads.</summary>
public static class MainThread
{
    private static volatile Thread? thread;

    /// <summary>Until the game has started, every thread counts as the main one.</summary>
    public static bool IsCurrent => thread == null || thread == Thread.CurrentThread;

    public static void Claim() => thread = Thread.CurrentThread;
}
