using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Guesses, before the window opens, whether OpenGL will be drawn by the CPU (Mesa's llvmpipe
/// under Xvfb or a VNC server, or when software rendering is forced). Multisampling costs a
/// software rasterizer four times the pixel work, so the game leaves it off there; a GPU does
/// it nearly for free. On X11 an accelerated server offers DRI2, DRI3 or NVIDIA's GLX; a
/// server with none of them renders in software.
/// </summary>
public static unsafe class GraphicsProbe
{
    public static bool LikelySoftwareRendering()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0") return true;
        if (Environment.GetEnvironmentVariable("GALLIUM_DRIVER") is "llvmpipe" or "softpipe") return true;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false; // Wayland: assume a GPU
        return !X11HasAcceleration();
    }

    static bool X11HasAcceleration()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open)
                || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out IntPtr query)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close)) return true;
            var openDisplay = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)open;
            var queryExtension = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int*, int*, int*, int>)query;
            var closeDisplay = (delegate* unmanaged[Cdecl]<IntPtr, int>)close;
            IntPtr display = openDisplay(null);
            if (display == IntPtr.Zero) return true;
            try
            {
                foreach (string name in (string[])["DRI3", "DRI2", "NV-GLX"])
                {
                    int opcode, firstEvent, firstError;
                    byte[] bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                    fixed (byte* text = bytes)
                        if (queryExtension(display, text, &opcode, &firstEvent, &firstError) != 0) return true;
                }
                return false;
            }
            finally { closeDisplay(display); }
        }
        finally { NativeLibrary.Free(x11); }
    }
}
