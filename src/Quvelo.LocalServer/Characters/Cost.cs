using System.Globalization;

namespace Quvelo.LocalServer.Characters;

/// <summary>An amount in xu or in lượng.</summary>
public sealed record Cost(Currency Currency, int Amount)
{
    private static readonly NumberFormatInfo Dotted = new() { NumberGroupSeparator = "." };

    /// <summary>Of a thing's two prices, the one that a request names; none when it is not sold for that.</summary>
    public static Cost? Of(Currency currency, int xu, int luong) => currency switch
    {
        Currency.Xu when xu > 0 => new(currency, xu),
        Currency.Luong when luong > 0 => new(currency, luong),
        _ => null,
    };

    public static Cost InXu(int amount) => new(Currency.Xu, amount);

    /// <summary>Why a player cannot pay this; none when they can.</summary>
    public string? ObjectionFor(Player player) =>
        player.Wallet.CanPay(Currency, Amount) ? null : Refusals.NotEnough(Currency);

    public override string ToString() =>
        $"{Amount.ToString("N0", Dotted)} {(Currency == Currency.Xu ? "xu" : "lượng")}";
}
