/*
 * Lets players earn hearts for a household with flowers and exchange them for parts, and hands out
 * one housewarming gift per household. ShowGifts and ShowGoods number their rows by position, and
 * Buy gets that number back along with a byte that says which list it belongs to. Flowers go from
 * ShowFlowers through ChooseFlower and a popup to Give. The hearts and the gift flag are kept in
 * the register: Buy charges the buyer's own household, whereas Give credits the owner of the house
 * where the flower was chosen.
 */
namespace Quvelo.LocalServer.Houses;

/// <summary>Hearts ("Tim"): the flower stand at which a household earns them, and the shop that takes them.</summary>
public sealed class HouseShop
{
    private static Texts Text => Texts.Load("houses-texts.json");

    public static string Name => Text["heartShop"];
    public static string GiftsName => Text["housewarmingGifts"];

    private const int Gifts = 0, Goods = 1;

    private readonly Game game;
    private readonly LandRegister register;
    private readonly HouseData data = HouseData.Default;

    internal HouseShop(Game game)
    {
        this.game = game;
        register = game.Get<LandRegister>();
        game.Router.On(AreaHandler.House, Cmd_Message.SHOP_HOUSE, Buy);
        game.Router.On(AreaHandler.House, Cmd_Message.FLOWER_LOVE, (player, _) => ShowFlowers(player));
        game.Router.On(AreaHandler.House, Cmd_Message.SELECTED_FLOWER_LOVE, ChooseFlower);
    }

    public void ShowGifts(Player player)
    {
        var shop = new Message(Cmd_Message.SHOP_HOUSE).putByte(Gifts).putUTF(GiftsName)
            .putShort(data.Housewarming.Length);
        foreach (var (id, gift) in data.Housewarming.Index())
        {
            var part = PartOf(gift, player);
            shop.putShort(id).putShort(part.Id).putShort(gift.Girl).putUTF(part.Name).putUTF(TimeLimitOf(gift))
                .putUTF(Text["giftQuestion", part.Name]);
        }

        player.Send(shop);
    }

    public void ShowGoods(Player player)
    {
        var hearts = register.HouseholdOf(player.Id).Hearts;
        var shop = new Message(Cmd_Message.SHOP_HOUSE).putByte(Goods).putUTF(Text["hearts", hearts])
            .putShort(data.Goods.Length);
        foreach (var (id, good) in data.Goods.Index())
        {
            // A cell shows the first of the two parts to everybody, so that is the one that suits this player.
            var part = PartOf(good, player);
            shop.putShort(id).putUTF(part.Name).putUTF(TimeLimitOf(good)).putShort(part.Id).putShort(good.Girl)
                .putInt(good.Hearts).putUTF(Text["exchangeQuestion", good.Hearts, part.Name]);
        }

        player.Send(shop);
    }

    private static string TimeLimitOf(HouseData.Good good) =>
        good.Days is { } days ? Text["forDays", days] : Text["forever"];

    /// <summary>
    /// Each part that the data names for a gender has to exist in the catalogue, because the
    /// callers use the result without a null check.
    /// </summary>
    private PartInfo PartOf(HouseData.Good good, Player player) =>
        game.Get<PartCatalogue>().Find(good.PartFor(player.Character.Gender))!;

    private void Buy(Player player, myReader request)
    {
        var (isGift, id) = (request.readByte() == Gifts, request.readShort());
        // A position outside the chosen list gives null and is refused.
        var good = Require.Found((isGift ? data.Housewarming : data.Goods).ElementAtOrDefault(id), Text["noSuchGood"]);
        var household = register.HouseholdOf(player.Id);
        Require.That(!isGift || !household.HasGift, Text["giftTaken"]);
        // This applies to gifts as well, but a good that leaves Hearts at its default of 0 passes
        // with none.
        Require.That(household.Hearts >= good.Hearts, Text["notEnoughHearts"]);
        // The flag is carried over, so exchanging hearts later doesn't make the gift available
        // again. With 50 hearts and a good for 30, the new record holds 20, which is also the
        // number told below.
        household = household with { Hearts = household.Hearts - good.Hearts, HasGift = household.HasGift || isGift };
        var part = PartOf(good, player);
        // The part is stowed before the household is saved, so if Stow throws, neither the hearts
        // nor the gift are used up.
        game.Get<Outfits>().Stow(player.Id, part.Id, good.Days);
        register.Save(household);
        player.Tell(Text["inYourBasket", part.Name] + (isGift ? "" : Text["heartsLeft", household.Hearts]));
    }

    private void ShowFlowers(Player player)
    {
        // One more than the flowers, for the shop's own entry at the end. With three flowers,
        // positions 0 to 2 are flowers and 3 is the shop.
        var menu = new Message(Cmd_Message.FLOWER_LOVE).putByte(data.Flowers.Length + 1);
        foreach (var flower in data.Flowers)
        {
            menu.putShort(flower.Icon).putUTF(Text["flowerOffer", flower.Name, flower.Price, flower.Hearts]);
        }

        player.Send(menu.putShort(data.ShopIcon).putUTF(Name));
    }

    private void ChooseFlower(Player player, myReader request)
    {
        // The shop's entry lies just past the last flower, so finding no flower is how it is
        // recognised. Any other position outside the list opens the shop too.
        if (data.Flowers.ElementAtOrDefault(request.readByte()) is not { } flower)
        {
            ShowGoods(player);
            return;
        }

        // The owner is settled before the popup, so the hearts go to this house even if the player
        // has walked on by the time they answer.
        var owner = game.Get<FrontDoors>().HomeAround(player).Owner;
        game.Dialogue.ShowPopup(
            player, data.Agent.Id, Text["flowerQuestion", flower.Name.ToLowerInvariant(), flower.Price],
            new MenuEntry(Text["giveFlower"], _ => Give(player, owner, flower)),
            MenuEntry.Dismiss(Text["notNow"]));
    }

    private void Give(Player player, int owner, HouseData.Flower flower)
    {
        player.Pay(flower.Price);
        // Read only now, not when the popup was shown, so that hearts gained or spent in between
        // are kept. An owner with 10 hearts who is given a flower worth 5 has 15, and the giver is
        // told that total.
        var household = register.HouseholdOf(owner);
        register.Save(household with { Hearts = household.Hearts + flower.Hearts });
        player.SendMoney();
        player.Tell(Text["heartsAdded", flower.Hearts, household.Hearts + flower.Hearts]);
        if (owner != player.Id)
        {
            // An owner who isn't found among the players gets no announcement, but the hearts are
            // already saved.
            game.Players.Find(owner)?.Announce(
                Text["flowerReceived", player.Name, flower.Name.ToLowerInvariant(), flower.Hearts]);
        }
    }
}
