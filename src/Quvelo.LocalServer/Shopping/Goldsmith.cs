namespace Quvelo.LocalServer.Shopping;

/// <summary>Sells plain jewellery, and tries, for a fee, to turn a piece from the basket into a finer one.</summary>
public sealed class Goldsmith(Game game)
{
    /// <summary>The client offers its automatic upgrade in every shop of this NPC but the first.</summary>
    public const int Id = 2_000_000_095;

    private const int Store = 1, Workbench = 2;

    /// <summary>The words by which the client's automatic upgrade knows to try again.</summary>
    private const string Failure = "Nâng cấp thất bại";

    private readonly Shops shops = game.Get<Shops>();

    public void ShowJewellery(Player player) => shops.ShowCounter(
        player, Id, Store, "Trang sức",
        [.. ShoppingRules.Default.Jewellery.Select(piece => shops.OfferOf(piece.Part, Cost.InXu(piece.Xu)))]);

    public void ShowUpgrades(Player player) =>
        shops.ShowCounter(player, Id, Workbench, "Nâng cấp", [.. ShoppingRules.Default.Upgrades.Select(OfferOf)]);

    private string NameOf(int partId) => game.Get<PartCatalogue>().Find(partId)!.Name;

    // Whatever comes of a try is told in SET_MONEY_ERROR, since no other message ends the automatic upgrade.
    private Offer OfferOf(ShoppingRules.Upgrade upgrade) => new(
        upgrade.To,
        $"Nâng {NameOf(upgrade.From)} thành {NameOf(upgrade.To)}? "
            + $"Mỗi lần thử tốn {Cost.InXu(upgrade.Xu)}, cơ hội thành công {upgrade.Percent}%.",
        player => player.Send(new Message(Cmd_Message.SET_MONEY_ERROR).putUTF(Try(player, upgrade))));

    private string Try(Player player, ShoppingRules.Upgrade upgrade)
    {
        if (game.Belongings.Find(player.Id, PartPlace.Basket, upgrade.From) is not { } piece)
        {
            return $"Bạn cần có {NameOf(upgrade.From)} trong giỏ đồ.";
        }

        if (!game.Wallets.TrySpend(player.Id, Currency.Xu, upgrade.Xu))
        {
            return Refusals.NotEnough(Currency.Xu);
        }

        player.SendMoney();
        if (game.Random.Next(100) >= upgrade.Percent)
        {
            return $"{Failure}. {NameOf(upgrade.From)} vẫn còn nguyên.";
        }

        game.Belongings.Remove(piece);
        game.Belongings.Add(player.Id, upgrade.To, PartPlace.Basket);
        return $"Thành công! {NameOf(upgrade.To)} đã ở trong giỏ đồ của bạn.";
    }
}
