/*
 * Checks the part catalogue that the server loads against what the client and the shops rely on,
 * and the rule for a newcomer's first clothes. Each case gets a town of its own, since xUnit
 * builds the class anew for it and disposes of it afterwards. The services are reached through the
 * server's Run.
 */
using Quvelo.LocalServer.Accounts;
using Quvelo.LocalServer.Catalogue;
using Quvelo.LocalServer.Characters;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.LocalServer;

public sealed class CatalogueTests : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();

    private PartCatalogue Catalogue => town.Server.Run(game => game.Get<PartCatalogue>());

    public void Dispose() => town.Dispose();

    /// <summary>
    /// A number missing from the catalogue gives a null layer, which equals no expected one, so it
    /// fails like a part on the wrong layer.
    /// </summary>
    [Theory]
    [InlineData(PartLayer.Head, new[] { 0 })]
    [InlineData(PartLayer.Face, new[] { 4, 5, 6, 7, 8, 9, 10, 11, 12, 20, 107, 606 })]
    [InlineData(PartLayer.Top, new[] { 2475, 2477, 2480 })]
    [InlineData(PartLayer.Bottom, new[] { 2476, 2478 })]
    [InlineData(PartLayer.Hat, new[] { 300 })]
    [InlineData(PartLayer.Hand, new[] { 302 })]
    public void The_parts_that_the_client_names_by_number_exist(int layer, int[] ids) =>
        Assert.All(ids, id => Assert.Equal(layer, Catalogue.Find(id)?.Layer));

    [Theory]
    [InlineData(Gender.Male)]
    [InlineData(Gender.Female)]
    public void Every_shop_tab_has_stock_for(Gender gender)
    {
        // Pools the layers of the given shops, so a layer passes if either shop of a pair stocks
        // it for this gender.
        int[] Layers(params int[] shops) =>
            [.. shops.SelectMany(Catalogue.StockOf).Where(part => part.Suits(gender)).Select(part => part.Layer)];

        // The first set is the required minimum; the shops may stock other layers too.
        Assert.Superset(new HashSet<int> { 10, 20 }, Layers(1, 6).ToHashSet());
        Assert.Superset(new HashSet<int> { 40, 50 }, Layers(2, 7).ToHashSet());
        Assert.Superset(new HashSet<int> { 60, 70 }, Layers(3, 8).ToHashSet());
        Assert.Superset(new HashSet<int> { 10, 20, 52, 55, 60, 70 }, Layers(26).ToHashSet());
    }

    /// <summary>
    /// The order of the parts is free, as the two allowed looks show. The refused ones are the male
    /// look on a female, 76 in place of 50, 51 added while 30 is missing, and a complete look with
    /// 2001 on top.
    /// </summary>
    [Theory]
    [InlineData(true, Gender.Male, new[] { 110, 50, 4, 30, 0 })]
    [InlineData(true, Gender.Female, new[] { 0, 4, 37, 57, 115 })]
    [InlineData(false, Gender.Female, new[] { 110, 50, 4, 30, 0 })]
    [InlineData(false, Gender.Male, new[] { 110, 76, 4, 30, 0 })]
    [InlineData(false, Gender.Male, new[] { 110, 50, 51, 4, 0 })]
    [InlineData(false, Gender.Male, new[] { 110, 50, 4, 30, 0, 2001 })]
    public void A_new_character_gets_only_the_free_clothes_of_its_gender(bool isAllowed, Gender gender, int[] look) =>
        Assert.Equal(isAllowed, town.Server.Run(game => game.Get<Onboarding>().IsStarterLook(gender, look)));
}
