using System.Runtime.InteropServices;

namespace Tarnwick;

/// <summary>
/// Whether a window can be opened, asked before the window library tries: on a desktop without a
/// display it fails deep inside and the process dies instead of saying why.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when a display answers (or cannot be asked).</summary>
    public static string? Problem() => OperatingSystem.IsLinux() ? LinuxProblem(Environment.GetEnvironmentVariable("DISPLAY")) : null;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint XOpenDisplay(nint name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XCloseDisplay(nint display);

    private static string? LinuxProblem(string? display)
    {
        // The window library draws through X11; a Wayland session provides one through its X server.
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        // Left loaded: the window library loads the same library right after.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null; // the window library reports it then
        var open = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
        var close = Marshal.GetDelegateForFunctionPointer<XCloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
        nint connection = open(0);
        if (connection == 0) return $"the display {display} does not answer";
        try { return OpenGlProblem(connection, display); }
        finally { close(connection); }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GlXQueryExtension(nint display, out int errorBase, out int eventBase);

    /// <summary>The window draws with OpenGL through GLX; without it the window library fails as hard as without a display.</summary>
    private static string? OpenGlProblem(nint connection, string display)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return "OpenGL is not installed: the packages libgl1 and libgl1-mesa-dri provide it";
        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var export)) return null;
        var query = Marshal.GetDelegateForFunctionPointer<GlXQueryExtension>(export);
        return query(connection, out _, out _) != 0 ? null : $"the display {display} offers no OpenGL (GLX)";
    }
}
