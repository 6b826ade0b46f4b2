using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tarnwick.Game.Tests.Host;

/// <summary>The built executable running as a child process, with its own home folder and its
/// output gathered as it comes.</summary>
internal sealed class ExecutableRun
{
    // Only ends a run that hangs: a machine busy with other tests can take long to start one.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(180);

    private readonly Process process;
    private readonly StringBuilder stdout = new();
    private readonly StringBuilder stderr = new();

    private ExecutableRun(Process process) => this.process = process;

    /// <param name="display">The run's DISPLAY: null keeps the test's own, "" takes it away.</param>
    /// <param name="launcher">A command the run is started through (another user's, say).</param>
    public static ExecutableRun Start(IReadOnlyList<string> args, string home, string? display = null, IReadOnlyList<string>? launcher = null)
    {
        string apphost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Tarnwick.exe" : "Tarnwick");
        // A test runner started in the background of a script ignores Ctrl+C, and its children
        // would inherit that: env gives the run the default Ctrl+C a player's terminal gives it.
        string[] command = OperatingSystem.IsLinux() ? [.. launcher ?? [], "env", "--default-signal=INT", apphost] : [apphost];
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in command[1..]) start.ArgumentList.Add(arg);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        if (display == "")
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        else if (display is not null) start.Environment["DISPLAY"] = display;
        var run = new ExecutableRun(new Process { StartInfo = start });
        run.process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (run.stdout) run.stdout.Append(e.Data).Append('\n'); };
        run.process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (run.stderr) run.stderr.Append(e.Data).Append('\n'); };
        run.process.Start();
        run.process.BeginOutputReadLine();
        run.process.BeginErrorReadLine();
        return run;
    }

    public void WaitForLine(string text)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!Output().Contains(text))
        {
            if (process.HasExited || DateTime.UtcNow > deadline)
                throw new TimeoutException($"'{text}' never came; output so far:\n{Output()}");
            Thread.Sleep(20);
        }
    }

    public void Signal(string name) => Assert.Equal(0, kill(process.Id, name == "INT" ? 2 : 15));

    public (int Code, string Stdout, string Stderr) WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the run did not end; output so far:\n{Output()}");
        }
        process.WaitForExit(); // the output readers finish
        lock (stdout) lock (stderr) return (process.ExitCode, stdout.ToString(), stderr.ToString());
    }

    private string Output()
    {
        lock (stdout) return stdout.ToString();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
