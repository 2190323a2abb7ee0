/*
 * Sells through the client's item grid in two ways. A plain shop sends only part ids, and Buy
 * later answers the purchase at the catalogue's price, putting a wearable part on at once and
 * anything else into the basket. A counter also sends a question for each offer and is remembered
 * in counters, so that TakeOffer can run the offer that the player accepts. Buy reports its
 * refusals in its own reply message, while TakeOffer raises them through Require.
 */
namespace Quvelo.LocalServer.Shopping;

/// <summary>Opens the client's item grid on some goods, and sells the catalogue's parts for their prices.</summary>
public sealed class Shops
{
    private static Texts Text => Texts.Load("shopping-texts.json");

    /// <summary>The shop whose goods are bought for somebody else.</summary>
    public const int GiftShop = 26;

    /// <summary>
    /// Stands in the reply to QUVELO_BUY_ITEM where a successful purchase has the part's id.
    /// </summary>
    private const int Failed = -1;
    private const int CounterOfParts = 0;

    /// <summary>What the gift counters sell can be given too.</summary>
    private static readonly int[] GiftStocks = [GiftShop, 3, 8];

    private readonly Game game;
    private readonly PartCatalogue catalogue;
    /// <summary>
    /// The counter last shown to each player. The client names an offer by its position, so Offers
    /// must keep the order in which it was sent.
    /// </summary>
    private readonly Dictionary<Player, (int Npc, int Shop, IReadOnlyList<Offer> Offers)> counters = [];

    internal Shops(Game game)
    {
        this.game = game;
        catalogue = game.Get<PartCatalogue>();
        game.Router.OnGlobal(Cmd_Message.OPEN_SHOP, Open);
        game.Router.OnGlobal(Cmd_Message.QUVELO_BUY_ITEM, Buy);
        game.Router.OnGlobal(Cmd_Message.BOSS_SHOP, TakeOffer);
        // Dropping the entry here and on disconnecting closes the counter, and keeps the
        // dictionary from holding players who have gone.
        game.Players.HandlerChanged += (player, _) => counters.Remove(player);
        game.Players.Disconnected += player => counters.Remove(player);
    }

    public static bool IsGift(PartInfo part) => part.IsForSale && GiftStocks.Contains(part.Sell);

    /// <summary>A plain shop with what suits the player of a stock. This class answers the purchases.</summary>
    public void ShowStock(Player player, int sell, string name)
    {
        var gender = player.Character.Gender;
        ShowParts(player, sell, name, [.. catalogue.StockOf(sell).Where(part => part.Suits(gender)).Select(p => p.Id)]);
    }

    /// <summary>A plain shop with any parts. The client gives from shop 26 and spins the dial from 100.</summary>
    public static void ShowParts(Player player, int shopId, string name, IReadOnlyList<int> partIds)
    {
        // A stock with nothing that suits the player ends here, so the client is not sent an empty
        // grid.
        Require.That(partIds.Count > 0, Text["shopClosed"]);
        var shop = new Message(Cmd_Message.OPEN_SHOP).putByte(shopId).putUTF(name).putShort(partIds.Count);
        player.Send(partIds.Aggregate(shop, (message, id) => message.putShort(id)));
    }

    /// <summary>An NPC's own offers, which stay open until the player is shown others or leaves.</summary>
    public void ShowCounter(Player player, int npcId, int shopId, string name, params IReadOnlyList<Offer> offers)
    {
        var shop = new Message(Cmd_Message.BOSS_SHOP)
            .putByte(CounterOfParts).putInt(npcId).putByte(shopId).putUTF(name).putShort(offers.Count);
        player.Send(offers.Aggregate(shop, (message, offer) => message.putShort(offer.PartId).putUTF(offer.Question)));
        // Replaces any earlier counter, so a late answer to one with another NPC or shop number no
        // longer matches.
        counters[player] = (npcId, shopId, offers);
    }

