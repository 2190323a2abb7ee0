namespace Quvelo.Client.World.Maps;

// The focus: the nearby creature that the player's actions are aimed at.
public partial class LoadMap
{
    /// <summary>The reach of the focus, in cells.</summary>
    private const int wFocus = 3;

    public static MyObject? focusObj;

    /// <summary>The skin's circle menu of nearby targets is open.</summary>
    public static bool isGo;

    /// <summary>Moves the focus on to the next creature within reach.</summary>
    public static readonly Command cmdNext = new(T.next, focusNext);

    public static void clearFocus()
    {
        focusObj = null;
        MapScr.focusP = null;
    }

    /// <summary>Keeps the focus while it is within reach, and otherwise looks for a new one.</summary>
    public static void setFocus()
    {
        if (TYPEMAP == MAPMAIN || isGo || Canvas.currentMyScreen is MainMenu || Canvas.menuMain is not null)
        {
            return;
        }

        if (focusObj is null)
        {
            focusFrom(0);
        }
        else if (!isWithinReach(focusObj))
        {
            clearFocus();
        }
    }

    private static void focusNext() => focusFrom(focusObj is null ? 0 : playerLists.indexOf(focusObj) + 1);

    private static void focusFrom(int first)
    {
        for (var i = 0; i < playerLists.size(); i++)
        {
            if (setFocus((first + i) % playerLists.size()))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Tries one entry of the creature list; true ends the search, which a hidden character does too.
    /// </summary>
    private static bool setFocus(int i)
    {
        var candidate = playerLists[i];
        if (candidate == own || candidate.catagory is MyObject.PET or MyObject.EFFECT || !isWithinReach(candidate))
        {
            return false;
        }

        if (candidate is not Quvelo { catagory: MyObject.QUVELO } character)
        {
            focusObj = candidate;
        }
        else if (!character.ableShow)
        {
            focusObj = MapScr.focusP = character;
        }

        return true;
    }

    private static bool isWithinReach(MyObject item) =>
        Math.Abs(item.x - own.x) / w < wFocus && Math.Abs(item.y - own.y) / w < wFocus;
}
