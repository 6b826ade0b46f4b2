using System.Runtime.InteropServices;

namespace Tarnwick.Engine.Tests.Platform;

public class NativeHeapTests
{
    [Fact]
    public void The_thresholds_are_taken_on_glibc_and_left_alone_elsewhere()
    {
        // On glibc the call must reach the C library and be accepted; a wrong library or entry name throws or returns false.
        bool glibc = OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");
        Assert.Equal(glibc, NativeHeap.KeepFreedMemory());
        Assert.Equal(glibc, NativeHeap.KeepFreedMemory()); // start-up code may run twice in one process (tests, hosts)
    }
}
