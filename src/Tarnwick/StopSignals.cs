using System.Runtime.InteropServices;
using Tarnwick.Engine;

namespace Tarnwick;

/// <summary>
/// Ctrl+C and SIGTERM end the run the way a quit does: the frame in progress finishes, progress is
/// saved and the exit line written. A second signal while that is under way ends the process at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly RunControl control;
    private readonly PosixSignalRegistration[] registrations;
    private int exitCode;

    public StopSignals(RunControl control)
    {
        this.control = control;
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Stop(context, Launcher.ExitInterrupted)),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Stop(context, Launcher.ExitTerminated)),
        ];
    }

    /// <summary>The exit code the signal asks for; null when no signal came.</summary>
    public int? ExitCode => Volatile.Read(ref exitCode) is var code and not 0 ? code : null;

    private void Stop(PosixSignalContext context, int code)
    {
        // Only the first signal is handled; the default action of a second one ends the process.
        if (Interlocked.CompareExchange(ref exitCode, code, 0) != 0) return;
        context.Cancel = true;
        control.RequestStop();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
