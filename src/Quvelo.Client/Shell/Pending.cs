/*
 * Defines negative key codes and static members of Canvas and GameMidlet that callers use for
 * time, layout, fly text, messages and links. The methods keep no state and do not call one
 * another: the void ones have empty bodies, the two clocks return 0 and the bool ones return true.
 */
namespace Quvelo.Client.Shell;

public static class MyKeyMap
{
    /// <summary>
    /// All codes are below zero, so none can equal a character's own code.
    /// </summary>
    public const int Up = -1, Down = -2, Left = -3, Right = -4, Fire = -5, Delete = -8, SoftLeft = -21, SoftRight = -22;
}

public static partial class Canvas
{
    public static long getTick() => 0;
    public static int getSecond() => 0;
    public static void connect() { }
    public static void setSize(int wd, int hd) { }
    public static void resetTrans(MyGraphics g) { }
    public static void resetTransNotZoom(MyGraphics g) { }
    public static void addFlyText(int value, int x, int y, int dir, int delay, int imgIDFarm = -1, int imgIDQuvelo = -1) { }
    public static void addFlyText(int value, int x, int y, int dir, Image? img, int delay) { }
    public static void addFlyTextSmall(string text, int x, int y, int dir, int type, int delay) { }
    public static void setPopupTime(string text) { }
    public static void setInfoSV(string info) { }
    public static bool setShowMsg() => true;
    public static bool setShowIconMenu() => true;
    public static bool isPaintIconVir() => true;
}

public static partial class GameMidlet
{
    public static void useLocalServers() { }
    public static void sendSMS(string data, string to, IAction? successAction, IAction? failAction) { }
    public static void flatForm(string url) { }
}
