/*
 * Fixes how many units of an item to buy, derives the currency and cost from the item's prices,
 * and words a list of such purchases as the question put to the player. The number is set on
 * creation, while currency and cost are worked out at each reading.
 */
namespace Quvelo.Client.Farm.Care;

/// <summary>One purchase that automatic care proposes, for the need numbered <paramref name="type"/>.</summary>
public sealed class AutoCareBuyItem(FarmItem item, int type, int missing)
{
    private const int Fewest = 10;
    private const int Most = 99;

    public readonly FarmItem item = item;
    public readonly int type = type;
    /// <summary>
    /// A need for 3 buys 10, and a need for 150 buys 99.
    /// </summary>
    public readonly int number = Math.Clamp(missing, Fewest, Most);

    /// <summary>Xu whenever the item has a price in xu.</summary>
    public int typeShop => item.priceXu > 0 ? FarmPayment.Xu : FarmPayment.Gold;

    public int money => number * (typeShop == FarmPayment.Xu ? item.priceXu : item.priceLuong);

    public static string buildAutoBuyConfirmText(string title, IReadOnlyList<AutoCareBuyItem> buys)
    {
        // A purchase counts towards one currency only, and a currency without purchases totals 0.
        int total(int currency) => buys.Where(buy => buy.typeShop == currency).Sum(buy => buy.money);

        return string.Join('\n',
        [
            title,
            .. buys.Select(buy => buy.describe()),
            $"Tổng: {total(FarmPayment.Xu)} {T.xu} - {total(FarmPayment.Gold)} {T.gold}",
            "Đồng ý mua và chăm sóc?",
        ]);
    }

    private string describe()
    {
        var name = item.des.Length > 0 ? item.des : $"Vật phẩm {item.ID}";
        return $"{name} x{number}: {money} {(typeShop == FarmPayment.Xu ? T.xu : T.gold)}";
    }
}
