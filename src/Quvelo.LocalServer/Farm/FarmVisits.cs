using Quvelo.LocalServer.Farm.Rules;
using Quvelo.LocalServer.Farm.State;

namespace Quvelo.LocalServer.Farm;

/// <summary>Who is looking at which farm. Every change to a farm goes through here, which tells them of it.</summary>
public sealed class FarmVisits
{
    private static Texts Text => Texts.Load("farm-texts.json");

    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(2);

    // A client takes no reports while it is on the farm road, and says nothing when it walks through the gate. So
    // every few checks all that is still changing is reported again.
    private const int ChecksPerFullReport = 5;

    private readonly Game game;
    private readonly FarmBook book;
    private readonly Dictionary<Player, int> ownerByVisitor = [];
    private DateTimeOffset nextCheck;
    private int checks;

    internal FarmVisits(Game game, FarmRules rules)
    {
        this.game = game;
        Rules = rules;
        book = new FarmBook(game, rules);
        game.Players.Disconnected += Leave;
        game.Players.HandlerChanged += (player, _) => Leave(player);
        game.Tick += Check;
    }

    public FarmRules Rules { get; }

    public int ExperienceOf(int owner) => book.Load(owner).Experience;

    public void Watch(Player player, int owner) => ownerByVisitor[player] = owner;

    public void Leave(Player player) => ownerByVisitor.Remove(player);

    public bool IsWatching(Player player, int owner) => ownerByVisitor.GetValueOrDefault(player, -1) == owner;

    /// <summary>Routes a request that works on the player's own farm.</summary>
    public void OnOwnFarm(sbyte command, Action<Player, FarmState, myReader> handle) =>
        game.Router.On(AreaHandler.Farm, command, (player, request) =>
            Change(player.Id, farm => handle(player, farm, request)));

    /// <summary>The same for a request that begins by naming the farm, which must be the player's own.</summary>
    public void OnNamedOwnFarm(sbyte command, Action<Player, FarmState, myReader> handle) =>
        OnOwnFarm(command, (player, farm, request) =>
        {
            Require.That(request.readInt() == player.Id, Text["notYourFarm"]);
            handle(player, farm, request);
        });

    /// <summary>Brings a farm up to date, changes it, stores it and reports what now looks different.</summary>
    public void Change(int owner, Action<FarmState> change)
    {
        var farm = book.Load(owner);
        var before = Looks(farm).ToHashSet();
        farm.GrowUntil(game.Now, game.Options.FarmMinute, Rules, game.Random);
        change(farm);
        book.Save(farm);
        foreach (var look in Looks(farm).Where(look => !before.Contains(look)))
        {
            Report(owner, look.IsPlant ? FarmMessages.Cell(farm, look.Index) : FarmMessages.Animal(farm, look.Index));
        }
    }

    /// <summary>Sends a message to everyone who is looking at a farm.</summary>
    public void Report(int owner, Message message, Player? except = null)
    {
        foreach (var visitor in ownerByVisitor.Keys.Where(visitor => visitor != except && IsWatching(visitor, owner)))
        {
            visitor.Send(message);
        }
    }

    /// <summary>What can be seen of each plant and animal, without the numbers that creep every minute.</summary>
    private IEnumerable<(bool IsPlant, int Index, object Look)> Looks(FarmState farm)
    {
        foreach (var (index, plot) in farm.Plots.Index())
        {
            if (plot.Plant is { } p)
            {
                var stage = p.Age * 5 / Rules.CropOf(p.Crop).RipeAt;
                yield return (true, index, (p.Crop, stage, p.IsDry, p.HasWorms, p.HasWeeds, p.IsHarvested));
            }
        }

        foreach (var (index, animal) in farm.Animals.Index())
        {
            if (animal is { } a)
            {
                yield return (false, index, (a.IsHungry, a.HasFlu, a.HasDiarrhoea, a.Products));
            }
        }
    }

    private void Check()
    {
        if (ownerByVisitor.Count == 0 || game.Now < nextCheck)
        {
            return;
        }

        nextCheck = game.Now + CheckInterval;
        var isFullReportDue = ++checks % ChecksPerFullReport == 0;
        foreach (var owner in ownerByVisitor.Values.Distinct())
        {
            Change(owner, isFullReportDue ? ReportAll : _ => { });
        }
    }

    private void ReportAll(FarmState farm)
    {
        foreach (var (index, _) in farm.Plots.Index().Where(plot => plot.Item.Plant is { IsHarvested: false }))
        {
            Report(farm.Owner, FarmMessages.Cell(farm, index));
        }

        foreach (var (index, _) in farm.Animals.Index().Where(animal => animal.Item is not null))
        {
            Report(farm.Owner, FarmMessages.Animal(farm, index));
        }
    }
}
