/*
 * Serves the farm's one fruit tree: harvesting it, describing it, and upgrading it. StartUpgrade
 * takes the cost from the farm account and sets Tree.UpgradeEnds, which is null while no upgrade
 * is running. The upgrade is then completed either by FinishUpgrade, once the client asks after
 * that time, or by HurryUpgrade, which charges the player's wallet for the minutes left. All
 * handlers run inside FarmVisits.Change, which saves the farm afterwards.
 */
using Quvelo.LocalServer.Farm.Rules;
using Quvelo.LocalServer.Farm.State;

namespace Quvelo.LocalServer.Farm;

/// <summary>The star-fruit tree. An upgrade is paid from the farm account, and hurrying it in lượng.</summary>
public sealed class Orchard
{
    private static Texts Text => Texts.Load("farm-texts.json");

    /// <summary>
    /// Multiplied by the current level, so an upgrade from level 3 takes 9 minutes.
    /// </summary>
    private const int UpgradeMinutesPerLevel = 3;

    /// <summary>A client counts down by its own clock, which may be this much ahead.</summary>
    public static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(2);

    private readonly Game game;
    private readonly FarmRules rules;

    internal Orchard(Game game, FarmVisits visits)
    {
        this.game = game;
        rules = visits.Rules;
        visits.OnOwnFarm(Cmd_Message.HARVEST_STARFRUIT, Harvest);
        visits.OnOwnFarm(Cmd_Message.UPDATE_STARFRUIL, StartUpgrade);
        visits.OnOwnFarm(Cmd_Message.FINISH_STARFRUIT, FinishUpgrade);
        visits.OnOwnFarm(Cmd_Message.UPDATE_STARTFRUIT_BYMONEY, HurryUpgrade);
        visits.OnOwnFarm(Cmd_Message.GET_INFO_STARFRUIT, (player, farm, _) => player.Tell(
            Text["starFruitTree", farm.Tree.Level, farm.Tree.Fruit, farm.Tree.MostFruit]));
    }

    private void Harvest(Player player, FarmState farm, myReader request)
    {
        var tree = farm.Tree;
        Require.That(tree.Fruit > 0, Text["noFruitYet"]);
        if (FarmUpgrades.HasRoom(player, farm, rules))
        {
            // The reply and the stock both read the fruit count, so it is set to 0 only after
            // them.
            player.Send(new Message(Cmd_Message.HARVEST_STARFRUIT).putShort(FruitTree.FruitId).putShort(tree.Fruit));
            farm.Goods.Put(FruitTree.FruitId, tree.Fruit);
            tree.Fruit = 0;
        }
    }

    private void StartUpgrade(Player player, FarmState farm, myReader request)
    {
        var tree = farm.Tree;
        Require.That(tree.UpgradeEnds is null, Text["treeBeingUpgraded"]);
        Require.That(tree.Level < FruitTree.HighestLevel, Text["treeAtTop"]);
        // Both grow with the current level: with a base price of 1000 xu, a tree at level 2 costs
        // 2000 xu and takes 6 minutes.
        var (cost, minutes) = (rules.Prices.Tree.Xu * tree.Level, UpgradeMinutesPerLevel * tree.Level);
        // Asking the price ends here, before any money is taken; the upgrade starts on a request
        // that does not ask.
        if (request.AsksPrice())
        {
            var offer = Text["upgradeTreeQuestion", minutes, cost];
            player.Send(FarmMessages.Offer(Cmd_Message.UPDATE_STARFRUIL, offer));
            return;
        }

        // Spend refuses when the account is short, so the end time is set only for an upgrade that
        // has been paid.
        farm.Spend(cost);
        tree.UpgradeEnds = game.Now.AddMinutes(minutes);
        player.Send(FarmMessages.Done(Cmd_Message.UPDATE_STARFRUIL).putInt(cost).putShort(minutes));
    }

    private void FinishUpgrade(Player player, FarmState farm, myReader request)
    {
        // Comparing a null end time gives false, so a request with no upgrade running is answered
        // with false and not refused.
        var isDone = farm.Tree.UpgradeEnds <= game.Now + Tolerance;
        var answer = new Message(Cmd_Message.FINISH_STARFRUIT).putBoolean(isDone);
        if (isDone)
        {
            farm.Tree.FinishUpgrade();
            answer.putShort(farm.Tree.Level);
        }

        player.Send(answer);
    }

    private void HurryUpgrade(Player player, FarmState farm, myReader request)
    {
        const sbyte command = Cmd_Message.UPDATE_STARTFRUIT_BYMONEY;
        Require.That(farm.Tree.UpgradeEnds is not null, Text["treeNotUpgrading"]);
        var cost = FarmMessages.MinutesUntil(farm.Tree.UpgradeEnds.Value, game.Now);
        // At cost 0 there is nothing to confirm, so even a price request completes the upgrade.
        if (request.AsksPrice() && cost > 0)
        {
            player.Send(FarmMessages.Offer(command, Text["hurryTreeQuestion", cost]));
            return;
        }

        game.Wallets.Spend(player.Id, Currency.Luong, cost);
        // Unlike a hurried dish, the upgrade is completed at once, so the reply can already carry
        // the resulting level.
        farm.Tree.FinishUpgrade();
        player.Send(FarmMessages.Done(command).putInt(cost).putShort(farm.Tree.Level)
            .putInt(player.Wallet.Luong).putInt(player.Wallet.LockedLuong));
    }
}
