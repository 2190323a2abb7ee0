/*
 * Sells houses and moves players into them. Talk offers the list of houses beside the gifts and
 * the heart shop, and both that list and the villa's door lead to Choose. An owned house is
 * entered at once, while any other is offered at its price, and Buy then pays, registers it and
 * moves the player in.
 */
namespace Quvelo.LocalServer.Houses;

/// <summary>The woman on the house street who sells houses, and the door of the villa.</summary>
public sealed class EstateAgent
{
    private static Texts Text => Texts.Load("houses-texts.json");

    private readonly Game game;
    private readonly LandRegister register;
    private readonly FrontDoors doors;
    private readonly HouseData data = HouseData.Default;

    internal EstateAgent(Game game)
    {
        this.game = game;
        register = game.Get<LandRegister>();
        doors = game.Get<FrontDoors>();
        data.Agent.TakePost(game, Talk);
        game.Router.On(AreaHandler.House, Cmd_Message.JOIN_HOUSE_4, (player, _) => Choose(player, Home.Villa));
    }

    private string NameOf(int type) => data.ModelOf(type).Name.ToLowerInvariant();

    private void Talk(Player player)
    {
        var (current, shop) = (register.HouseholdOf(player.Id).Type, game.Get<HouseShop>());
        game.Dialogue.ShowNpcMenu(
            player, data.Agent.Id, data.Agent.Name, Text["youLiveAt", NameOf(current), current],
            new MenuEntry(Text["changeHouse"], ListHouses),
            new MenuEntry(HouseShop.GiftsName, shop.ShowGifts),
            new MenuEntry(HouseShop.Name, shop.ShowGoods));
    }

    /// <summary>
    /// House types count from 1, as ModelOf expects, so four models give the types 1 to 4.
    /// </summary>
    private void ListHouses(Player player) => game.Dialogue.ShowMenu(player, [
        .. Enumerable.Range(Home.Cottage, data.Models.Length).Select(type => new MenuEntry(
            Text[register.Owns(player.Id, type) ? "goHome" : "buyHome", NameOf(type)], _ => Choose(player, type))),
    ]);

    private void Choose(Player player, int type)
    {
        var model = data.ModelOf(type);
        if (register.Owns(player.Id, type))
        {
            MoveIn(player, type);
            return;
        }

        game.Dialogue.ShowPopup(
            player, data.Agent.Id,
            Text["houseQuestion", model.Name, new Cost(model.Currency, model.Price)],
            new MenuEntry(Text["buy"], _ => Buy(player, type)),
            MenuEntry.Dismiss(Text["later"]));
    }

    private void Buy(Player player, int type)
    {
        var model = data.ModelOf(type);
        game.Wallets.Spend(player.Id, model.Currency, model.Price);
        // Ownership is recorded before moving in, so a player who is turned away by MoveIn still
        // has the house and finds it as their own in the list.
        register.Build(player.Id, type);
        player.SendMoney();
        MoveIn(player, type);
    }

    private void MoveIn(Player player, int type)
    {
        Require.That(player.Handler == AreaHandler.House, Text["seeMeInTown"]);
        // The villa is owned beside the residence, so entering it leaves the household's Type
        // alone. For other houses the save must come before SendOwnType, which reads the type back
        // from the register.
        if (type != Home.Villa)
        {
            register.Save(register.HouseholdOf(player.Id) with { Type = type });
            doors.SendOwnType(player);
        }

        doors.Enter(player, player.Id, type);
    }
}
