namespace Quvelo.LocalServer.Characters;

/// <summary>
/// Everyone's money. Nothing here tells a client: answers carry the balances (<see cref="CharacterFields.PutMoney"/>),
/// or <see cref="Player.SendMoney"/> does.
/// </summary>
public sealed class Wallets
{
    private readonly Store store;

    internal Wallets(Store store)
    {
        this.store = store;
        store.Define("""
            CREATE TABLE IF NOT EXISTS wallets (
                owner INTEGER PRIMARY KEY,
                xu INTEGER NOT NULL CHECK (xu >= 0), luong INTEGER NOT NULL CHECK (luong >= 0),
                locked_luong INTEGER NOT NULL CHECK (locked_luong >= 0), chips INTEGER NOT NULL CHECK (chips >= 0))
            """);
    }

    public Wallet Of(int owner) =>
        store.Find(
            $"SELECT xu, luong, locked_luong, chips FROM wallets WHERE owner = {owner}",
            row => new Wallet(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3)))
        ?? new Wallet();

    public void Set(int owner, Wallet w) => store.Execute(
        $"INSERT OR REPLACE INTO wallets VALUES ({owner}, {w.Xu}, {w.Luong}, {w.LockedLuong}, {w.Chips})");

    public void Earn(int owner, Currency currency, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Set(owner, Of(owner).Plus(currency, amount));
    }

    /// <summary>Pays a price, unless it is negative or more than the owner has.</summary>
    public bool TrySpend(int owner, Currency currency, int price)
    {
        var wallet = Of(owner);
        if (!wallet.CanPay(currency, price))
        {
            return false;
        }

        Set(owner, wallet.Minus(currency, price));
        return true;
    }

    /// <summary>Pays a price or refuses the request.</summary>
    public void Spend(int owner, Currency currency, int price) =>
        Require.That(TrySpend(owner, currency, price), Refusals.NotEnough(currency));
}
