using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Routes raylib's own warnings and errors into the engine log (console and log file).</summary>
internal static unsafe class RaylibLogBridge
{
    // raylib calls the callback on the thread that logs, so a thread can hush its own lines alone.
    [ThreadStatic] static bool _quiet;

    /// <summary>Runs <paramref name="action"/> with raylib's lines from this thread left out of the log.</summary>
    public static void Quietly(Action action)
    {
        _quiet = true;
        try { action(); }
        finally { _quiet = false; }
    }

    public static void Install()
    {
        Raylib.SetTraceLogCallback(&OnMessage);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        if (_quiet) return;
        try
        {
            string message = "raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error:
                case TraceLogLevel.Fatal:
                    Log.Error(message);
                    break;
                case TraceLogLevel.Warning:
                    Log.Warning(message);
                    break;
                default:
                    Log.Info(message);
                    break;
            }
        }
        catch
        {
            // An exception must never unwind into native code.
        }
    }
}