    /// <summary>Sells a part into the basket for a price of the seller's own, for ever or for a while.</summary>
    public Offer OfferOf(int partId, Cost price, int? days = null)
    {
        // The name and price are fixed when the offer is built, so the player pays what the
        // question named, however long the counter stays open.
        var name = catalogue.Find(partId)!.Name;
        var question = days is null ? Text["buyQuestion", name, price] : Text["rentQuestion", name, days, price];
        return new Offer(partId, question, player =>
        {
            player.Pay(price);
            game.Get<Outfits>().Stow(player.Id, partId, days);
            player.SendMoney();
            player.Tell(Text["inYourBasket", name]);
        });
    }

    private void Open(Player player, myReader request)
    {
        int shop = request.readByte();
        if (shop == GiftShop)
        {
            ShowParts(player, shop, Text["gifts"], [.. catalogue.All.Where(IsGift).Select(part => part.Id)]);
        }
        else
        {
            ShowStock(player, shop, Text["shop"]);
        }
    }

    private void TakeOffer(Player player, myReader request)
    {
        var (npc, shop, index) = (request.readInt(), request.readByte(), request.readShort());
        // The NPC and shop that the client sends back must match the open counter.
        // ElementAtOrDefault turns an index that is negative or past the end into null, which is
        // refused like a closed counter. Taking an offer leaves the counter open, so it can be
        // taken again, as the goldsmith's repeated tries need.
        var isOpen = counters.TryGetValue(player, out var counter) && (counter.Npc, counter.Shop) == (npc, shop);
        var offer = isOpen ? counter.Offers.ElementAtOrDefault(index) : null;
        Require.Found(offer, Text["chooseFirst"]).Take(player);
    }

    private void Buy(Player player, myReader request)
    {
        var (part, currency) = (catalogue.Find(request.readShort()), request.readByte());
        // Parts of the gift shop are refused because they are bought for somebody else. Those of
        // the other gift stocks pass, and can be bought for oneself too. A part without a price in
        // the requested currency is also refused.
        if (part is not { IsForSale: true, Sell: not GiftShop } || part.PriceIn((Currency)currency) is not { } price)
        {
            Fail(Refusals.NotForSale);
        }
        else if ((ObjectionTo(player, part) ?? price.ObjectionFor(player)) is { } objection)
        {
            Fail(objection);
        }
        else
        {
            Sell(player, part, price);
        }

        void Fail(string reason) => player.Send(
            new Message(Cmd_Message.QUVELO_BUY_ITEM).putShort(Failed).putUTF(reason).PutMoney(player.Wallet));
    }

    private string? ObjectionTo(Player player, PartInfo part)
    {
        var (buyer, outfits) = (player.Character, game.Get<Outfits>());
        // Pets are exempt from the level that other parts require.
        if (buyer.Level < part.Level && part.Layer != PartLayer.Pet)
        {
            return Text["levelNeeded", part.Level];
        }

        // A wearable part needs a free basket place only when it pushes off one already worn on
        // its layer. Anything else goes into the basket itself and needs a place there.
        return part.IsWearable ? outfits.ObjectionToNew(buyer, part, Text["youBuying"])
            : outfits.HasRoom(buyer.Id) ? null : Outfits.BasketIsFull;
    }

    private void Sell(Player player, PartInfo part, Cost price)
    {
        var outfits = game.Get<Outfits>();
        player.Pay(price);
        if (part.IsWearable)
        {
            // WearNew runs first, as it is the argument, and hands over the part it moved to the
            // basket. ShowOthers needs that to take the old part off for clients that do not know
            // the new one's layer.
            outfits.ShowOthers(player, part, outfits.WearNew(player.Id, part));
            ShoppingRules.Default.DressingUp.GiveTo(game, player.Id);
        }
        else
        {
            outfits.Stow(player.Id, part.Id);
        }

        // Read after the payment, so that the reply carries the new balance.
        var wallet = player.Wallet;
        player.Send(new Message(Cmd_Message.QUVELO_BUY_ITEM)
            .putShort(part.Id).putInt(price.Currency == Currency.Xu ? wallet.Xu : wallet.Luong)
            .putByte((int)price.Currency).putUTF(Text["bought", part.Name]).PutMoney(wallet));
    }
}
