/*
 * Reads pixels from an X display through libX11 to tell whether a green button can be seen. One
 * connection, opened with the object, serves each look until Dispose closes it.
 */
using System.Runtime.InteropServices;

namespace Combwick.Bench;

/// <summary>Looks down the middle of an X display. Whole screenshots would slow the program that is timed.</summary>
internal sealed partial class ScreenWatcher(string displayName) : IDisposable
{
    private const string X11 = "libX11.so.6";
    /// <summary>
    /// Xlib's ZPixmap format, in which the bits of one pixel lie together.
    /// </summary>
    private const int WholePixels = 2;
    private const int FewestGreenPixels = 20;

    private readonly nint _display = XOpenDisplay(displayName);

    /// <summary>Nothing on the loading screen is green, and Play is.</summary>
    public bool ShowsGreenButton()
    {
        var (middle, height) = (XDisplayWidth(_display, 0) / 2, XDisplayHeight(_display, 0));
        // Fetches a column one pixel wide over the full height. The mask of -1 has all bits set
        // and so asks for every colour plane. The image is Xlib's memory, which the garbage
        // collector does not free, hence XDestroyImage below.
        var column = XGetImage(_display, XDefaultRootWindow(_display), middle, 0, 1, height, -1, WholePixels);
        var green = Enumerable.Range(0, height).Count(y => IsGreen(XGetPixel(column, 0, y)));
        XDestroyImage(column);
        return green >= FewestGreenPixels;
    }

    public void Dispose() => XCloseDisplay(_display);

    /// <summary>
    /// Green has to exceed both red and blue by more than 60. 0x40A040 passes, as 160 is above 64 +
    /// 60, while the grey 0xA0A0A0 fails, as 160 is not above 220.
    /// </summary>
    private static bool IsGreen(nint rgb) => (byte)(rgb >> 8) > Math.Max((byte)(rgb >> 16), (byte)rgb) + 60;

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial void XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial nint XGetImage(
        nint display, nint window, int x, int y, int width, int height, nint planes, int format);

    [LibraryImport(X11)]
    private static partial nint XGetPixel(nint image, int x, int y);

    [LibraryImport(X11)]
    private static partial void XDestroyImage(nint image);
}
