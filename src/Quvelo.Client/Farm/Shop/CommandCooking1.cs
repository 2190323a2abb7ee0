namespace Quvelo.Client.Farm.Shop;

/// <summary>A recipe in the kitchen. While it is focused it also draws its ingredients under the description.</summary>
public sealed class CommandCooking1(Food recipe) : GoodsCell(T.cook, () => FarmScr.doCook(recipe))
{
    private const int Columns = 6;
    private const int Spacing = 50 * QvMain.hd;

    private readonly string[] amounts = [.. recipe.numberMaterial.Select(amount => $"{amount}")];

    public override void paint(MyGraphics g, int x, int y)
    {
        base.paint(g, x, y);
        if (!IsFocused || PopupShop.gI().isHide)
        {
            return;
        }

        // The ingredients stand still in the frame while the cells scroll.
        var (scrollX, scrollY) = (CameraList.cmx, CameraList.cmy);
        g.translate(scrollX, scrollY);
        g.setClip(0, 0, Columns * PopupShop.wCell, PopupShop.h);
        PaintIngredients(g);
        g.setClip(0, 0, Columns * PopupShop.wCell, PopupShop.wCell * PopupShop.numH);
        g.translate(-scrollX, -scrollY);
    }

    protected override IEnumerable<string> Describe()
    {
        yield return recipe.text;
        yield return $"{T.time}{recipe.cookTime}phut";
        if (FarmScr.getFarmItem(recipe.productID) is { } dish && Math.Max(dish.priceXu, dish.priceLuong) > 0)
        {
            yield return T.salePrice + Canvas.getMoneys(dish.priceXu > 0 ? dish.priceXu : dish.priceLuong) + T.xu;
        }

        yield return T.material;

        // Room for the row of ingredients, so that it stays inside the footer.
        yield return "";
    }

    protected override void PaintIcon(MyGraphics g, int x, int y) => FarmGoods.PaintIcon(g, recipe.productID, x, y);

    private void PaintIngredients(MyGraphics g)
    {
        var count = recipe.material.Length;

        // On the blank last line of the description, under the button beside it.
        var middle = PopupShop.descriptionLineTop(PopupShop.descriptionLines - 1) + Canvas.tempFont.getHeight() / 2;
        var textTop = middle - QvMain.hBlack / 2;
        for (var i = 0; i < count; i++)
        {
            var x = PopupShop.w / 2 - 25 + Spacing * (2 * i + 1 - count) / 2;
            var font = FarmScr.hasIngredient(recipe, i) ? Canvas.blackF : Canvas.smallFontRed;
            FarmGoods.PaintIcon(g, recipe.material[i], x, middle);
            font.drawString(g, amounts[i], x + 12 * QvMain.hd, textTop, FontX.LEFT);
            if (i < count - 1)
            {
                Canvas.blackF.drawString(g, "+", x + Spacing * 3 / 5, textTop, FontX.CENTER);
            }
        }
    }
}
