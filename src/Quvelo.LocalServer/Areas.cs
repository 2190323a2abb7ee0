/*
 * Fills one Game with the areas of the server, building them one by one in a fixed order. An
 * area's constructor runs to its end before the area is added, so what it fetches with Get while
 * it is being built has to stand above it in the list. A lookup made later, while a request is
 * handled, is not bound by that order.
 */
namespace Quvelo.LocalServer;

/// <summary>
/// Everything the server plays. An area registers its requests, tables and menus in its constructor, where it can
/// <see cref="Game.Get{T}"/> the areas above it.
/// </summary>
public static class Areas
{
    /// <summary>
    /// Put a new area below those that its constructor gets. SignIn can stand above Onboarding,
    /// although it uses it, because it asks for it only while admitting a player, not while it is
    /// being built.
    /// </summary>
    public static void AddTo(Game game)
    {
        game.Add(new SignIn(game));
        game.Add(new AccountCare(game));
        game.Add(new Onboarding(game));
        game.Add(new PartCatalogue(game));
        // Loaded without being handed the game, unlike its neighbours, which take it in their
        // constructors.
        game.Add(MapItemCatalogue.Load());
        game.Add(new Downloads(game));
        game.Add(new Places(game));
        game.Add(new Rooms(game));
        game.Add(new NumberedDoors(game));
        game.Add(new Archipelago(game));
        game.Add(new Townsfolk(game));
        game.Add(new Friendships(game));
        game.Add(new Weather(game));
        game.Add(new LuckyMoney(game));
        game.Add(new Spectacles(game));
        game.Add(new Adverts(game));
        game.Add(new Pets(game));
        game.Add(new Outfits(game));
        game.Add(new Shops(game));
        game.Add(new Stalls(game));
        game.Add(new Goldsmith(game));
        game.Add(new FriendRequests(game));
        game.Add(new ListDesk(game));
        game.Add(new FriendList(game));
        game.Add(new Rankings(game));
        game.Add(new PrivateMessages(game));
        game.Add(new TopUpCounter(game));
        game.Add(new Invitations(game));
        game.Add(new Couples(game));
        game.Add(new Courtship(game));
        game.Add(new Weddings(game));
        game.Add(new Acts(game));
        game.Add(new Gifts(game));
        game.Add(new InfoCards(game));
        game.Add(new Panels(game));
        game.Add(new Keepers(game));
        game.Add(new ParkGuide(game));
        game.Add(new LandRegister(game));
        game.Add(new FrontDoors(game));
        game.Add(new Decorating(game));
        game.Add(new Chest(game));
        game.Add(new HouseShop(game));
        game.Add(new EstateAgent(game));
        game.Add(new CasinoLobby(game));
        game.Add(new FrontDesk(game));
        game.Add(new FarmArea(game));
        game.Add(new RaceTrack(game));
        game.Add(new Creels(game));
        game.Add(new FishingGrounds(game));
        game.Add(new FishingVillage(game));
        game.Add(new LuckyDial(game));
    }
}
