/*
 * Feeds handmade bytes to the readers of the farm's messages and compares the objects they build.
 * One catalogue with an entry in each counted group serves both the full read and the test that
 * cuts it short at each length. The atlas, cell and animal records have small byte strings of
 * their own.
 */
using Quvelo.Client.Farm.Catalogue;
using Quvelo.Client.Farm.Messages;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Farm;

public sealed class FarmWireTests
{
    private const string EightPictures = "0001 0002 0003 0004 0005 0006 0007 0008";

    /// <summary>
    /// The values differ so that a field read from the wrong place shows. The lone 0009 and 0004
    /// have no count before them: they become the second price of the plant and of the price entry
    /// read earlier. The 70 zeros are 35 bytes, and with the 03 behind them they fill a table of 3
    /// by 12, so the 3 must land at [2, 11].
    /// </summary>
    private static readonly byte[] Catalogue = WireMessage.FromHex(string.Concat(
        "0001 03 0001 41 00 00 0002 FFFF 0014 0006 000A", EightPictures,
        "0001 64 0005",
        "0009",
        "0004",
        "0001 32 0001 47 0000 00010000 0002 0003 0019 05DC 05DD 05DE 04", new string('0', 70), "03 01 05DF FFFF 05E1",
        "01 006F 0070 65 06 0001 50 000F 0001",
        "01 0001 0002 0001 58 0003 0004",
        "01 0014 0001 54 000A 01F4 0003 00CE 000B 02", EightPictures,
        "0001 0001 0001 43 00C9 0005 0002 0003 0008 0032 0002",
        "01 00C9 00CA 0001 44 0000006E 00000000"));

    [Fact]
    public void The_ten_groups_of_the_catalogue_are_read_in_their_order()
    {
        var catalogue = FarmCatalogue.Read(Catalogue);

        Assert.Equal(
            [(3, "A", 20, 9, false), (20, "T", 500, 3, true)],
            catalogue.Plants.Select(k => (k.ID, k.name, k.priceSeed[0], k.priceSeed[1], k.isDynamic)));
        Assert.Equal([5, 4], Assert.Single(catalogue.Prices).price);
        Assert.True(Assert.Single(catalogue.Species.toArray())
            is { species: 50, price: [65536, 2], frame: 4, area: 1, iconID: 1503, iconProduct: -1, iconO: 1505 });
        Assert.Equal(3, catalogue.Species[0].arrFrame[2, 11]);
        Assert.Equal(
            [(111, true, 15), (201, false, 110)],
            catalogue.Items.toArray().Select(item => (item.ID, item.isItem, item.priceXu)));
        Assert.True(catalogue.Recipes[0] is { productID: 201, cookTime: 5, material: [3, 50], numberMaterial: [8, 2] });
    }

    /// <summary>
    /// Lengths run from 0 to one byte short of the whole. An InvalidDataException would not pass,
    /// as it does not derive from IOException.
    /// </summary>
    [Fact]
    public void A_catalogue_that_is_cut_off_anywhere_is_refused() => Assert.All(
        Enumerable.Range(0, Catalogue.Length),
        length => Assert.ThrowsAny<IOException>(() => FarmCatalogue.Read(Catalogue[..length])));

    [Fact]
    public void Atlas_regions_lie_at_their_ids_and_a_negative_id_is_refused()
    {
        // One region with id 2 gives an array of three whose first two places stay null. FFFF is
        // read as -1, which has no place in it.
        var regions = FarmAtlas.Read(WireMessage.FromHex("0001 0002 0001 1C 28 18 7F"));

        Assert.True(regions is [null, null, { bigID: 1, x0: 28, y0: 40, w: 24, h: 127 }]);
        Assert.Null(Assert.Single(FarmAtlas.Read([0, 0])));
        Assert.Throws<InvalidDataException>(() => FarmAtlas.Read(WireMessage.FromHex("0001 FFFF 0001 00 00 01 01")));
    }

    [Fact]
    public void The_flags_of_a_cell_and_of_an_animal_keep_their_order()
    {
        // Both records come from one reader, so the animal is read correctly only if the cell took
        // exactly its own bytes.
        var record = new myReader(WireMessage.FromHex("001E 5A 00 01 00 01 0000003C 50 00 02 01 00 01"));

        Assert.Equal(new CellState(30, 90, 0, Dry: true, Worms: false, Weeds: true), CellState.Read(record));
        Assert.Equal(new AnimalState(60, 80, 0, 2, Hungry: true, Diarrhoea: false, Flu: true),
            AnimalState.Read(record));
    }
}
