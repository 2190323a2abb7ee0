namespace Quvelo.Client.Farm.Fields;

/// <summary>How a plant's age, in minutes, turns into what the player sees.</summary>
public static class Growth
{
    public const int Ripe = 5;
    public const int Dead = 6;
    public const int BarWidth = 30;
    public const int FullyHarvested = 100;
    public const int MinutesPerHour = 60;

    public static int Stage(TreeInfo kind, int minutes, int harvestedPercent)
    {
        var ripeAt = RipeAt(kind);
        var withered = kind.dieTime != TreeInfo.NeverDies && minutes - ripeAt > kind.dieTime * MinutesPerHour;
        var stage = ripeAt == 0 ? 0 : Math.Min(Ripe, minutes / (ripeAt / Ripe));
        return minutes < 0 || withered || harvestedPercent == FullyHarvested || stage < 0 ? Dead : stage;
    }

    /// <summary>The filled part of the growth bar, which is never empty and only full once ripeness is past.</summary>
    public static int Bar(TreeInfo kind, int minutes)
    {
        var ripeAt = RipeAt(kind);
        if (minutes > ripeAt)
        {
            return BarWidth;
        }

        var percent = ripeAt == 0 ? 0 : minutes * 100 / ripeAt;
        return Math.Clamp(percent * BarWidth / 100, 1, BarWidth - 1);
    }

    public static int RipeAt(TreeInfo kind) => kind.harvestTime * MinutesPerHour;
}
