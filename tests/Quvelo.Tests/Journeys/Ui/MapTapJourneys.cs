using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Client.World.Objects;
using Quvelo.LocalServer.Characters;
using Game = Quvelo.LocalServer.Core.Game;
using Quvelo.LocalServer.Parks.Events;
using Quvelo.LocalServer.Parks.Presence;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Ui;

public sealed class MapTapJourneys : IDisposable
{
    /// <summary>What dims the map under a ring.</summary>
    private const string Dim = "hd/effect/trans";

    private readonly LocalTown town = LocalTown.Start();
    private readonly Player lan;

    public MapTapJourneys()
    {
        lan = town.NewPlayer().Visit("Công viên");

        // Away from the bus stop and the doors, which would join the ring; the codes of the cells are not drawn.
        var (x, y) = lan.Inside(() =>
            (from column in Enumerable.Range(1, LoadMap.wMap - 2)
             from row in Enumerable.Range(1, LoadMap.Hmap - 2)
             let cell = (X: column * 24 + 12, Y: row * 24 + 12)
             where IsOpenGround(cell.X, cell.Y)
             orderby Math.Abs(cell.X - GameMidlet.quvelo.x - 100) + Math.Abs(cell.Y - GameMidlet.quvelo.y)
             select cell).First());
        lan.WalkTo(x, y);
    }

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_tap_on_a_dropped_item_asks_for_it_and_leaves_it_in_sight()
    {
        var (x, y) = lan.Position;
        lan.Wire.Withhold = message => message.Command == Cmd_Message.DROP_PART;
        var drop = town.Server.Run(game =>
        {
            var place = PlaceOf(game);
            game.Get<LuckyMoney>().DropAt(place, x + 10, y, xu: 5);
            return place.Drops[^1].Id;
        });

        lan.Wait(1).TapMap(x + 10, y - 5);

        Assert.Equal($"00 00 00 00 {drop:X2}", lan.Sends(Cmd_Message.DROP_PART).Hex);

        // A drop is drawn whether or not it is flagged hidden, so only the flag tells.
        Assert.False(lan.Inside(() => ((Base)LoadMap.focusObj!).ableShow));
    }

    [Fact]
    public void A_tap_on_a_crowd_offers_six_of_it_in_a_ring()
    {
        var (x, y) = lan.Position;
        town.Server.Run(game =>
        {
            var place = PlaceOf(game);
            for (var i = 0; i < 7; i++)
            {
                place.Add(new Character { Id = 5000 + i, Name = "Bé", Worn = [0] }, x, y);
            }
        });

        lan.Wait(1).TapMap(x, y - 10).Until(() => lan.Texts.Count(text => text == "Bé") == 6 && lan.ShowsPicture(Dim));

        // Those in the ring are taken off the map meanwhile; the dimmed map under the ring draws nobody to show it.
        Assert.Equal(6, lan.Inside(() => Enumerable.Range(5000, 7).Count(id => LoadMap.getQuvelo(id)!.ableShow)));
    }

    private Place PlaceOf(Game game) => game.Get<Places>().Of(game.Players.Find(lan.Id)!)!.Place;

    private static bool IsOpenGround(int x, int y) =>
        Enumerable.Range(0, 9)
            .All(i => LoadMap.getTypeMap(x + i % 3 * 24 - 24, y + i / 3 * 24 - 24) == LoadMap.T_EMPTY);
}
