/*
 * Checks the limits on quantity and the total price, for an order typed by the player and for one
 * made by automatic care.
 */
using Quvelo.Client.Farm.Care;
using Quvelo.Client.Farm.Catalogue;
using Quvelo.Client.Farm.Shop;

namespace Quvelo.Tests.Farm;

public sealed class PurchaseTests
{
    /// <summary>
    /// 127 at 20 costs 2540, while a total beyond the range of an int stops at its maximum.
    /// </summary>
    [Theory]
    [InlineData("0", 20, 0)]
    [InlineData("127", 20, 2540)]
    [InlineData("127", int.MaxValue, int.MaxValue)]
    [InlineData("128", 20, null)]
    [InlineData("-1", 20, null)]
    [InlineData("năm", 20, null)]
    public void Only_a_quantity_that_the_request_can_carry_is_priced(string typed, int price, int? total) =>
        Assert.Equal(total, Order.Parse(typed, price, 0)?.Xu);

    /// <summary>
    /// A need of 1 is raised to 10, and 100 is lowered to 99. A xu price of 0 turns to the other
    /// currency: 99 times 2 is 198.
    /// </summary>
    [Theory]
    [InlineData(1, 15, 10, 1, 150)]
    [InlineData(48, 15, 48, 1, 720)]
    [InlineData(100, 0, 99, 2, 198)]
    public void Automatic_care_buys_10_to_99_and_prefers_xu(int missing, int xu, int number, int currency, int money)
    {
        var purchase = new AutoCareBuyItem(new FarmItem { priceXu = xu, priceLuong = 2 }, 0, missing);

        Assert.Equal((number, currency, money), (purchase.number, purchase.typeShop, purchase.money));
    }
}
