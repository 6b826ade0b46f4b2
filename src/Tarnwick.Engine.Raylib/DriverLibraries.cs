using System.Runtime.InteropServices;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Keeps the OpenGL driver's libraries loaded for the life of the process. Closing the window
/// unloads them (the window library lets go of the GL loader it opened), yet the GL entry points
/// raylib looked up stay in its tables: a GL call after that, before the next window opens,
/// jumped into unmapped memory and ended the process. A process that opens one window after
/// another (the tests, the first-run measurement) met it at random. Loaded once more and never
/// let go, a late call lands in the dispatcher's no-context stubs, which do nothing.
/// </summary>
internal static class DriverLibraries
{
    private static readonly string[] DriverNames = ["libGL", "libglapi", "libgallium", "_dri.so", "libEGL"];
    private static readonly HashSet<string> Kept = [];

    /// <summary>Takes a lasting hold on every driver library mapped now; call it once a window is open.</summary>
    public static void KeepLoaded()
    {
        if (!OperatingSystem.IsLinux()) return;
        foreach (string path in MappedDriverFiles())
            if (Kept.Add(path)) NativeLibrary.TryLoad(path, out _);
    }

    /// <summary>The files of the process's mappings that belong to the GL driver.</summary>
    internal static IEnumerable<string> MappedDriverFiles()
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            string path = line[slash..];
            string name = Path.GetFileName(path);
            if (name.Contains(".so") && DriverNames.Any(name.Contains)) yield return path;
        }
    }
}
