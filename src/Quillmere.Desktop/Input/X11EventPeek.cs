using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.Desktop.Input;

/// <summary>
/// Looks at the window system's queued events just before Raylib's poll consumes them. Raylib keeps only
/// the button state after a poll, so a press and release taken in one poll (a quick tap, an instant drag)
/// would vanish; here each press and release keeps its order and position. The events stay queued for
/// Raylib: nothing is taken from it.
/// Whether the window is unmapped, fully covered or exposed is noted as each such event is read off the
/// connection, by whoever reads it: the window library reads more events while it handles some (a round trip
/// when the window manager changes the window's state), and those never reach the queue the peek looks at.
/// A restored window whose "mapped" went unseen stayed black, paced as hidden.
/// </summary>
public sealed unsafe class X11EventPeek : IDisposable
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int Expose = 12;
    private const int VisibilityNotify = 15;
    private const int UnmapNotify = 18;
    private const int MapNotify = 19;
    private const int FullyObscured = 2;
    private const uint LeftButton = 1;
    private const uint WheelUp = 4;
    private const uint WheelDown = 5;

    private static readonly int[] Watched = [Expose, VisibilityNotify, UnmapNotify, MapNotify];

    /// <summary>The converters of the watched event types before ours, by type; called first.</summary>
    private static readonly IntPtr[] Converters = new IntPtr[MapNotify + 1];

    /// <summary>The peek the converters report to; there is one window.</summary>
    private static X11EventPeek? watching;

    private readonly IntPtr display;
    private GCHandle self;
    private List<PeekedPress>? into;
    private int seen;
    private bool unmapped;
    private bool obscured;

    private X11EventPeek(IntPtr display)
    {
        this.display = display;
        self = GCHandle.Alloc(this);
        watching = this;
        foreach (int type in Watched)
            Converters[type] = XESetWireToEvent(display, type, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, byte*, IntPtr, int>)&Convert);
    }

    /// <summary>True while the window is unmapped (minimised) or wholly covered.</summary>
    public bool IsHidden => unmapped || obscured;

    /// <summary>Set when part of the window must be drawn again; cleared by the caller.</summary>
    public bool Exposed { get; set; }

    /// <summary>Wheel notches seen so far (up positive); the caller takes and resets them.</summary>
    public float Wheel { get; set; }

    /// <summary>
    /// The peek for the connection the current OpenGL context draws through (Raylib's window), or null
    /// when there is none (not X11, or no libGL to ask).
    /// </summary>
    public static X11EventPeek? ForCurrentContext()
    {
        try
        {
            var display = glXGetCurrentDisplay();
            return display == IntPtr.Zero ? null : new X11EventPeek(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds the left-button presses and releases waiting in the queue to <paramref name="presses"/>; returns how many events of any kind wait.</summary>
    public int Peek(List<PeekedPress> presses)
    {
        into = presses;
        seen = 0;
        // A predicate that never matches visits every queued event (reading the connection first) and removes none.
        var buffer = stackalloc long[24];
        XCheckIfEvent(display, buffer, &Visit, GCHandle.ToIntPtr(self));
        into = null;
        return seen;
    }

    /// <summary>
    /// Sleeps until the window system sends anything or <paramref name="timeoutMs"/> passes, so what arrives is read
    /// the moment it does; <paramref name="arrived"/> tells whether anything came. Returns at once when events
    /// already wait in the library's queue, where the connection would show nothing. False when it cannot wait
    /// (interrupted, or the connection broken): the caller naps instead of waking again at once.
    /// </summary>
    public bool TryWaitForEvents(int timeoutMs, out bool arrived)
    {
        arrived = XEventsQueued(display, QueuedAfterFlush) > 0;
        if (arrived)
            return true;
        var watch = new PollFd { Fd = XConnectionNumber(display), Events = PollIn };
        int ready = Poll(&watch, 1, timeoutMs);
        if (ready < 0 || (watch.Returned & PollBroken) != 0)
            return false;
        arrived = ready > 0;
        return true;
    }

    public void Dispose()
    {
        if (watching == this)
        {
            foreach (int type in Watched)
                XESetWireToEvent(display, type, Converters[type]);
            watching = null;
        }
        if (self.IsAllocated)
            self.Free();
    }

    /// <summary>Xlib's converter of a wire event into an event record, chained: runs with the display locked, so it calls nothing of Xlib's but the converter it replaced.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Convert(IntPtr display, byte* xevent, IntPtr wire)
    {
        int type = *(byte*)wire & 0x7f;
        if (Converters[type] == IntPtr.Zero)
            return 0;
        var previous = (delegate* unmanaged[Cdecl]<IntPtr, byte*, IntPtr, int>)Converters[type];
        int queued = previous(display, xevent, wire);
        if (queued != 0 && watching is { } peek && peek.display == display)
            peek.NoteState(xevent);
        return queued;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Visit(IntPtr display, byte* xevent, IntPtr arg)
    {
        if (GCHandle.FromIntPtr(arg).Target is X11EventPeek peek)
            peek.Note(xevent);
        return 0;
    }

    private void Note(byte* e)
    {
        seen++;
        int type = *(int*)e;
        switch (type)
        {
            case ButtonPress or ButtonRelease:
                // XButtonEvent: x and y at 64 and 68, the button at 84 (LP64).
                uint button = *(uint*)(e + 84);
                var at = new Vector2(*(int*)(e + 64), *(int*)(e + 68));
                if (button == LeftButton)
                    into?.Add(new PeekedPress(at, type == ButtonPress));
                else if (type == ButtonPress && button is WheelUp or WheelDown)
                    Wheel += button == WheelUp ? 1 : -1;
                break;
        }
    }

    private void NoteState(byte* e)
    {
        switch (*(int*)e)
        {
            case Expose:
                Exposed = true;
                break;
            case VisibilityNotify:
                // XVisibilityEvent: the state at 40 (LP64).
                obscured = *(int*)(e + 40) == FullyObscured;
                Exposed |= !obscured;
                break;
            case UnmapNotify:
                unmapped = true;
                break;
            case MapNotify:
                unmapped = false;
                Exposed = true;
                break;
        }
    }

    private const int QueuedAfterFlush = 2;
    private const short PollIn = 1;

    // POLLERR, POLLHUP and POLLNVAL.
    private const short PollBroken = 0x8 | 0x10 | 0x20;

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [DllImport("libc", EntryPoint = "poll")]
    private static extern int Poll(PollFd* fds, nuint count, int timeoutMs);

    [DllImport("libX11.so.6")]
    private static extern int XEventsQueued(IntPtr display, int mode);

    [DllImport("libX11.so.6")]
    private static extern int XConnectionNumber(IntPtr display);

    [DllImport("libGL.so.1")]
    private static extern IntPtr glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern IntPtr XESetWireToEvent(IntPtr display, int eventNumber, IntPtr converter);

    [DllImport("libX11.so.6")]
    private static extern int XCheckIfEvent(IntPtr display, long* eventReturn, delegate* unmanaged[Cdecl]<IntPtr, byte*, IntPtr, int> predicate, IntPtr arg);
}
