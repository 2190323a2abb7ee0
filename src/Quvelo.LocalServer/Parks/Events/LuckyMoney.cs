namespace Quvelo.LocalServer.Parks.Events;

/// <summary>Red envelopes ("lì xì") that fall in the parks now and then, for the first who picks them up.</summary>
public sealed class LuckyMoney
{
    private const int MostLyingAbout = 3;
    private const int Placed = 0, Picked = 1;

    /// <summary>What has no dropper on the map falls from the sky.</summary>
    private const int Nobody = -1;

    private readonly Game game;
    private readonly CityEventData.Giveaway rules = CityEventData.Load().LuckyMoney;
    private int lastId;

    internal LuckyMoney(Game game)
    {
        this.game = game;
        game.Router.On(Places.Handlers, Cmd_Message.DROP_PART, PickUp);
        if (game.Options.HasCityEvents)
        {
            Scatter();
        }
    }

    public void DropAt(Place place, int x, int y, int xu)
    {
        var drop = new Drop(++lastId, rules.Icon, xu, x, y);
        place.Drops.Add(drop);
        place.Broadcast(new Message(Cmd_Message.DROP_PART).putByte(Placed)
            .putByte(Drop.IconType).putShort(drop.Icon).putInt(drop.Id).putInt(Nobody).putShort(x).putShort(y));
    }

    private void Scatter()
    {
        game.Scheduler.After(TimeSpan.FromSeconds(rules.EverySeconds), Scatter);
        foreach (var place in rules.Rooms.SelectMany(game.Get<Rooms>().AreasOf))
        {
            if (place.PlayerCount > 0 && place.Drops.Count < MostLyingAbout)
            {
                var cells = game.Get<Rooms>().FloorOf(place.Room).FreeCells;
                var (x, y) = Floor.CentreOf(game.Random.Pick(cells));
                DropAt(place, x, y, game.Random.Next(rules.FewestXu, rules.MostXu + 1));
            }
        }
    }

    /// <summary>Whoever comes second is not answered: they have already seen it fly to the first.</summary>
    private void PickUp(Player player, myReader request)
    {
        request.readByte();
        var id = request.readInt();
        if (game.Get<Places>().Of(player)?.Place is { } place && place.Drops.Find(drop => drop.Id == id) is { } found)
        {
            game.Wallets.Earn(player.Id, Currency.Xu, found.Xu);
            place.Broadcast(new Message(Cmd_Message.DROP_PART).putByte(Picked).putInt(id).putInt(player.Id));
            player.SendMoney();
            game.AfterCommit(() => place.Drops.Remove(found));
        }
    }
}
