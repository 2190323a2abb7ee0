/*
 * Pins how amounts and prices are written and where a zoom comes to rest, by calling static rules
 * directly.
 */
using Quvelo.Client.Shell;

namespace Quvelo.Tests.Shell;

public sealed class RuleTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1050, "1.050")]
    [InlineData(1_005_000, "1.005.000")]
    [InlineData(-5, "-5")]
    [InlineData(-1000, "-1.000")]
    public void Amounts_have_a_dot_between_thousands(int amount, string text) =>
        Assert.Equal(text, Canvas.getMoneys(amount));

    /// <summary>
    /// An amount of 0 or -1 is left out together with the dash, so two zeros give an empty text.
    /// </summary>
    [Theory]
    [InlineData(1000, 5, "1.000xu - 5lượng")]
    [InlineData(1000, -1, "1.000xu")]
    [InlineData(0, 5, "5lượng")]
    [InlineData(0, 0, "")]
    public void A_price_names_the_currencies_it_is_asked_in(int coins, int gold, string text) =>
        Assert.Equal(text, Canvas.getPriceMoney(coins, gold));

    [Theory]
    [InlineData(1.0004f, 1)]
    [InlineData(1.24f, 1)]
    [InlineData(1.25f, 1.5f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(1.9f, 1.5f)]
    [InlineData(2.2f, 2)]
    public void The_zoom_settles_on_a_half_step(float zoom, float settled)
    {
        // The direction is asked again at each step, and the cap of 20 turns an endless approach
        // into a failed assertion. The result need not be the nearest half: 1.9 goes down to 1.5.
        for (var tick = 0; tick < 20 && !ZoomRule.IsSettled(zoom); tick++)
        {
            zoom = ZoomRule.Settle(zoom, ZoomRule.Direction(zoom));
        }

        Assert.Equal(settled, zoom);
    }
}
