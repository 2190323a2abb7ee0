/*
 * An immutable set of balances, in which Plus and Minus return a changed copy and CanPay tells
 * beforehand whether a price is covered.
 */
namespace Quvelo.LocalServer.Characters;

/// <summary>A character's money at one moment.</summary>
public sealed record Wallet(int Xu = 0, int Luong = 0, int LockedLuong = 0, int Chips = 0)
{
    public bool CanPay(Currency currency, int price) => price >= 0 && price <= Spendable(currency);

    /// <summary>The wallet with an amount added; a balance stops at the most that a message can carry.</summary>
    internal Wallet Plus(Currency currency, int amount) => currency switch
    {
        Currency.Xu => this with { Xu = Sum(Xu, amount) },
        Currency.Luong => this with { Luong = Sum(Luong, amount) },
        Currency.LockedLuong => this with { LockedLuong = Sum(LockedLuong, amount) },
        Currency.Chips => this with { Chips = Sum(Chips, amount) },
        _ => throw new ArgumentOutOfRangeException(nameof(currency)),
    };

    /// <summary>
    /// Expects a price that CanPay has accepted, since nothing here stops a balance at zero. With
    /// 50 lượng, 30 locked and a price of 45, the locked 30 go first and 35 lượng remain.
    /// </summary>
    internal Wallet Minus(Currency currency, int price)
    {
        var locked = currency == Currency.Luong ? Math.Min(price, LockedLuong) : 0;
        return Plus(Currency.LockedLuong, -locked).Plus(currency, locked - price);
    }

    private static int Sum(int balance, int amount) => (int)Math.Min((long)balance + amount, int.MaxValue);

    /// <summary>
    /// Two int balances can add up to more than an int holds, hence long. An unknown currency gives
    /// -1, so that even a price of 0 is refused.
    /// </summary>
    private long Spendable(Currency currency) => currency switch
    {
        Currency.Xu => Xu,
        Currency.Luong => (long)Luong + LockedLuong,
        Currency.LockedLuong => LockedLuong,
        Currency.Chips => Chips,
        _ => -1,
    };
}
