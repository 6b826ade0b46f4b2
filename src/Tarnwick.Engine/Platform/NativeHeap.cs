using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>
/// The C heap's habits, set once at start-up. glibc's allocator hands freed memory at the top of
/// the heap back to the system once more than a small amount is free, and serves big blocks by
/// mapping fresh pages; a GL driver that allocates and frees its per-draw buffers every frame
/// then has the heap shrink and regrow each frame, paying a page fault for every page touched
/// again. Holding on to freed memory up to the allocator's own adaptive ceilings from the start
/// keeps those pages mapped; the process's footprint stays at its peak instead of dipping between frames.
/// </summary>
public static class NativeHeap
{
    /// <summary>Blocks below this come from the heap, not fresh mappings (glibc's own upper bound for its adaptive threshold).</summary>
    public const int MapThresholdBytes = 32 << 20;

    /// <summary>Free memory at the heap's top is returned to the system only beyond this.</summary>
    public const int TrimThresholdBytes = 64 << 20;

    private const int TrimThresholdOption = -1, MapThresholdOption = -3;
    private const string GnuLibc = "libc.so.6";

    /// <summary>
    /// Sets the thresholds where the C library is glibc (other systems and C libraries have no such
    /// churn, or other knobs); whether they were taken. Safe to call more than once.
    /// </summary>
    public static bool KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !IsGlibc()) return false;
        // Both, and in this order: setting any threshold by hand ends glibc's adaptation of the others.
        return mallopt(MapThresholdOption, MapThresholdBytes) == 1 && mallopt(TrimThresholdOption, TrimThresholdBytes) == 1;
    }

    /// <summary>
    /// Hands the heap's free pages back to the system now, whatever the thresholds keep: for the
    /// moment a scene has been unloaded (the software GL driver keeps what the graphics card held
    /// on this heap), so that memory a long evening of scene loads let go of is not held at its peak.
    /// </summary>
    public static void ReturnFreedMemory()
    {
        if (OperatingSystem.IsLinux() && IsGlibc()) malloc_trim(0);
    }

    /// <summary>musl and others have no <c>gnu_get_libc_version</c>; their <c>mallopt</c>, where present, does nothing or something else.</summary>
    private static bool IsGlibc()
    {
        if (!NativeLibrary.TryLoad(GnuLibc, out var libc)) return false;
        try { return NativeLibrary.TryGetExport(libc, "gnu_get_libc_version", out _) && NativeLibrary.TryGetExport(libc, "mallopt", out _); }
        finally { NativeLibrary.Free(libc); }
    }

    [DllImport(GnuLibc)]
    private static extern int mallopt(int option, int value);

    [DllImport(GnuLibc)]
    private static extern int malloc_trim(nuint pad);
}
