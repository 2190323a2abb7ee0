using System.Runtime.InteropServices;

namespace Quvelo.Benchmarks;

/// <summary>
/// What an X display shows, read from outside the programs that draw on it: whether a program's window shows anything
/// other than what the screen showed before the program started. A window's first frame is the first such change,
/// whatever the program says of it. A window that is mapped but not yet drawn shows what was under it, as SDL's windows
/// have no background of their own.
/// </summary>
internal sealed unsafe partial class ShownPixels : IDisposable
{
    private const string Library = "libX11.so.6";
    private const string TestLibrary = "libXtst.so.6";
    private const int ZPixmap = 2;
    private const int IsViewable = 2;
    private const nint Cardinal = 6;
    private const int RevertToPointerRoot = 1;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    // A frame replaces the whole window at once, so a few rows across it show its arrival as well as all of it would,
    // and cost the display far less to read each millisecond.
    private static readonly double[] SampledRows = [0.25, 0.5, 0.75];

    private readonly nint display;
    private readonly nint root;
    private readonly nint processAtom;
    private readonly int width;
    private readonly int height;
    private readonly delegate* unmanaged<nint, nint, int> formerHandler;

    private ShownPixels(nint display)
    {
        this.display = display;
        root = XDefaultRootWindow(display);
        processAtom = XInternAtom(display, "_NET_WM_PID", 0);
        var screen = XDefaultScreen(display);
        (width, height) = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));

        // A window may go between being found and being read; Xlib's own handler would end this process for it.
        formerHandler = XSetErrorHandler(&IgnoreError);
    }

    /// <summary>The display that DISPLAY names; null where it cannot be reached, or is not X.</summary>
    public static ShownPixels? Open()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return null;
        }

        try
        {
            return XOpenDisplay(null) is var display and not 0 ? new ShownPixels(display) : null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The whole screen as it is now, row by row.</summary>
    public Picture Take()
    {
        var image = XGetImage(display, root, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
        try
        {
            if (image->BitsPerPixel != 32)
            {
                throw new NotSupportedException($"The screen has {image->BitsPerPixel} bits a pixel, where 32 are read.");
            }

            var pixels = new uint[width * height];
            for (var y = 0; y < height; y++)
            {
                Row(image, y, width).CopyTo(pixels.AsSpan(y * width, width));
            }

            return new Picture(pixels, width);
        }
        finally
        {
            _ = XDestroyImage(image);
        }
    }

    /// <summary>
    /// Whether a window of the process is on the screen and shows something other than what the picture shows there:
    /// whether the process has drawn a frame.
    /// </summary>
    public bool HasDrawn(int process, Picture before)
    {
        if (Visible(process) is not var (window, x, right, first, last))
        {
            return false;
        }

        foreach (var share in SampledRows)
        {
            var y = Math.Clamp(window.Top + (int)(window.Height * share), first, last - 1);
            if (Read(x, y, right - x, 1) is not { } shown)
            {
                return false;
            }

            if (!shown.AsSpan().SequenceEqual(before.Row(y)[x..right]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a window of the process is on the screen and shows the look given, in what of it the screen holds.</summary>
    public bool Shows(int process, SplashLook look)
    {
        if (Visible(process) is not var (window, x, right, first, last))
        {
            return false;
        }

        var rows = new Dictionary<double, uint[]>();
        foreach (var share in look.RowShares)
        {
            var y = window.Top + (int)(window.Height * share);
            if (y >= first && y < last)
            {
                if (Read(x, y, right - x, 1) is not { } row)
                {
                    return false;
                }

                rows[share] = row;
            }
        }

        return look.IsShownIn((across, down) =>
            rows.TryGetValue(down, out var row) && window.Left + (int)(window.Width * across) - x is var column
                && column >= 0 && column < row.Length
                ? row[column]
                : null);
    }

    /// <summary>Where a window of the process is, in the screen's pixels; null where there is none on the screen.</summary>
    public (int Left, int Top, int Width, int Height)? WindowOf(int process)
    {
        XWindowAttributes attributes;
        return Find(root, process, &attributes) is { } window
            && XTranslateCoordinates(display, window, root, 0, 0, out var left, out var top, out _) != 0
            ? (left, top, attributes.Width, attributes.Height)
            : null;
    }

    /// <summary>A part of the screen as it is now, row by row; null where it cannot be read.</summary>
    public uint[]? Read(int x, int y, int columns, int rows)
    {
        var image = XGetImage(display, root, x, y, (uint)columns, (uint)rows, AllPlanes, ZPixmap);
        if (image is null)
        {
            return null;
        }

        try
        {
            var pixels = new uint[columns * rows];
            for (var row = 0; row < rows; row++)
            {
                Row(image, row, columns).CopyTo(pixels.AsSpan(row * columns, columns));
            }

            return pixels;
        }
        finally
        {
            _ = XDestroyImage(image);
        }
    }

    /// <summary>
    /// Gives the keyboard to a window of the process; false where it has none. Without a desktop to do it, the keys go
    /// where the window that last took them said they should go when it closed, which may be nowhere.
    /// </summary>
    public bool Focus(int process)
    {
        XWindowAttributes attributes;
        if (Find(root, process, &attributes) is not { } window)
        {
            return false;
        }

        _ = XSetInputFocus(display, window, RevertToPointerRoot, 0);
        _ = XSync(display, 0);
        return true;
    }

    /// <summary>
    /// Presses and lets go a key, named as X names it ("a", "BackSpace"), as the keyboard would: the window that has the
    /// keyboard gets it. Sent on this connection, it reaches the display before anything read on it afterwards.
    /// </summary>
    public void Press(string key)
    {
        var code = XKeysymToKeycode(display, XStringToKeysym(key));
        _ = XTestFakeKeyEvent(display, code, 1, 0);
        _ = XTestFakeKeyEvent(display, code, 0, 0);
        _ = XSync(display, 0);
    }

    public void Dispose()
    {
        _ = XSetErrorHandler(formerHandler);
        _ = XCloseDisplay(display);
    }

    /// <summary>The first window under the one given, at any depth, that is on the screen and names the process as its owner.</summary>
    private nint? Find(nint parent, int process, XWindowAttributes* attributes)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
        {
            return null;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                if (OwnerOf(children[i]) == process
                    && XGetWindowAttributes(display, children[i], attributes) != 0
                    && attributes->MapState == IsViewable)
                {
                    return children[i];
                }

                if (Find(children[i], process, attributes) is { } found)
                {
                    return found;
                }
            }

            return null;
        }
        finally
        {
            if (children is not null)
            {
                _ = XFree(children);
            }
        }
    }

    private long? OwnerOf(nint window)
    {
        if (XGetWindowProperty(display, window, processAtom, 0, 1, 0, Cardinal, out _, out var format, out var items, out _, out var value) != 0
            || value is null)
        {
            return null;
        }

        try
        {
            // Xlib hands 32-bit items over as longs.
            return format == 32 && items == 1 ? *(long*)value : null;
        }
        finally
        {
            _ = XFree(value);
        }
    }

    /// <summary>A window of the process, and the columns and rows of it that are on the screen; null where none are.</summary>
    private ((int Left, int Top, int Width, int Height) Window, int X, int Right, int First, int Last)? Visible(int process)
    {
        if (WindowOf(process) is not { } window)
        {
            return null;
        }

        // Only what is on the screen can be read.
        var (x, right) = (Math.Max(window.Left, 0), Math.Min(window.Left + window.Width, width));
        var (first, last) = (Math.Max(window.Top, 0), Math.Min(window.Top + window.Height, height));
        return x < right && first < last ? (window, x, right, first, last) : null;
    }

    /// <summary>A row of an image of the screen's own depth, 24 bits of colour in 32, without the unused byte.</summary>
    private static ReadOnlySpan<uint> Row(XImage* image, int y, int count)
    {
        var row = new Span<uint>(image->Data + (long)y * image->BytesPerLine, count);
        foreach (ref var pixel in row)
        {
            pixel &= 0xFFFFFF;
        }

        return row;
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    /// <summary>What the screen showed, as 0xRRGGBB.</summary>
    public sealed class Picture(uint[] pixels, int width)
    {
        public ReadOnlySpan<uint> Row(int y) => pixels.AsSpan(y * width, width);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct XImage
    {
        public readonly int Width;
        public readonly int Height;
        public readonly int XOffset;
        public readonly int Format;
        public readonly byte* Data;
        public readonly int ByteOrder;
        public readonly int BitmapUnit;
        public readonly int BitmapBitOrder;
        public readonly int BitmapPad;
        public readonly int Depth;
        public readonly int BytesPerLine;
        public readonly int BitsPerPixel;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct XWindowAttributes
    {
        public readonly int X;
        public readonly int Y;
        public readonly int Width;
        public readonly int Height;
        public readonly int BorderWidth;
        public readonly int Depth;
        public readonly nint Visual;
        public readonly nint Root;
        public readonly int Class;
        public readonly int BitGravity;
        public readonly int WinGravity;
        public readonly int BackingStore;
        public readonly nuint BackingPlanes;
        public readonly nuint BackingPixel;
        public readonly int SaveUnder;
        public readonly nint Colormap;
        public readonly int MapInstalled;
        public readonly int MapState;
        public readonly nint AllEventMasks;
        public readonly nint YourEventMask;
        public readonly nint DoNotPropagateMask;
        public readonly int OverrideRedirect;
        public readonly nint Screen;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Library)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(Library)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Library)]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint* children, out uint count);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(
        nint display, nint window, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int format, out nuint items, out nuint bytesAfter, out byte* value);

    [LibraryImport(Library)]
    private static partial int XGetWindowAttributes(nint display, nint window, XWindowAttributes* attributes);

    [LibraryImport(Library)]
    private static partial int XTranslateCoordinates(
        nint display, nint from, nint to, int x, int y, out int toX, out int toY, out nint child);

    [LibraryImport(Library)]
    private static partial XImage* XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(Library)]
    private static partial int XDestroyImage(XImage* image);

    [LibraryImport(Library)]
    private static partial int XFree(void* data);

    [LibraryImport(Library)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    private static partial int XSetInputFocus(nint display, nint window, int revertTo, nuint time);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XStringToKeysym(string name);

    [LibraryImport(Library)]
    private static partial byte XKeysymToKeycode(nint display, nint keysym);

    [LibraryImport(TestLibrary)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);
}
