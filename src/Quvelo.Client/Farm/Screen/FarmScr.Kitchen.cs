namespace Quvelo.Client.Farm.Screen;

public partial class FarmScr
{
    private const int CookingTab = 1;

    /// <summary>The recipe of the dish that is cooking or ready; 0 when the kitchen is empty.</summary>
    public static int foodID;

    /// <summary>The seconds until the dish is ready.</summary>
    public static int remainTime;

    // Where the dish is drawn over the kitchen, and rises from when it is collected.
    public static int xPosCook;
    public static int yPosCook;

    /// <summary>The second in which the countdown last ran.</summary>
    private static int curTimeCooking;

    /// <summary>The server has just told how long the dish has left.</summary>
    public static void restartDishClock() => curTimeCooking = Canvas.getSecond();

    public static void startCooking(int recipeId, int minutes)
    {
        foodID = recipeId;
        remainTime = minutes * FarmTime.SecondsPerMinute;
        curTimeCooking = Canvas.getSecond();
    }

    /// <summary>Starts the dish, or names the first ingredient that is short.</summary>
    public static void doCook(Food recipe)
    {
        for (var i = 0; i < recipe.material.Length; i++)
        {
            if (!hasIngredient(recipe, i))
            {
                Canvas.startOKDlg(T.notEnough + FarmGoods.NameOf(recipe.material[i]));
                return;
            }
        }

        cook(recipe.ID);
    }

    public static bool hasIngredient(Food recipe, int index)
    {
        var id = recipe.material[index];
        return (FarmIds.IsProcessed(id) ? listFarmProduct : itemProduct).CountOf(id) >= recipe.numberMaterial[index];
    }

    public void doOpenCooking()
    {
        var recipes = tabOf([.. FarmData.listFood.toArray().Select(recipe => new CommandCooking1(recipe))]);
        if (foodID <= 0)
        {
            openPopup([T.cook], [recipes]);
            return;
        }

        var dish = new CommandCooking(remainTime != 0 ? T.QuickCooking : T.done, this);
        openPopup([T.cook, T.cooking], [recipes, null], new([null, dish]));
        var popup = PopupShop.gI();
        popup.setCmdLeft(new Command(T.cancel, FarmAction.AskToCancelDish, this), CookingTab);
        PopupShop.focusTap = CookingTab;
        popup.setTap(0);
        popup.setCmyLim();
        popup.setCaption();
        dish.update();
    }

    public void onHarvestCook()
    {
        if (FarmData.getFoodByID(foodID) is { } recipe)
        {
            listFarmProduct.Add(recipe.productID, 1);
            Canvas.addFlyText(0, xPosCook, yPosCook, -1, 0, getFarmItem(recipe.productID)?.IDImg ?? -1);
            foodID = 0;
        }
    }

    private static void cook(int recipeId)
    {
        service.doCooking(recipeId);
        PopupShop.gI().close();
    }

    private static void finishDish()
    {
        PopupShop.gI().close();
        if (remainTime != 0)
        {
            service.nauNhanh(FarmPayment.AskPrice);
        }
        else
        {
            service.doHarvestCook();
        }
    }

    private static void updateTime()
    {
        // The kitchen is not updated while the player is off the farm, and that time counts as well.
        var now = Canvas.getSecond();
        if (remainTime > 0 && now > curTimeCooking)
        {
            remainTime = Math.Max(0, remainTime - (now - curTimeCooking));
            curTimeCooking = now;
        }
    }
}
