namespace Quvelo.LocalServer.Parks.Events;

/// <summary>The advert boards. A client places them while it loads a map, so it gets them all at sign-in.</summary>
public sealed class Adverts
{
    private readonly CityEventData.Advert[] adverts = CityEventData.Load().Adverts;

    internal Adverts(Game game)
    {
        if (game.Options.HasCityEvents)
        {
            game.Players.SignedIn += Send;
        }
    }

    private void Send(Player player)
    {
        var message = new Message(Cmd_Message.MAP_AD).putByte(adverts.Length);
        foreach (var (id, advert) in adverts.Index())
        {
            // None of them has a link, or a text message and its number.
            message.putShort(id).putUTF(advert.Title).putUTF(advert.Text).putUTF("").putUTF("").putUTF("");
            message.putByte(1).putByte(advert.Room + 1).putByte(advert.Column).putByte(advert.Row);
        }

        Array.ForEach(adverts, advert => message.putByte(advert.Shop));
        player.Send(message);
    }
}
