using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Routes raylib's own warnings and errors into the engine log (console and log file).</summary>
internal static unsafe class RaylibLogBridge
{
    public static void Install()
    {
        Raylib.SetTraceLogCallback(&OnMessage);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* text, sbyte* args)
    {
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
