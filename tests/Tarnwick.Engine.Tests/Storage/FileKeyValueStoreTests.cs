using System.Diagnostics;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Engine.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no file or warning carries over
    /// from one to the next.
    /// </summary>
    readonly TempFolder folder = new();
    readonly List<string> warnings = [];

    string StorePath => folder.File("store.json");

    FileKeyValueStore Open() => new(StorePath, warning =>
    {
        lock (warnings)
            warnings.Add(warning);
    });

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AbsentKeysReadZeroAndEachKeyHoldsOneKindOfValue()
    {
        using var store = Open();
        Assert.Equal(0, store.GetInt("UnlockedLevels"));
        Assert.Equal(0f, store.GetFloat("Volume"));

        store.SetInt("Level", 3);
        Assert.Equal(3, store.GetInt("Level"));
        Assert.Equal(0f, store.GetFloat("Level"));

        store.SetFloat("Level", 2.5f);
        Assert.Equal(2.5f, store.GetFloat("Level"));
        Assert.Equal(0, store.GetInt("Level"));
        Assert.Empty(warnings);
        Assert.False(File.Exists(store.CorruptCopyPath));
    }

    [Fact]
    public void ValuesSurviveReopeningBitForBit()
    {
        (string Key, int Value)[] ints = [("FirstTime", 1), ("Min", int.MinValue), ("Max", int.MaxValue), ("", -7), ("quote \" and \\ and ü", 42)];
        (string Key, float Value)[] floats =
        [
            ("Volume", 0.6f), ("Tiny", float.Epsilon), ("Huge", float.MaxValue), ("NegativeZero", -0f),
            ("NaN", float.NaN), ("Up", float.PositiveInfinity), ("Down", float.NegativeInfinity),
        ];
        using (var store = Open())
        {
            // Only the last kind may survive in the file: a leftover 9 among the floats would show
            // up in the GetFloat check after reopening.
            store.SetFloat("Switched", 9f);
            store.SetInt("Switched", 5);
            foreach (var (key, value) in ints)
                store.SetInt(key, value);
            foreach (var (key, value) in floats)
                store.SetFloat(key, value);
        }

        using var reopened = Open();
        foreach (var (key, value) in ints)
            Assert.Equal(value, reopened.GetInt(key));
        // Ordinary equality would accept 0 where -0 was stored; comparing bits does not.
        foreach (var (key, value) in floats)
            StoreAssert.SameFloat(value, reopened.GetFloat(key));
        Assert.Equal(5, reopened.GetInt("Switched"));
        Assert.Equal(0f, reopened.GetFloat("Switched"));
        Assert.Empty(warnings);
    }

    [Fact]
    public void RewritingUnchangedValuesNeverTouchesTheFile()
    {
        using var store = Open();
        store.SetFloat("Volume", 0.8f);
        store.SetInt("TotalScore", 1200);
        // Both values must be on disk before the timestamp is taken, or a pending write could
        // change it during the loop.
        store.FlushNow();
        var writtenAt = File.GetLastWriteTimeUtc(StorePath);
        var contents = File.ReadAllBytes(StorePath);

        // The settings screen writes the volumes every frame.
        for (var frame = 0; frame < 300; frame++)
        {
            store.SetFloat("Volume", 0.8f);
            store.SetInt("TotalScore", 1200);
            store.RequestFlush();
        }
        store.FlushNow();

        Assert.Equal(writtenAt, File.GetLastWriteTimeUtc(StorePath));
        Assert.Equal(contents, File.ReadAllBytes(StorePath));

        // The counter-check: a real change does move the timestamp, so the equality above means
        // that nothing was written.
        store.SetFloat("Volume", 0.6f);
        store.FlushNow();
        Assert.NotEqual(writtenAt, File.GetLastWriteTimeUtc(StorePath));
    }

    [Fact]
    public void AChangeReachesTheDiskWithoutAnyFlush()
    {
        using var store = Open();
        store.SetInt("GameRated", 1);

        WaitForFile();
        Assert.Equal(1, StoreAssert.IntOnDisk(StorePath, "GameRated"));
    }

    [Fact]
    public void AWriteAfterDisposeIsStillSaved()
    {
        var store = Open();
        store.Dispose();
        // Nothing is called on this store afterwards, so the value must be in the file by the time
        // SetInt returns.
        store.SetInt("privacy", 1);

        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("privacy"));
    }

    [Fact]
    public void ARefusedWriteWarnsOnceKeepsTheValueAndIsRetried()
    {
        // A folder where the file should be makes every replacement fail.
        Directory.CreateDirectory(StorePath);
        using var store = Open();
        store.SetInt("UnlockedLevels", 4);
        // The writer thread's own attempt is the first to fail: it warns, and must survive that
        // and try again by itself. Waiting for its warning, not a fixed time, proves it has failed.
        WaitUntil(() => WarningCount() > 0, "the writer thread to report the refused write");
        store.SetInt("UnlockedLevels", 5);
        store.FlushNow();

        var warning = Assert.Single(Warnings());
        Assert.Contains(StorePath, warning);
        Assert.Equal(5, store.GetInt("UnlockedLevels"));
        Assert.StartsWith("the save file cannot be written", store.SaveProblem);

        Directory.Delete(StorePath);
        // The problem is cleared only once the replacement has landed, so the file is complete then.
        WaitUntil(() => store.SaveProblem is null, "the writer thread to retry the write");
        Assert.Equal(5, StoreAssert.IntOnDisk(StorePath, "UnlockedLevels"));
        Assert.Single(Warnings());
    }

    // The writer thread adds warnings while the test reads them.
    int WarningCount()
    {
        lock (warnings)
            return warnings.Count;
    }

    List<string> Warnings()
    {
        lock (warnings)
            return [.. warnings];
    }

    void WaitForFile() => WaitUntil(() => File.Exists(StorePath), $"{StorePath} to be written");

    /// <summary>Polls for what the writer thread does by itself. The bound only keeps a broken
    /// writer from hanging the run; it is far beyond any machine's delay, since callers check that
    /// the writer acts, not how fast.</summary>
    static void WaitUntil(Func<bool> condition, string what)
    {
        var patience = Stopwatch.StartNew();
        while (!condition())
        {
            if (patience.Elapsed > TimeSpan.FromMinutes(2))
                Assert.Fail($"Gave up waiting for {what} after {patience.Elapsed.TotalSeconds:F0} s.");
            Thread.Sleep(10);
        }
    }
}
