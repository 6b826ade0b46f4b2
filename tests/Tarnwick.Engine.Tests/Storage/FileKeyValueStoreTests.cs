/*
 * Exercises the file-backed store against a real file in a temporary folder: what a reader gets
 * back, when the file is written, and what happens while writing is refused. Open passes
 * warnings.Add as the store's warning callback, so tests can check both the number and the text of
 * warnings. Tests of lasting values dispose one store and open a second on the same path, so that
 * only the file links the two. Others read the file directly while the store is still open.
 */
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

    FileKeyValueStore Open() => new(StorePath, warnings.Add);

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
        store.FlushNow();
        // A second refusal, with a new value, must not add a second warning.
        store.SetInt("UnlockedLevels", 5);
        store.FlushNow();

        var warning = Assert.Single(warnings);
        Assert.Contains(StorePath, warning);
        Assert.Equal(5, store.GetInt("UnlockedLevels"));
        Assert.StartsWith("the save file cannot be written", store.SaveProblem);

        // Let the writer thread fail too (its batch window is far shorter); it must survive that
        // and try again by itself.
        Thread.Sleep(300);
        // No setter or flush follows, so the 5 can reach the disk only through the store's own
        // retry.
        Directory.Delete(StorePath);
        WaitForFile();
        Assert.Equal(5, StoreAssert.IntOnDisk(StorePath, "UnlockedLevels"));
        Assert.Single(warnings);
        Assert.Null(store.SaveProblem);
    }

    /// <summary>Generous bound: callers check that the writer acts by itself, not how fast.</summary>
    void WaitForFile()
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // File.Exists is false for a folder, so a folder at this path does not end the wait. On
        // timeout the method just returns, and the caller's read of the file fails instead.
        while (!File.Exists(StorePath) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
    }
}
