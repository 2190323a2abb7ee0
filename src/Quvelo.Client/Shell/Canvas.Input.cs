namespace Quvelo.Client.Shell;

/// <summary>The keys and the pointer, as every element sees them during one tick.</summary>
public static partial class Canvas
{
    // Indexes into the key flags.
    public const int KeyUp = 2;
    public const int KeyLeft = 4;
    public const int KeyFire = 5;
    public const int KeyRight = 6;
    public const int KeyDown = 8;
    public const int KeyStar = 10;
    public const int KeyPound = 11;
    public const int KeySoftLeft = 12;
    public const int KeySoftRight = 13;
    private const int KeyCount = 14;

    public static readonly bool[] keyPressed = new bool[KeyCount];
    public static readonly bool[] keyReleased = new bool[KeyCount];
    public static readonly bool[] keyHold = new bool[KeyCount];

    public static bool isPointerDown;

    /// <summary>The pointer went down in this tick. An element consumes the press by clearing this.</summary>
    public static bool isPointerClick;

    /// <summary>The pointer went up in this tick. An element consumes the release by clearing this.</summary>
    public static bool isPointerRelease;

    // Where the pointer is, and where the current press began.
    public static int px;
    public static int py;
    public static int pxLast;
    public static int pyLast;

    public static void pointerPressed(int x, int y)
    {
        pxLast = px = x;
        pyLast = py = y;
        isPointerClick = true;
        isPointerDown = true;
    }

    public static void pointerDragged(int x, int y)
    {
        px = x;
        py = y;
    }

    public static void pointerReleased(int x, int y)
    {
        pointerDragged(x, y);
        isPointerDown = false;
        isPointerRelease = true;
    }

    /// <summary>The pointer lies in the rectangle, edges included.</summary>
    public static bool isPoint(int x, int y, int w, int h) => px >= x && px <= x + w && py >= y && py <= y + h;

    /// <summary>The pointer is held or has just been released in the rectangle.</summary>
    public static bool isPointer(int x, int y, int w, int h) =>
        (isPointerDown || isPointerRelease) && isPoint(x, y, w, h);

    /// <summary>How far the pointer has been dragged to the left.</summary>
    public static int dx() => pxLast - px;

    /// <summary>How far the pointer has been dragged upward.</summary>
    public static int dy() => pyLast - py;

    /// <summary>Consumes this tick's press and release.</summary>
    public static void clearPointerEdges() => isPointerClick = isPointerRelease = false;

    public static void onKeyPressed(int code) => mapKeyPress(code);

    /// <summary>
    /// Closes the open menu, or the action bar or ring over the map, as a tap beside them would; unless a dialog stands
    /// over them.
    /// </summary>
    public static void onEscape()
    {
        if (currentDialog != null)
        {
            return;
        }

        if (menuMain != null)
        {
            menuMain.closeMenu();
        }
        else if (currentMyScreen is MainMenu actions)
        {
            actions.closeGo();
        }
    }

    public static void onKeyReleased(int code) => mapKeyRelease(code);

    /// <summary>Tests a key press and consumes it.</summary>
    public static bool isKeyPressed(int index)
    {
        var wasPressed = keyPressed[index];
        keyPressed[index] = false;
        return wasPressed;
    }

    public static void clearKeyPressed()
    {
        isPointerRelease = false;
        Array.Clear(keyPressed);
    }

    public static void clearKeyHold()
    {
        isPointerDown = false;
        isPointerRelease = false;
        Array.Clear(keyHold);
    }

    public static void clearKeyReleased()
    {
        isPointerDown = false;
        Array.Clear(keyReleased);
    }

    private static void mapKeyPress(int code)
    {
        routeKey(code);
        if (keyIndex(code) is { } index)
        {
            keyHold[index] = true;
            keyPressed[index] = true;
        }
    }

    private static void mapKeyRelease(int code)
    {
        if (keyIndex(code) is { } index)
        {
            keyHold[index] = false;
            keyReleased[index] = true;
        }
    }

    private static void routeKey(int code)
    {
        if (currentFace != null)
        {
            currentFace.keyPress(code);
        }
        else if (currentDialog != null)
        {
            currentDialog.keyPress(code);
        }
        else if (menuMain == null && ChatTextField.isShow)
        {
            ChatTextField.gI().keyPressed(code);
        }
        else if (menuMain == null)
        {
            currentMyScreen.keyPress(code);
        }
    }

    private static int? keyIndex(int code) => code switch
    {
        MyKeyMap.Fire or '\n' => KeyFire,
        -38 or MyKeyMap.Up => KeyUp,
        -39 or MyKeyMap.Down => KeyDown,
        MyKeyMap.Left => KeyLeft,
        MyKeyMap.Right => KeyRight,
        -6 or MyKeyMap.SoftLeft => KeySoftLeft,
        -7 or MyKeyMap.SoftRight => KeySoftRight,
        '*' => KeyStar,
        '#' => KeyPound,
        _ => null,
    };
}
