using Microsoft.Extensions.Logging;

namespace Quvelo.Client.Basics;

/// <summary>The client's lines in the host's log. No password or record content may be given to it.</summary>
public static class Out
{
    /// <summary>Records what a catch-all has caught, and in which work.</summary>
    public static void report(Exception e, string what) => Host.Current.Log.LogError(e, "Failure in {What}", what);

    public static void log(string line) => write(LogLevel.Information, line);

    public static void warn(string line) => write(LogLevel.Warning, line);

    public static void error(string line) => write(LogLevel.Error, line);

    private static void write(LogLevel level, string line) => Host.Current.Log.Log(level, "{Line}", line);
}
