using System.Globalization;

namespace Quvelo.Client.Farm.Shop;

/// <summary>A typed quantity and what it costs in either currency.</summary>
public readonly record struct Order(int Count, int Xu, int Gold)
{
    /// <summary>None unless the text is a whole number that the request's one signed byte can carry.</summary>
    public static Order? Parse(string text, int priceXu, int priceGold) =>
        sbyte.TryParse(text, CultureInfo.InvariantCulture, out var count) && count >= 0
            ? new Order(count, Total(count, priceXu), Total(count, priceGold))
            : null;

    private static int Total(int count, int price) => int.CreateSaturating((long)count * price);
}
