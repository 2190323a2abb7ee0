namespace Quvelo.Client.Farm.Screen;

/// <summary>The farm's ways of writing a time, all without leading zeros.</summary>
public static class FarmTime
{
    public const int SecondsPerMinute = 60;

    private const int SecondsPerHour = 3600;

    public static string HoursAndMinutes(int minutes) => $"{minutes / 60}:{minutes % 60}";

    public static string Full(int seconds) =>
        $"{HoursAndMinutes(seconds / SecondsPerMinute)}:{seconds % SecondsPerMinute}";

    /// <summary>Like <see cref="Full"/>, but without leading hours and minutes that are zero.</summary>
    public static string Brief(int seconds) => seconds switch
    {
        >= SecondsPerHour => Full(seconds),
        >= SecondsPerMinute => $"{seconds / SecondsPerMinute}:{seconds % SecondsPerMinute}",
        _ => $"{seconds}",
    };
}
