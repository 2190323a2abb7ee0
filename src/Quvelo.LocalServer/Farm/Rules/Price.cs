namespace Quvelo.LocalServer.Farm.Rules;

/// <summary>A price in either currency; 0 where that one is not accepted.</summary>
public sealed record Price(int Xu = 0, int Luong = 0)
{
    private static Texts Text => Texts.Load("farm-texts.json");

    public Price Times(int count) => new(Xu * count, Luong * count);

    /// <summary>Has a player pay in one of the currencies, and gives the amount; or refuses the request.</summary>
    public int ChargeTo(Player player, Currency currency)
    {
        var cost = Require.Found(Cost.Of(currency, Xu, Luong), Text["cannotPayThatWay"]);
        player.Pay(cost);
        return cost.Amount;
    }

    public override string ToString() => Text["xuOrLuong", Xu, Luong];
}
