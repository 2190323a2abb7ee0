namespace Quvelo.LocalServer.Shopping;

/// <summary>Sells plain jewellery, and tries, for a fee, to turn a piece from the basket into a finer one.</summary>
public sealed class Goldsmith(Game game)
{
    private static Texts Text => Texts.Load("shopping-texts.json");

    /// <summary>The client offers its automatic upgrade in every shop of this NPC but the first.</summary>
    public const int Id = 2_000_000_095;

    private const int Store = 1, Workbench = 2;

    /// <summary>The words by which the client's automatic upgrade knows to try again.</summary>
    private static string Failure => Text["upgradeFailed"];

    private readonly Shops shops = game.Get<Shops>();

    public void ShowJewellery(Player player) => shops.ShowCounter(
        player, Id, Store, Text["jewellery"],
        [.. ShoppingRules.Default.Jewellery.Select(piece => shops.OfferOf(piece.Part, Cost.InXu(piece.Xu)))]);

    public void ShowUpgrades(Player player) =>
        shops.ShowCounter(player, Id, Workbench, Text["upgrades"], [.. ShoppingRules.Default.Upgrades.Select(OfferOf)]);

    private string NameOf(int partId) => game.Get<PartCatalogue>().Find(partId)!.Name;

    // Whatever comes of a try is told in SET_MONEY_ERROR, since no other message ends the automatic upgrade.
    private Offer OfferOf(ShoppingRules.Upgrade upgrade) => new(
        upgrade.To,
        Text["upgradeQuestion", NameOf(upgrade.From), NameOf(upgrade.To)]
            + Text["upgradeChance", Cost.InXu(upgrade.Xu), upgrade.Percent],
        player => player.Send(new Message(Cmd_Message.SET_MONEY_ERROR).putUTF(Try(player, upgrade))));

    private string Try(Player player, ShoppingRules.Upgrade upgrade)
    {
        if (game.Belongings.Find(player.Id, PartPlace.Basket, upgrade.From) is not { } piece)
        {
            return Text["upgradeNeedsPiece", NameOf(upgrade.From)];
        }

        if (!game.Wallets.TrySpend(player.Id, Currency.Xu, upgrade.Xu))
        {
            return Refusals.NotEnough(Currency.Xu);
        }

        player.SendMoney();
        if (game.Random.Next(100) >= upgrade.Percent)
        {
            return Text["upgradeFailedPieceKept", Failure, NameOf(upgrade.From)];
        }

        game.Belongings.Remove(piece);
        game.Belongings.Add(player.Id, upgrade.To, PartPlace.Basket);
        return Text["upgraded", NameOf(upgrade.To)];
    }
}
