/*
 * Holds the race settings read from race.json; the order of Paces matters, since Course starts and
 * ends a run at the first.
 */
namespace Quvelo.LocalServer.Minigames.Race;

public sealed record RaceData(
    int BettingSeconds, int ResultSeconds, int LeastBet, int MostOnAPet, int TaxPercent, int TrackLength,
    RaceData.Pet[] Pets, RaceData.Pace[] Paces)
{
    public static RaceData Load() => GameData.Load<RaceData>("race.json");

    public sealed record Pet(int Id, string Name, int Talent, int Sheet, int Icon, int Portrait);

    public sealed record Pace(int Speed, int FewestTicks, int MostTicks, int Weight);
}
