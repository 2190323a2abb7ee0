namespace Quvelo.LocalServer;

/// <summary>
/// Everything the server plays. An area registers its requests, tables and menus in its constructor, where it can
/// <see cref="Game.Get{T}"/> the areas above it.
/// </summary>
internal static class Areas
{
    public static void AddTo(Game game)
    {
        game.Add(new SignIn(game));
        game.Add(new AccountCare(game));
        game.Add(new Onboarding(game));
        game.Add(new PartCatalogue(game));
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
        game.Add(new ParkGuide(game));
        game.Add(new CasinoLobby(game));
        game.Add(new FrontDesk(game));
        game.Add(new FarmArea(game));
    }
}
