using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hollek.Engine.Diagnostics;
using Raylib_cs;

namespace Hollek.Desktop.Devices;

/// <summary>
/// raylib's own messages, passed to the game's log: warnings and errors only, since its
/// information lines (every texture, shader and buffer it makes) drown what matters. The sound
/// library's complaints about a missing sound card are not printed at all: the audio device says
/// once that the game runs silent.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int MessageCapacity = 1024;

    private static Log? target;

    /// <summary>From now on raylib writes through <paramref name="log"/>; call it before the window opens.</summary>
    public static void Route(Log log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
        SilenceAlsa();
    }

    /// <summary>Runs <paramref name="action"/> with raylib's warnings held back, for a step whose failure the caller reports itself.</summary>
    public static void Quietly(Action action)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            action();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Receive(int level, sbyte* format, sbyte* args)
    {
        var log = target;
        if (log is null) return;
        var buffer = stackalloc byte[MessageCapacity];
        if (FormatMessage(buffer, MessageCapacity, format, args) < 0) return;
        var text = "raylib: " + Marshal.PtrToStringUTF8((nint)buffer);
        if (level >= (int)TraceLogLevel.Error) log.Error(text);
        else if (level == (int)TraceLogLevel.Warning) log.Warning(text);
        else log.Info(text);
    }

    /// <summary>alsa-lib prints straight to the terminal when it finds no card; a handler that does nothing quiets it.</summary>
    private static void SilenceAlsa()
    {
        try
        {
            SetAlsaErrorHandler(&IgnoreAlsa);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing to quiet.
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void IgnoreAlsa(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial int FormatMessage(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial int SetAlsaErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
