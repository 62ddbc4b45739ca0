using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Diagnostics;

/// <summary>
/// Sends what the native libraries print into the game's log: Raylib's warnings and errors as such, its
/// chatter not at all. The sound library's complaints while it probes for a sound card (dozens of lines
/// on a machine without one) are only counted, for the one line that says the game runs silently.
/// </summary>
public static unsafe class NativeLog
{
    /// <summary>Lines the sound library wanted to print.</summary>
    public static int SoundLibraryComplaints { get; private set; }

    /// <summary>Installs the handlers; call before the window and the sound device open.</summary>
    public static void Route()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylib);
        try
        {
            snd_lib_error_set_handler(&OnAlsa);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, nothing that could print.
        }
    }

    /// <summary>
    /// Raylib warnings that say nothing a player or developer can act on: a glyph's bitmap taller than the
    /// font size (tall bars like "|"), and a missing sound device, which the audio backend reports itself.
    /// </summary>
    private static readonly string[] Unremarkable = ["FONT: Character [", "AUDIO: Failed to initialize playback device"];

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylib(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (Array.Exists(Unremarkable, prefix => message.StartsWith(prefix, StringComparison.Ordinal)))
            return;
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Warning:
                Log.Warning($"[Raylib] {message}");
                break;
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                Log.Error($"[Raylib] {message}");
                break;
        }
    }

    // The handler is variadic in C; only the fixed arguments are read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsa(sbyte* file, int line, sbyte* function, int error, sbyte* format) => SoundLibraryComplaints++;

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
