using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tarnwick.Engine.Tests.Storage;

/// <summary>
/// One run of the kill-test child: a process that writes an increasing counter to a store and
/// prints each value after writing it. Every printed line is stamped with the parent's clock
/// when the parent reads it, which is never earlier than the moment the child wrote the value.
/// </summary>
sealed class KillChildRun : IDisposable
{
    // The child's build output is copied next to the tests by its project reference.
    static readonly string ChildPath = Path.Combine(AppContext.BaseDirectory, "Tarnwick.StoreKillChild.dll");
    // A child that never writes hangs forever; a crowded machine may take long to start one.
    static readonly TimeSpan StartTimeout = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly Stopwatch clock;
    readonly object gate = new();
    readonly List<(int Value, TimeSpan ReadAt)> printed = [];
    readonly StringBuilder errors = new();
    readonly ManualResetEventSlim firstValueRead = new();
    int? startValue;

    KillChildRun(string storePath, Stopwatch clock)
    {
        this.clock = clock;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ChildPath);
        start.ArgumentList.Add(storePath);
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => OnLine(line.Data);
        process.ErrorDataReceived += (_, line) =>
        {
            lock (gate)
                errors.Append(line.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static KillChildRun Start(string storePath, Stopwatch clock) => new(storePath, clock);

    /// <summary>The counter the child found in the store when it opened it.</summary>
    public int StartValue
    {
        get
        {
            lock (gate)
                return startValue ?? throw new InvalidOperationException("The child printed no start line.");
        }
    }

    public int LastValuePrinted
    {
        get
        {
            lock (gate)
                return printed.Count > 0 ? printed[^1].Value : StartValue;
        }
    }

    public string Errors
    {
        get
        {
            lock (gate)
                return errors.ToString();
        }
    }

    /// <summary>Waits until the child has printed its first written value; returns when it was read.</summary>
    public TimeSpan WaitForFirstValue()
    {
        if (!firstValueRead.Wait(StartTimeout))
            throw new TimeoutException($"The store kill child wrote nothing within {StartTimeout}: {Errors}");
        lock (gate)
            return printed[0].ReadAt;
    }

    /// <summary>Sends SIGKILL and waits until the child is gone and its output is drained.
    /// Returns the moment just before the signal, which is no later than the child's death.</summary>
    public TimeSpan Kill()
    {
        var killedAt = clock.Elapsed;
        process.Kill();
        process.WaitForExit();
        return killedAt;
    }

    /// <summary>The last value whose line had been read before <paramref name="moment"/>, if any.</summary>
    public int? LastValueReadBefore(TimeSpan moment)
    {
        lock (gate)
        {
            var index = printed.FindLastIndex(line => line.ReadAt < moment);
            return index < 0 ? null : printed[index].Value;
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
        firstValueRead.Dispose();
    }

    void OnLine(string? line)
    {
        if (line is null)
            return;
        var readAt = clock.Elapsed;
        lock (gate)
        {
            if (line.StartsWith("start ", StringComparison.Ordinal))
            {
                startValue = int.Parse(line["start ".Length..], CultureInfo.InvariantCulture);
                return;
            }
            printed.Add((int.Parse(line, CultureInfo.InvariantCulture), readAt));
        }
        firstValueRead.Set();
    }
}
