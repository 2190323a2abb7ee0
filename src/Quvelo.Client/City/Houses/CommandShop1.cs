namespace Quvelo.Client.City.Houses;

/// <summary>A cell of the house shop, whose part is tried on while the cell is focused.</summary>
public sealed class CommandShop1(HouseGood good, IAction buy) : PartCell(good.idPart, T.selectt, buy)
{
    protected override IEnumerable<string> Describe(Part part)
    {
        var fitting = GameMidlet.quvelo.gender == Quvelo.MALE ? part : QuveloData.getPart(good.idPartGirl);
        if (fitting is { isPlaceholder: false })
        {
            MapScr.gI().setQuveloShop(fitting);
        }

        yield return good.nameItem;
        if (good.timeLimit.Length > 0)
        {
            yield return good.timeLimit;
        }

        if (good.price >= 0)
        {
            yield return $"{T.priceStr}{Canvas.getMoneys(good.price)} Tim";
        }
    }
}
