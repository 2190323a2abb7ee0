namespace Quvelo.Client.City.Houses;

/// <summary>A cell of the house shop, whose part is tried on while the cell is focused.</summary>
public sealed class CommandShop1(HouseGood good, IAction buy) : PartCell(good.Part, T.selectt, buy)
{
    private const int Male = 1;

    protected override IEnumerable<string> Describe(Part part)
    {
        var fitting = GameMidlet.quvelo.gender == Male ? part : QuveloData.getPart(good.GirlPart);
        if (fitting is { isPlaceholder: false })
        {
            MapScr.gI().setQuveloShop(fitting);
        }

        yield return good.Name;
        if (good.TimeLimit.Length > 0)
        {
            yield return good.TimeLimit;
        }

        if (good.Price >= 0)
        {
            yield return $"{T.priceStr}{Canvas.getMoneys(good.Price)} Tim";
        }
    }
}
