using Quvelo.LocalServer.Farm.Rules;
using Quvelo.LocalServer.Farm.State;

namespace Quvelo.LocalServer.Farm;

/// <summary>The farm area: the road, the way into a farm, and the parts that play what is done there.</summary>
public sealed class FarmArea
{
    private static Texts Text => Texts.Load("farm-texts.json");

    private const int FarmRoad = 25;
    private const int RankingBoard = 3, RankingIcon = 1214;

    /// <summary>How long a visitor may stay on a farm whose dog is fed.</summary>
    private static readonly TimeSpan DogsPatience = TimeSpan.FromSeconds(45);

    private readonly Game game;
    private readonly Dictionary<Player, DateTimeOffset> guestsSince = [];

    internal FarmArea(Game game)
    {
        this.game = game;
        var rules = GameData.Load<FarmRules>("farm.json");
        Visits = new FarmVisits(game, rules);
        game.Add(new FarmDownloads(game, rules));
        game.Add(new FarmShop(game, Visits));
        game.Add(new FieldWork(game, Visits));
        game.Add(new Husbandry(Visits));
        game.Add(new FarmUpgrades(Visits));
        game.Add(new Orchard(game, Visits));
        game.Add(new Kitchen(game, Visits));

        game.Get<Rankings>().Add(new Ranking(Text["farmers"], RankingIcon, StandingOf), RankingBoard);
        game.Router.On(AreaHandler.Farm, Cmd_Message.QUVELO_JOIN_PARK, JoinRoad);
        game.Router.On(AreaHandler.Farm, Cmd_Message.JOIN, JoinFarm);
        Visits.OnOwnFarm(Cmd_Message.INVENTORY, (player, farm, _) => player.Send(FarmMessages.Inventory(farm, rules)));
    }

    public FarmVisits Visits { get; }

    private Ranking.Standing StandingOf(Character person)
    {
        var isResident = person.Id >= Townsfolk.FirstId;
        var experience = isResident ? ResidentFarms.ExperienceOf(person) : Visits.ExperienceOf(person.Id);
        var farm = new FarmState { Experience = experience };
        return new(experience, Text["farmLevel", farm.Level, farm.LevelPercent]);
    }

    /// <summary>Clients report no moves in the farm area, so each player has the road to themselves.</summary>
    private void JoinRoad(Player player, myReader request)
    {
        Require.That(request.readByte() == FarmRoad, Text["cannotEnterArea"]);
        Visits.Watch(player, player.Id);

        // The client finds its own position, and takes the map's items from its catalogue.
        var reply = new Message(Cmd_Message.QUVELO_JOIN_PARK).putByte(FarmRoad).putByte(0).putShort(0).putShort(0);
        player.Send(game.Get<Places>().PutPlayerList(reply, new Place(game, FarmRoad, 0)).putShort(0));
    }

    private void JoinFarm(Player player, myReader request)
    {
        var owner = request.readInt();
        Require.That(owner == player.Id || game.Get<Friendships>().Are(player.Id, owner), Text["cannotEnterFarm"]);
        Visits.Leave(player);
        Visits.Change(owner, farm =>
        {
            if (game.Get<Townsfolk>().Find(owner) is not null)
            {
                ResidentFarms.Tend(farm, Visits.Rules);
            }

            // An upgrade that ran out while no client was counting down.
            if (farm.Tree.UpgradeEnds <= game.Now)
            {
                farm.Tree.FinishUpgrade();
            }

            player.Send(FarmMessages.Whole(farm, game.Now));
            if (owner != player.Id && farm.Animals.Exists(IsOnGuard))
            {
                SetDogOn(player, owner);
            }
        });
        Visits.Watch(player, owner);
    }

    private bool IsOnGuard(Beast? animal) =>
        animal is { IsHungry: false } && Visits.Rules.SpeciesOf(animal.Species).Home == Habitat.Kennel;

    private void SetDogOn(Player guest, int owner)
    {
        var arrival = guestsSince[guest] = game.Now;
        game.Scheduler.After(DogsPatience, () =>
        {
            // A guest who has come again since is given the full time anew.
            var isSameVisit = guestsSince.GetValueOrDefault(guest) == arrival && guestsSince.Remove(guest);
            if (isSameVisit && Visits.IsWatching(guest, owner))
            {
                guest.Send(new Message(Cmd_Message.KICH).putInt(owner));
            }
        });
    }
}
