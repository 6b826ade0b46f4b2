using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Tarnwick.Engine.Tests.Storage;

/// <summary>
/// Kills a process with SIGKILL in the middle of a stream of writes, again and again on the same
/// file. The bounds are one-sided so machine noise can only weaken them, never fail them: a
/// value counts as "written before" a moment only if the parent had already read the line the
/// child printed after writing it, and the kill moment is taken before the signal is sent.
/// </summary>
[Collection(nameof(StoreKillTests))]
public sealed class StoreKillTests(ITestOutputHelper output) : IDisposable
{
    const int Rounds = 50;
    static readonly TimeSpan Promise = TimeSpan.FromSeconds(0.25);
    static readonly TimeSpan LongestKillDelay = TimeSpan.FromSeconds(0.7);

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AKilledWriterLeavesAFileThatParsesAndHoldsEverythingOlderThanAQuarterSecond()
    {
        var path = folder.File("store.json");
        var clock = Stopwatch.StartNew();
        var lastOnDisk = 0;
        var roundsWithRequiredValue = 0;
        for (var round = 0; round < Rounds; round++)
        {
            using var child = KillChildRun.Start(path, clock);
            var firstValueReadAt = child.WaitForFirstValue();
            var untilKill = firstValueReadAt + KillDelay(round) - clock.Elapsed;
            if (untilKill > TimeSpan.Zero)
                Thread.Sleep(untilKill);
            var killedAt = child.Kill();

            Assert.True(child.Errors.Length == 0, $"round {round}: the child warned: {child.Errors}");
            Assert.True(child.StartValue == lastOnDisk,
                $"round {round}: the child opened the store at {child.StartValue}, the file held {lastOnDisk}");

            var (counter, half) = ReadCounterAndHalf(path, round);
            var required = child.LastValueReadBefore(killedAt - Promise);
            var mustHold = required ?? child.StartValue;
            // The child may have written one value more than it lived to print.
            var mayHold = child.LastValuePrinted + 1;
            Assert.True(counter >= mustHold && counter <= mayHold,
                $"round {round}: the file holds {counter}, expected {mustHold}..{mayHold} (kill at {killedAt.TotalSeconds:F3} s)");
            // Both values come from one snapshot: the float is written right after the integer.
            Assert.True(half * 2 == counter || half * 2 == counter - 1,
                $"round {round}: the file holds counter {counter} with half {half}");

            if (required is not null)
                roundsWithRequiredValue++;
            lastOnDisk = counter;
        }
        output.WriteLine($"{Rounds} kills in {clock.Elapsed.TotalSeconds:F1} s; {roundsWithRequiredValue} had a value older than {Promise.TotalSeconds} s; final counter {lastOnDisk}");
    }

    /// <summary>Kill delays spread evenly over 0..0.7 s in a scrambled order, so kills land at
    /// every point of the writer's cycle.</summary>
    static TimeSpan KillDelay(int round) => LongestKillDelay * (round * 17 % Rounds / (double)(Rounds - 1));

    /// <summary>Reads the file with a plain JSON parser; before the first write lands there is no file.</summary>
    static (int Counter, float Half) ReadCounterAndHalf(string path, int round)
    {
        if (!File.Exists(path))
            return (0, 0f);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            return (root.GetProperty("ints").GetProperty("counter").GetInt32(),
                root.GetProperty("floats").GetProperty("half").GetSingle());
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or FormatException)
        {
            Assert.Fail($"round {round}: the file does not hold the written values: {e.Message}\n{File.ReadAllText(path)}");
            throw;
        }
    }
}

/// <summary>The kills measure a real-time promise, so they run after the project's other tests,
/// not while those crowd the processors as the test run starts.</summary>
[CollectionDefinition(nameof(StoreKillTests), DisableParallelization = true)]
public sealed class StoreKillRunsAlone;
