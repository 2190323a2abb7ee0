using System.Globalization;

namespace Quvelo.LocalServer.Shopping;

/// <summary>An amount in xu or in lượng.</summary>
public sealed record Cost(Currency Currency, int Amount)
{
    private static readonly NumberFormatInfo Dotted = new() { NumberGroupSeparator = "." };

    /// <summary>What a part costs in the currency that a request names; none when it is not sold for that.</summary>
    public static Cost? Of(PartInfo part, int currency) => (Currency)currency switch
    {
        Currency.Xu when part.Xu > 0 => new(Currency.Xu, part.Xu),
        Currency.Luong when part.Luong > 0 => new(Currency.Luong, part.Luong),
        _ => null,
    };

    public static Cost InXu(int amount) => new(Currency.Xu, amount);

    /// <summary>Why a player cannot pay this; none when they can.</summary>
    public string? ObjectionFor(Player player) =>
        player.Wallet.CanPay(Currency, Amount) ? null : Wallets.NotEnough(Currency);

    public override string ToString() =>
        $"{Amount.ToString("N0", Dotted)} {(Currency == Currency.Xu ? "xu" : "lượng")}";
}
