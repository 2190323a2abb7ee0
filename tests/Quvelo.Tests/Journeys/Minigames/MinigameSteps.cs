using Quvelo.Client.Minigames.Race;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Characters;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Minigames;

public static class MinigameSteps
{
    public const string Entertainment = "Khu giải trí";

    public static Player OpenMenu(this Player player, string entry) => player.Tap(45, 45).Tap(entry);

    public static Player EnterRace(this Player player) => player.UseCell(LoadMap.T_RACE)
        .UntilInside(() => Canvas.currentMyScreen is RaceScr && Canvas.load == Canvas.LoadNone);

    public static Wallet StoredMoney(this Player player) => player.Town.Server.Run(game => game.Wallets.Of(player.Id));

    public static void SetXu(this Player player, int xu)
    {
        player.Town.Server.Run(game =>
        {
            game.Wallets.Set(player.Id, game.Wallets.Of(player.Id) with { Xu = xu });
            game.Players.Find(player.Id)!.SendMoney();
        });
        player.Wait(0.1);
    }

    /// <summary>Fails unless the client shows the server's xu and lượng, and gives the xu.</summary>
    public static int AgreedXu(this Player player)
    {
        var stored = player.StoredMoney();
        var shown = player.Inside(() => (GameMidlet.quvelo.getMoney(), GameMidlet.quvelo.money[Client.Quvelo.LUONG]));
        Assert.Equal((stored.Xu, stored.Luong), shown);
        return stored.Xu;
    }
}
