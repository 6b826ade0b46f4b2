using System.Runtime.InteropServices;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Hands the C heap's free pages back to the system. The software GL driver keeps what the card
/// holds on that heap, and glibc keeps freed blocks for reuse: without this the memory an
/// unloaded scene let go of would still count against the process until a later load reused it.
/// </summary>
internal static class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (EntryPointNotFoundException) { } // a C library without it (musl) returns pages by itself
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
