namespace Quvelo.LocalServer.Casino;

/// <summary>What the portal's main menu offers besides the games: buying chips and the list of the best players.</summary>
public sealed class FrontDesk
{
    private const int TopListId = 1;
    private const int TopListLength = 5;

    private readonly Game game;
    private readonly House house;

    public FrontDesk(Game game)
    {
        this.game = game;
        house = game.Get<CasinoLobby>().House;
        game.Router.OnGlobal(Cmd_Message.CHANS_MONEY_XENG, SellChips);
        game.Dialogue.OnTalk(TopListId, ShowBest);
    }

    private void SellChips(Player player, myReader request)
    {
        var xu = request.readInt();
        var chips = (long)xu * house.Data.ChipsPerXu;
        Require.That(game.Options.UsesChips, "Ở đây chơi bằng xu, không cần đổi xèng.");
        Require.That(xu > 0 && player.Wallet.Chips + chips <= int.MaxValue, "Số tiền không hợp lệ.");
        game.Wallets.Spend(player.Id, Currency.Xu, xu);
        game.Wallets.Earn(player.Id, Currency.Chips, (int)chips);
        player.SendChips((int)chips);
        player.Tell($"Đã đổi {xu} xu lấy {chips} xèng. Bạn đang có {player.Wallet.Chips} xèng.");
    }

    private void ShowBest(Player player)
    {
        var best = house.Records.Best(TopListLength);
        Require.That(best.Count > 0, "Chưa có ai thắng ván nào. Hãy là người đầu tiên!");
        game.Dialogue.ShowMenu(player, [.. best.Select(Entry)]);
    }

    private MenuEntry Entry((int Owner, int Wins) row, int rank)
    {
        var name = game.Characters.Find(row.Owner)?.Name;
        return new MenuEntry(
            $"{rank + 1}. {name}",
            asker => asker.Tell($"{name} đã thắng {row.Wins} ván và đang có {house.Cashier.BalanceOf(row.Owner)} xèng."));
    }
}
