using Quvelo.Client.City.Social;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Client.World.Objects;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Ui;

public sealed class MapTapJourneys : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();
    private readonly Player lan;

    public MapTapJourneys()
    {
        lan = town.NewPlayer().Visit("Công viên");

        // Away from the bus stop and the doors, which would join the ring.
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
        lan.Inside(() => LoadMap.playerLists.addElement(
            new Drop_Part(0, 150, 77) { x = x + 10, y = y, state = Drop_Part.STATE_STAND }));

        lan.TapMap(x + 10, y - 5);

        Assert.Equal("00 00 00 00 4D", lan.Sends(Cmd_Message.DROP_PART).Hex);
        Assert.False(lan.Inside(() => ((Base)LoadMap.focusObj!).ableShow));
    }

    [Fact]
    public void A_tap_on_a_crowd_offers_six_of_it_in_a_ring()
    {
        var (x, y) = lan.Position;
        lan.Inside(() =>
        {
            for (var i = 0; i < 7; i++)
            {
                LoadMap.playerLists.addElement(new Client.Quvelo { IDDB = 5000 + i, name = "Bé", x = x, y = y });
            }
        });

        lan.TapMap(x, y - 10).UntilInside(() => MainMenu.popFocus != null);

        // Those in the ring are taken off the map meanwhile.
        Assert.Equal(6, lan.Inside(() => Enumerable.Range(5000, 7).Count(id => LoadMap.getQuvelo(id)!.ableShow)));
    }

    private static bool IsOpenGround(int x, int y) =>
        Enumerable.Range(0, 9)
            .All(i => LoadMap.getTypeMap(x + i % 3 * 24 - 24, y + i / 3 * 24 - 24) == LoadMap.T_EMPTY);
}
