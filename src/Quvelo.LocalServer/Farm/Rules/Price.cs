namespace Quvelo.LocalServer.Farm.Rules;

/// <summary>A price in either currency; 0 where that one is not accepted.</summary>
public sealed record Price(int Xu = 0, int Luong = 0)
{
    public Price Times(int count) => new(Xu * count, Luong * count);

    /// <summary>Refuses the request if the thing is not sold for that currency.</summary>
    public int In(Currency currency)
    {
        var amount = currency switch { Currency.Xu => Xu, Currency.Luong => Luong, _ => 0 };
        Require.That(amount > 0, "Không thể trả bằng loại tiền này.");
        return amount;
    }

    public override string ToString() => $"{Xu} xu hoặc {Luong} lượng";
}
