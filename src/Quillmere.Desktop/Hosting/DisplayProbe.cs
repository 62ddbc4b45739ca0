using System.Runtime.InteropServices;

namespace Quillmere.Desktop.Hosting;

/// <summary>
/// Asks the X server, before the window is opened, whether there is a display at all (opening a window
/// without one crashes inside the native window library) and how much of it the desktop leaves free.
/// </summary>
public static unsafe class DisplayProbe
{
    private const long CardinalAtom = 6;

    /// <summary>
    /// Connects to the display named by DISPLAY; null and a reason when there is none. The connection stays
    /// open until the result is disposed: closing it just before the window library opens its own made that
    /// open fail now and then.
    /// </summary>
    public static DisplayInfo? Probe(out string problem)
    {
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "no display is set (DISPLAY is empty)";
            return null;
        }
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            problem = "the X11 client library (libX11.so.6) is not installed";
            return null;
        }
        if (display == IntPtr.Zero)
        {
            problem = $"the display {name} cannot be reached";
            return null;
        }
        problem = "";
        return new DisplayInfo(WorkArea(display), () => XCloseDisplay(display));
    }

    /// <summary>The desktop's work area of the first virtual desktop, as the window manager publishes it; null without one.</summary>
    private static (int Width, int Height)? WorkArea(IntPtr display)
    {
        IntPtr atom = XInternAtom(display, "_NET_WORKAREA", 1);
        if (atom == IntPtr.Zero)
            return null;
        IntPtr data = IntPtr.Zero;
        try
        {
            int status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, CardinalAtom,
                out _, out int format, out nuint items, out _, out data);
            if (status != 0 || format != 32 || items < 4 || data == IntPtr.Zero)
                return null;
            // Format 32 comes as C longs: x, y, width, height.
            var values = (long*)data;
            return ((int)values[2], (int)values[3]);
        }
        finally
        {
            if (data != IntPtr.Zero)
                XFree(data);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, int delete,
        long requestedType, out IntPtr actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);
}
