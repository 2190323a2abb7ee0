namespace Quvelo.LocalServer.Minigames.Fishing;

internal sealed record FishingData(
    double SoonestBiteSeconds, double LatestBiteSeconds, int ExperiencePerLevel,
    FishingData.Rod[] Rods, FishingData.Species[] Fish)
{
    public static FishingData Load() => GameData.Load<FishingData>("fishing.json");

    internal sealed record Rod(int Part, int MillisecondsPerArrow, int Luck);

    internal sealed record Species(int Part, int Room, int Weight, int Arrows);
}
