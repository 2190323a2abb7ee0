/*
 * Pins down two rules of signing in: the number that TextHash gives for a text, and how
 * ServerTables reads a server list.
 */
using Quvelo.Client.Account.Login;
using Quvelo.Client.Account.Servers;

namespace Quvelo.Tests.Account;

public class SignInRuleTests
{
    /// <summary>
    /// The last two cases share a hash, so the text counts only up to its first NUL.
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("abc", 1099313834)]
    [InlineData("abc\0def", 1099313834)]
    public void The_support_number_is_hashed_as_the_server_does(string text, int hash) =>
        Assert.Equal(hash, TextHash.Of(text));

    [Fact]
    public void A_fetched_server_list_gives_groups_of_servers()
    {
        // What precedes the first * is dropped, and Nam stays as a group without servers.
        var tables = ServerTables.Parse("ignored*Bắc\r\nHà Nội:hn.example:19128\r\nHuế:10.0.0.2:80\r\n*Nam\r\n")!;

        Assert.Equal([["Bắc", "Hà Nội", "Huế"], ["Nam"]], tables.Names);
        Assert.Equal([["hn.example", "10.0.0.2"], []], tables.Hosts);
        Assert.Equal([[19128, 80], []], tables.Ports);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>Not found</html>")]
    [InlineData("*Title")]
    [InlineData("*Title\r\nname:host\r\n")]
    [InlineData("*Title\r\nname:host:70000\r\n")]
    public void Other_texts_give_no_servers(string text) => Assert.Null(ServerTables.Parse(text));
}
