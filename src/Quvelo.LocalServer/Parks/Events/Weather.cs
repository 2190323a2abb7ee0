namespace Quvelo.LocalServer.Parks.Events;

/// <summary>
/// The one weather of the whole city. A client shows a change wherever it is, even in a shop, so each player is told
/// only while out of doors.
/// </summary>
public sealed class Weather
{
    private readonly Game game;
    private readonly CityEventData data = CityEventData.Load();
    private readonly Dictionary<Player, Sky> told = [];
    private Sky? sky;

    internal Weather(Game game)
    {
        this.game = game;
        game.Get<Places>().Entered += (player, _) => Tell(player);
        game.Players.Disconnected += player => told.Remove(player);
        if (game.Options.HasCityEvents)
        {
            FollowForecast(0);
        }
    }

    public void Change(Sky next)
    {
        sky = next;
        foreach (var player in game.Players.Online)
        {
            Tell(player);
        }
    }

    private void FollowForecast(int spell)
    {
        Change(data.Forecast[spell]);
        game.Scheduler.After(
            TimeSpan.FromMinutes(data.MinutesOfWeather), () => FollowForecast((spell + 1) % data.Forecast.Length));
    }

    private void Tell(Player player)
    {
        var room = game.Get<Places>().Of(player) is { } occupant ? game.Get<Rooms>().Find(occupant.Place.Room) : null;
        if (sky is not { } now || room is not { IsIndoors: false })
        {
            return;
        }

        if (!told.TryGetValue(player, out var last) || last != now)
        {
            told[player] = now;
            player.Send(new Message(Cmd_Message.WEATHER).putByte((int)now));
        }

        // The client has no petal of its own: they fall only as an effect, which every new map ends.
        if (now == Sky.Petals)
        {
            Spectacles.ShowerWithPetals(player);
        }
    }
}
