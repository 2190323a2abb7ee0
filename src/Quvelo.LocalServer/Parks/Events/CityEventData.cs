/*
 * Carries the settings in city-events.json to the classes that run the city's events, each of
 * which calls Load for itself when it is built.
 */
namespace Quvelo.LocalServer.Parks.Events;

public sealed record CityEventData(
    Sky[] Forecast,
    int MinutesOfWeather,
    CityEventData.Giveaway LuckyMoney,
    CityEventData.Spectacle[] Spectacles,
    CityEventData.Advert[] Adverts)
{
    public static CityEventData Load() => GameData.Load<CityEventData>("city-events.json");

    /// <summary>
    /// MostXu can itself be drawn, since LuckyMoney adds one to it for the exclusive upper bound.
    /// </summary>
    public sealed record Giveaway(int Icon, int[] Rooms, int EverySeconds, int FewestXu, int MostXu);

    public sealed record Spectacle(string Word, int Effect, int Bursts);

    public sealed record Advert(string Title, string Text, int Shop, int Room, int Column, int Row);
}
