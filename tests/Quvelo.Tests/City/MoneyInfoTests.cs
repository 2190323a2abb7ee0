/*
 * Checks how a top-up entry's content becomes a web page's address or a card link.
 */
using Quvelo.Client.City.TopUp;

namespace Quvelo.Tests.City;

public sealed class MoneyInfoTests
{
    /// <summary>
    /// The address must begin with the web scheme, not merely contain it. The name is escaped, so
    /// its "&amp;" and "=" cannot add a parameter.
    /// </summary>
    [Theory]
    [InlineData("http://a.example/?n=@username", "http://a.example/?n=L%C3%AA%26x%3D1")]
    [InlineData("file:///bin/sh#http://", null)]
    [InlineData("run http://a.example", null)]
    public void Only_a_web_address_is_opened_and_the_name_cannot_alter_it(string content, string? address) =>
        Assert.Equal(address, new MoneyInfo { smsContent = content }.pageFor("Lê&x=1")?.ToString());

    [Fact]
    public void A_card_link_is_what_follows_its_marker() =>
        Assert.Equal("abc", new MoneyInfo { smsContent = "thẻ napthe:abc" }.cardLink);
}
