/*
 * Offers random numbers, images, record storage, logging, sound, a keyboard, text fields and
 * purchases as calls that have no outside effect. Methods have empty bodies or return a fixed
 * value or their own argument, so nothing reaches a device, a store or a log. State lives in the
 * public static fields and in each TField and TextKeyboard; callers may set it, but no method here
 * changes it. No order of calls is needed.
 */
namespace Quvelo.Client.Basics;

public sealed class MyRandom
{
    /// <summary>
    /// 0 is a valid index into any array that is not empty, so a caller that picks an element this
    /// way gets the first one.
    /// </summary>
    public int nextInt() => 0;
    public int nextInt(int n) => 0;
    public int nextInt(int a, int b) => 0;
}

public static partial class CRes
{
    public static readonly MyRandom r = new();
    public static int rnd(int n) => 0;
    public static int rnd(int a, int b) => 0;
    public static int random(int n) => 0;
    /// <summary>
    /// Gives null whatever the bytes are, so callers need a path for having no image.
    /// </summary>
    public static Image? createImgByByteArray(byte[]? bytes) => null;
    public static Image? createImgByHeader(byte[] header, byte[] data) => null;
    /// <summary>
    /// Returns the very object passed in: the rectangle cuts nothing out, and source and result are
    /// one image.
    /// </summary>
    public static Image createImgByImg(int x, int y, int w, int h, Image img) => img;
    public static Image ScaleTexture(Image img, int w, int h) => img;
    public static void rndaaa() { }
}

public static class RMS
{
    public static void saveRMS(string name, byte[]? data) { }
    /// <summary>
    /// Null stands for no record, even straight after saveRMS with the same name, so callers must
    /// be able to start from their defaults.
    /// </summary>
    public static byte[]? loadRMS(string name) => null;
    public static void delete(string name) { }
    public static void deleteAll() { }
}

public static class Out
{
    public static void report(Exception e, string what) { }
    public static void log(string line) { }
    public static void warn(string line) { }
    public static void error(string line) { }
}

public static partial class SoundManager
{
    public static bool isStop;
    public static bool isOpen;
    public static void playSound(int n) { }
    public static void playSoundBG(int n) { }
    public static void stop() { }
    public static void setVolume(float v) { }
    public static void stopALLBGSound() { }
}

public sealed class TextKeyboard
{
    public string text { get; set; } = "";
    public bool active { get; set; }
}

public static class ipKeyboard
{
    public const int TEXT = 0;
    public const int NUMBERIC = 1;
    public const int PASS = 2;
    /// <summary>
    /// Null until a caller assigns it; openKeyBoard does not set it, so test it before reading text
    /// or active.
    /// </summary>
    public static TextKeyboard? tk;
    public static IKbAction? act;
    public static bool isReset;
    public static bool isVisible => false;
    public static void openKeyBoard(string caption, int type, string text, IKbAction? action, bool hideInput) { }
    public static void close() { }
    /// <summary>Closes the keyboard and forgets it.</summary>
    public static void dismiss() { }
}

/// <summary>
/// The constructor parameters are copied once into the public fields of the same names. Parent and
/// action may be null.
/// </summary>
public sealed class TField(string name, QvMain? parent, IAction? action)
{
    /// <summary>
    /// Types 1 and 2 have the same numbers as NUMBERIC and PASS of ipKeyboard, but 3 has no
    /// counterpart there.
    /// </summary>
    public const int INPUT_TYPE_ANY = 0, INPUT_TYPE_NUMERIC = 1, INPUT_TYPE_PASSWORD = 2, INPUT_ALPHA_NUMBER_ONLY = 3;
    public const int TEXT_GAP_X = 5;
    public static TField? currentTField;
    /// <summary>
    /// The null! only quiets the compiler: the field is null until assigned, which must happen
    /// before its first use.
    /// </summary>
    public static FrameImage tfframe = null!;
    public static int xDu, yDu;
    public string name = name;
    public QvMain? parent = parent;
    public IAction? action = action;
    public int x, y, width, height, maxTextLenght = 40, inputType;
    public bool isUser, autoScaleScreen;
    public string sDefaust = "";
    /// <summary>
    /// Starts empty and can be set only inside this class; setText leaves it alone, so paintedText
    /// stays empty and caretPos stays 0.
    /// </summary>
    public string text { get; private set; } = "";
    public string paintedText => text;
    public int offsetX => 0;
    public int caretPos => text.Length;
    /// <summary>Whether the blinking caret is to be drawn now. It stands at the end of the painted text.</summary>
    public bool isCaretShown => false;
    public static void close() { }
    public void setText(string? value) { }
    public bool keyPressed(int keyCode) => true;
    public void update() { }
    public void setTextBox() { }
    public void paint(MyGraphics g) { }
    public bool isFocused() => false;
    public void setFocusWithKb(bool b) { }
    public void setFocus(bool b) { }
}

public static class iOSPlugins
{
    public static void purchaseItem(string itemID, string userName, string gameID) { }
}
