using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Tarnwick.Engine.Tests.Storage;

/// <summary>
/// Kills a process with SIGKILL in the middle of a stream of writes, again and again on the same
/// file. Every bound is set by what the parent saw, never by how fast the machine was: the writer
/// must put a value on disk by itself (waited for, however long a busy machine takes), and after
/// the kill the file must hold at least what the parent read from it just before the signal and at
/// most one value more than the child lived to print. How soon values reach the disk is a speed
/// figure, only reported here.
/// </summary>
[Collection(nameof(StoreKillTests))]
public sealed class StoreKillTests(ITestOutputHelper output) : IDisposable
{
    const int Rounds = 50;
    static readonly TimeSpan Promise = TimeSpan.FromSeconds(0.25);
    static readonly TimeSpan LongestKillDelay = TimeSpan.FromSeconds(0.7);
    // Only keeps a writer that never writes from hanging the run.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AKilledWriterLeavesAFileThatParsesAndHoldsEverythingAlreadyOnDisk()
    {
        var path = folder.File("store.json");
        var clock = Stopwatch.StartNew();
        var lastOnDisk = 0;
        var roundsMissingQuarterSecondValue = 0;
        for (var round = 0; round < Rounds; round++)
        {
            using var child = KillChildRun.Start(path, clock);
            child.WaitForFirstValue();
            Assert.True(child.StartValue == lastOnDisk,
                $"round {round}: the child opened the store at {child.StartValue}, the file held {lastOnDisk}");
            var firstWritten = WaitUntilTheFileHolds(path, child.StartValue + 1, round);
            Thread.Sleep(KillDelay(round));
            var seenBeforeKill = ReadCounterAndHalf(path, round).Counter;
            var killedAt = child.Kill();

            Assert.True(child.Errors.Length == 0, $"round {round}: the child warned: {child.Errors}");
            var (counter, half) = ReadCounterAndHalf(path, round);
            // The child may have written one value more than it lived to print.
            var mayHold = child.LastValuePrinted + 1;
            Assert.True(counter >= seenBeforeKill && counter >= firstWritten && counter <= mayHold,
                $"round {round}: the file holds {counter}, expected {seenBeforeKill}..{mayHold} (kill at {killedAt.TotalSeconds:F3} s)");
            // Both values come from one snapshot: the float is written right after the integer.
            Assert.True(half * 2 == counter || half * 2 == counter - 1,
                $"round {round}: the file holds counter {counter} with half {half}");

            if (counter < (child.LastValueReadBefore(killedAt - Promise) ?? child.StartValue))
                roundsMissingQuarterSecondValue++;
            lastOnDisk = counter;
        }
        output.WriteLine($"{Rounds} kills in {clock.Elapsed.TotalSeconds:F1} s; in {roundsMissingQuarterSecondValue} the file lacked a value printed more than {Promise.TotalSeconds} s before the kill; final counter {lastOnDisk}");
    }

    /// <summary>Waits for the child's writer to put at least <paramref name="value"/> on disk by
    /// itself; returns the counter the file then held.</summary>
    static int WaitUntilTheFileHolds(string path, int value, int round)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var counter = ReadCounterAndHalf(path, round).Counter;
            if (counter >= value)
                return counter;
            Assert.True(waited.Elapsed < Patience, $"round {round}: the writer put nothing on disk in {Patience}");
            Thread.Sleep(5);
        }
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

/// <summary>Each round starts a process and the kill moments should spread over the writer's cycle,
/// so the kills run after the project's other tests, not while those crowd the processors.</summary>
[CollectionDefinition(nameof(StoreKillTests), DisableParallelization = true)]
public sealed class StoreKillRunsAlone;
