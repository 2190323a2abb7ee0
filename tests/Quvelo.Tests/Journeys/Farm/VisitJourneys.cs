/*
 * Follows a player to farms other than his own and to the money point on the farm road. CallOn is
 * the shared way in: it makes the friendship, walks to the friends' door and picks the name from
 * the list. The owner in the first test is a second client of the same town, so the effect of a
 * guest's work is checked on the owner's screen as well.
 */
using Quvelo.Client.Farm.Screen;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Farm.State;
using Quvelo.LocalServer.Parks.Residents;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Tests.Journeys.Farm.Farmer;

namespace Quvelo.Tests.Journeys.Farm;

public sealed class VisitJourneys : IDisposable
{
    private const string DryCell = "hd/farm/cell2";

    /// <summary>
    /// A farm minute lasts a day here, so the ages and the dryness set by a test stay put while it
    /// runs.
    /// </summary>
    private readonly LocalTown town =
        LocalTown.Start(options => options with { FarmMinute = TimeSpan.FromDays(1), ResidentsPerRoom = 1 });

    private readonly Player lan;

    public VisitJourneys() => lan = town.NewPlayer();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_guest_may_water_but_not_harvest_and_is_chased_off_by_the_dog()
    {
        // The tomato is there for the forbidden harvest, the rice has gone 45 minutes without
        // water so that its cell shows dry, and the puppy does the chasing.
        var minh = town.NewPlayer().WhoseFarm(farm =>
        {
            farm.Plots[0].Plant = new Plant(Tomato) { Age = 121 };
            farm.Plots[1].Plant = new Plant(Rice) { Age = 45, MinutesSinceWatering = 45 };
            farm.Animals.Add(new Beast(Puppy) { Fullness = 100 });
        }).GoesHome().SeesPicture(DryCell);

        CallOn(minh.Id, minh.Name).TapCell(0).Wait(.5).Screenshot("farm-friend").TapCell(1).FinishesWork();
        Assert.Empty(lan.Wire.SentWith(Cmd_Message.TREE_HARVEST));
        // Read on the owner's client, which proves that the watering went through the server and
        // was passed on.
        minh.Until(() => !minh.ShowsPicture(DryCell), within: 1, what: "the owner sees the dry cell watered");

        lan.Sees("Bạn đã bị bắt.", within: 45).Tap("OK").Arrives(LoadMap.T_FARMWAY).Screenshot("farm-chased-off");
        lan.EntersGate().Sees("Lan");
        // Back on his own farm the guest must find no animals: the owner's puppy may not linger in
        // the client's static list.
        Assert.Equal((LoadMap.T_FARM, 0), (lan.MapKind, lan.Inside(() => FarmScr.animalLists.size())));
    }

    [Fact]
    public void A_residents_farm_is_worth_a_visit()
    {
        var resident = town.Server.Run(game => game.Get<Townsfolk>().All[1]);

        CallOn(resident.Id, resident.Name).Wait(2).Screenshot("farm-resident");

        Assert.True(lan.Inside(() => FarmScr.cell!.toArray().All(cell => cell.isLiving)));
    }

    [Fact]
    public void The_money_point_moves_xu_to_the_farm_account()
    {
        lan.GoesToFarmRoad().UseCell(LoadMap.T_BANK).Sees("Tài khoản nông trại: 2000 xu.").Tap("OK");

        lan.Screenshot("farm-money-point").Tap("TK chính sang nông trại").Wait(.5).Enter("700")
            .Sees("Đã chuyển 700 xu.");

        // A new player has 50000 xu and 2000 on the farm account; moving 700 leaves 49300 and
        // 2700.
        Assert.Equal([49300, 2700], lan.Inside(() => GameMidlet.quvelo.money[..2]));
    }

    private Player CallOn(int id, string name)
    {
        // The friendship has to exist before the door is used, since the name is tapped in the
        // list that opens there.
        lan.Befriends(id);
        lan.GoesToFarmRoad().UseCell(LoadMap.T_FARM_FRIEND).Sees(name).Screenshot("farm-friend-list").Tap(name);
        return lan.Arrives(LoadMap.T_FARM_FRIEND);
    }
}
