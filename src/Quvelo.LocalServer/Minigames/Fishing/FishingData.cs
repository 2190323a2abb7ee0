/*
 * Holds the fishing settings read from fishing.json: bite delays, rods, and each fish with its
 * room, its draw weight and its number of arrows.
 */
namespace Quvelo.LocalServer.Minigames.Fishing;

public sealed record FishingData(
    double SoonestBiteSeconds, double LatestBiteSeconds, int ExperiencePerLevel,
    FishingData.Rod[] Rods, FishingData.Species[] Fish)
{
    public static FishingData Load() => GameData.Load<FishingData>("fishing.json");

    public sealed record Rod(int Part, int MillisecondsPerArrow, int Luck);

    public sealed record Species(int Part, int Room, int Weight, int Arrows);
}
