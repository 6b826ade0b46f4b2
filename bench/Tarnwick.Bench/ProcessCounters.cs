using System.Runtime.InteropServices;

namespace Tarnwick.Bench;

/// <summary>
/// What the operating system counts for this process: CPU time on every thread (beside wall time
/// it shows a neighbour taking the processor, or helper threads working) and page faults, where
/// the system reports them. Reading either allocates nothing, so it may bracket a timed section.
/// </summary>
public static partial class ProcessCounters
{
    public static TimeSpan CpuTime => Environment.CpuUsage.TotalTime;

    public static bool HasPageFaults { get; } = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Minor and major page faults so far; 0 where the system does not say.</summary>
    public static long PageFaults
    {
        get
        {
            if (!HasPageFaults || getrusage(RusageSelf, out var usage) != 0) return 0;
            return usage.MinorFaults + usage.MajorFaults;
        }
    }

    private const int RusageSelf = 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public long MaxResident, SharedText, UnsharedData, UnsharedStack;
        public long MinorFaults, MajorFaults;
        public long Swaps, BlockIn, BlockOut, MessagesSent, MessagesReceived, Signals, VoluntarySwitches, InvoluntarySwitches;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int getrusage(int who, out Usage usage);
}
