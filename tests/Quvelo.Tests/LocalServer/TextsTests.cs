/*
 * Checks against the shop's own text file that Texts puts values into its holes in order and
 * throws when a text or value is missing.
 */
using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Core;

namespace Quvelo.Tests.LocalServer;

public sealed class TextsTests
{
    private static readonly Texts Shopping = Texts.Load("shopping-texts.json");

    [Fact]
    public void Holes_are_filled_in_the_order_they_stand_whatever_the_values_are()
    {
        Assert.Equal(
            "Thuê Áo dài 7 ngày với giá 1.500 xu?",
            Shopping["rentQuestion", "Áo dài", 7, new Cost(Currency.Xu, 1500)]);
        // The cast passes null as one value, which fills its hole with nothing, and not as a
        // missing list of values.
        Assert.Equal("Bạn đã mua .", Shopping["bought", (string?)null]);
        Assert.Equal("Giỏ đồ của bạn đã đầy.", Shopping["basketIsFull"]);
    }

    [Fact]
    public void A_missing_text_or_value_is_an_error_and_not_a_blank()
    {
        Assert.Throws<KeyNotFoundException>(() => Shopping["noSuchText"]);
        Assert.Throws<FormatException>(() => Shopping["rentQuestion", "Áo dài"]);
    }
}
