namespace Quvelo.Client.City.Tutorial;

/// <summary>
/// The guide who shows a new character around while <see cref="Canvas.isInitChar"/> holds. Each place has a script of
/// steps, and each step has pages. Wherever the player arrives, a new guide reads out that place's next step; after
/// its last page the box stays as a blinking reminder, and the player is free to do what it says.
/// </summary>
public partial class Welcome : QvMain
{
    /// <summary>The guide is reading and shows its commands; false once the box is only a reminder.</summary>
    public static bool isPaintArrow;

    /// <summary>The guide is showing the way out of a place.</summary>
    public static bool isOut;

    /// <summary>The screen that the guide belongs to. On any other it neither shows nor takes input.</summary>
    public static MyScreen? lastScr;

    private static readonly int[] directionKeys = [2, 4, 6, 8];

    /// <summary>The pages of the step, each split into lines.</summary>
    private string[][] chats = [];

    private Reminder? reminder;

    /// <summary>The page shown.</summary>
    private int next;

    public Welcome()
    {
        isOut = false;
        isPaintArrow = true;
        center = new Command(T.next, IActionClick);
        left = new Command(T.close, IActionLeft);
    }

    /// <summary>The guide is reading on the current screen, whose own commands and map taps wait meanwhile.</summary>
    public static bool isPointing => isOnScreen && isPaintArrow;

    /// <summary>The guide's last words are blinking on the current screen.</summary>
    public static bool isReminding => isOnScreen && !isPaintArrow;

    public static bool isOnScreen => Canvas.welcome is not null && lastScr == Canvas.currentMyScreen;

    private static bool isCovered =>
        Canvas.currentDialog is not null || Canvas.menuMain is not null || Canvas.currentFace is not null;

    /// <summary>The chat bar lies where the commands do.</summary>
    private static bool showsCommands => isPaintArrow && !ChatTextField.isShow;

    private bool isLastPage => next >= chats.Length - 1;

    /// <summary>Ends the tour and forgets how far it came, so that the next new character gets all of it.</summary>
    public static void endTour()
    {
        Canvas.welcome = null;
        Canvas.isInitChar = false;
        lastScr = null;
        indexMiniMap = indexMapScr = indexKhuMuaSam = indexFarmPath = indexFarm = indexFish = indexShop = indexTask = 0;
    }

    public override void updateKey()
    {
        if (!isPointing || isCovered)
        {
            return;
        }

        foreach (var key in directionKeys)
        {
            Canvas.keyHold[key] = false;
        }

        if (showsCommands)
        {
            Canvas.paint.setDrawPointer(left, center, right);
            Canvas.paint.setBack();
            base.updateKey();
        }
    }

    private static void IActionClick() => Canvas.welcome?.click();

    private static void IActionLeft() => Canvas.startOKDlg(T.usureStop, IActionLeft1);

    private static void IActionLeft1()
    {
        endTour();
        removeArrow();
        releaseCamera();
        MapScr.gI().initCmd();
        Canvas.endDlg();
    }

    private void setText(string[] pages)
    {
        chats = Array.ConvertAll(pages, page => Canvas.blackF.splitFontBStrInLine(page, wText));
        reminder = new Reminder(pages[^1]);
        next = 0;
        isPaintArrow = true;
    }

    /// <summary>Reads out the step that a script's counter stands at, and moves the counter on.</summary>
    private void read(string[][] script, ref int index) => setText(script[index++]);

    private void click()
    {
        if (isLastPage)
        {
            finishStep();
            return;
        }

        next++;
        if (isLastPage)
        {
            reachLastPage();
        }
    }

    /// <summary>The two streets greet the player first, and only then point at their first door.</summary>
    private void reachLastPage()
    {
        if (LoadMap.TYPEMAP == LoadMap.T_KHU_MUA_SAM && indexKhuMuaSam == 1)
        {
            pointAtDoor(shoppingDoors[0]);
        }
        else if (LoadMap.TYPEMAP == LoadMap.T_CITY && indexMapScr == 1)
        {
            initMapScr();
        }
    }

    private void finishStep()
    {
        releaseCamera();
        switch (LoadMap.TYPEMAP)
        {
            case LoadMap.T_TASK:
            case LoadMap.T_FARMWAY when indexFarmPath == FarmGateStep:
                Canvas.welcome = null;
                break;
            case LoadMap.MAPMAIN when indexMiniMap == Canvas.t.getTextMiniMap().Length:
                initMiniMap();
                break;
            case LoadMap.T_FARM when indexFarm >= BarnStep && !isOut:
                goRoundFarm();
                break;
            case LoadMap.T_FISHING_ADVANCED when !isOut:
                initFish();
                break;
            default:
                isPaintArrow = false;
                break;
        }
    }
}
