/*
 * Calls single rules of the world with small inputs and compares exact results: texts, the place
 * of a name, the steps of a moving point, and records read from bytes. The byte tests spell out
 * messages in hex, so each expected field can be traced to its digits. TakenRoom keeps its boxes
 * in static state, so its test encloses the calls between Begin and End.
 */
using Quvelo.Client.World.Chat;
using Quvelo.Client.World.Data;
using Quvelo.Client.World.Effects;
using Quvelo.Client.World.Objects;
using Quvelo.Client.Ui.Skin;
using Quvelo.Client.World.Maps;
using Quvelo.Client.World.Parts;
using Quvelo.Platform;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.World;

/// <summary>The rules and layouts of the world that need no running game.</summary>
public sealed class RulesTests
{
    /// <summary>
    /// Zero seconds gives the finished text instead of a number. A zero between two parts is kept:
    /// 3605 is 1 hour, 0 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "Hoan thanh")]
    [InlineData(45, "45")]
    [InlineData(125, "2:5")]
    [InlineData(3605, "1:0:5")]
    public void The_cooking_time_has_no_leading_zeros(int seconds, string text) =>
        Assert.Equal(text, ImageObj.cookingTimeText(seconds));

    /// <summary>
    /// The taken name spans 100 to 140. A gap of 3 on either side still counts as touching (143, or
    /// 57 with its right edge at 97), while a gap of 5 does not. The lifted top is 100 - 17 - 1 =
    /// 82.
    /// </summary>
    [Theory]
    [InlineData(140, 82)]
    [InlineData(143, 82)]
    [InlineData(145, 100)]
    [InlineData(57, 82)]
    [InlineData(55, 100)]
    [InlineData(120, 82)]
    public void A_name_stands_above_a_name_that_it_would_touch_or_cover(float left, float top)
    {
        var taken = new Box(100, 100, 40, 17);
        TakenRoom.Begin();
        TakenRoom.Take(taken);
        var placed = TakenRoom.liftName(new Box(left, 100, 40, 17));
        TakenRoom.End();

        Assert.Equal(new Box(left, top, 40, 17), placed);
    }

    [Fact]
    public void A_point_halves_its_way_to_the_target()
    {
        var point = new Point(0, 0);
        point.setPosTo(100, 0);

        // The tuple is evaluated from left to right, so x is read after the move.
        var steps = Enumerable.Range(0, 8).Select(_ => (point.translate(), point.x));

        // Halves are cut to whole units, 75 + 12 = 87. From 98 the point jumps to the target and
        // returns 0, and later calls return -1.
        Assert.Equal([(1, 50), (1, 75), (2, 87), (2, 93), (2, 96), (2, 98), (0, 100), (-1, 100)], steps);
    }

    [Fact]
    public void Part_entries_are_read_by_kind_and_indexed_by_id()
    {
        // After the count of 4, each entry has an id, two prices and a number that picks its kind:
        // FFFE (-2) a PartSmall, FFFF (-1) an APartInfo, 3 a PartFollow. Single bytes are signed
        // where offsets need it: F6 is -10 and EC is -20.
        var bytes = WireMessage.FromHex(
            "0004"
            + "0001 00000064 0002 FFFE 0001 41 1A 0009"
            + "0003 000001F4 0000 FFFF 0001 42 01 14 02 05 000A" + string.Concat(Enumerable.Repeat("000B F6 EC", 15))
            + "0007 00000000 0004 0003 006C"
            + "FFF0 00000000 0000 0003 006C");

        var table = QuveloData.setArrayPart(QuveloData.readQuveloPart(bytes, isSimple: false));

        // The entry with id FFF0, which is -16 as a signed short, gets no slot.
        Assert.Equal([1, 3, 7], table.Index().Where(slot => slot.Item != null).Select(slot => slot.Index));
        Assert.True(table[1] is PartSmall { name: "A", sell: 26, idIcon: 9, price: [100, 2] });
        Assert.True(table[3] is APartInfo
        {
            zOrder: 20, gender: 2, level: 5, idIcon: 10, imgID: [.., 11], dx: [.., -10], dy: [.., -20],
        });
        Assert.True(table[7] is PartFollow { follow: 3, color: 108, price: [0, 4] });
    }

    /// <summary>
    /// Only ordinary prices are multiplied: 7FFF becomes -1, and the negative FFFE stays -2.
    /// </summary>
    [Theory]
    [InlineData("7FFF", -1)]
    [InlineData("0005", 5000)]
    [InlineData("FFFE", -2)]
    public void Furniture_is_priced_in_thousands(string xu, int price)
    {
        var type = QuveloData.readMapItemType(
            WireMessage.FromHex($"0001 0044 0000 0000 0514 0001 FE F0 {xu} 0003 01 01 01 FF"))[0];

        Assert.Equal((price, 3, -16, -1), (type.priceXu, type.priceLuong, type.dy, type.listNotTrans[0].y));
    }

    /// <summary>
    /// The language comes from the instance's own flag, so no global setting has to be changed
    /// here.
    /// </summary>
    [Theory]
    [InlineData(LoadMap.T_PIG_TROUGH, false, "Cho heo ăn")]
    [InlineData(LoadMap.T_DOG_TROUGH, false, "Cho chó ăn")]
    [InlineData(LoadMap.T_DOG_TROUGH, true, "Feed Dog")]
    public void A_trough_is_labelled_with_the_animal_that_eats_there(int code, bool isEnglish, string label) =>
        Assert.Equal(label, new PlaceLabels { IsEnglish = isEnglish }.Of(code));
}
