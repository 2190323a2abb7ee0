namespace Quvelo.LocalServer.Casino;

/// <summary>Moves money between the people at a table. Whatever one of them gains, another has lost.</summary>
public sealed class Cashier(Game game)
{
    private Currency Currency => game.Options.UsesChips ? Currency.Chips : Currency.Xu;

    public string NotEnough => Refusals.NotEnough(Currency);

    public int BalanceOf(int playerId)
    {
        var wallet = game.Wallets.Of(playerId);
        return game.Options.UsesChips ? wallet.Chips : wallet.Xu;
    }

    public int BalanceOf(Gambler gambler) => gambler.IsResident ? gambler.Purse : BalanceOf(gambler.Id);

    /// <summary>Pays as much of an amount as the payer has and the payee can hold, and returns that.</summary>
    public int Transfer(Gambler payer, Gambler payee, long amount)
    {
        var paid = (int)Math.Clamp(amount, 0, Math.Min(BalanceOf(payer), int.MaxValue - BalanceOf(payee)));
        if (payer.IsResident)
        {
            payer.Purse -= paid;
        }
        else
        {
            game.Wallets.Spend(payer.Id, Currency, paid);
        }

        if (payee.IsResident)
        {
            payee.Purse += paid;
        }
        else
        {
            game.Wallets.Earn(payee.Id, Currency, paid);
        }

        return paid;
    }

    /// <summary>Tells a player who no longer gets the table's messages about a change of their money.</summary>
    public void Notify(Gambler gambler, int change)
    {
        if (game.Options.UsesChips)
        {
            gambler.Player?.SendChips(change);
        }
        else
        {
            gambler.Player?.SendMoney();
        }
    }
}
