using System.Runtime.InteropServices;
using System.Text;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Engine.Tests.Storage;

/// <summary>What a tester, a backup tool or a broken disk can leave under the store's names: the
/// store must open at once, never read without end, and never replace a file it could not keep.</summary>
public sealed class StoreHostileFileTests : IDisposable
{
    // A real hang never ends; the bound only has to outlast a crowded machine.
    static readonly TimeSpan Hang = TimeSpan.FromMinutes(2);

    readonly TempFolder folder = new();
    readonly List<string> warnings = [];

    string StorePath => folder.File("save.json");
    string CorruptPath => StorePath + ".corrupt";

    public void Dispose() => folder.Dispose();

    /// <summary>Each plants something that is not a regular file as the save file.</summary>
    public static TheoryData<string> NotFiles => ["a FIFO", "a link to /dev/zero", "a link to /dev/urandom", "a link to /dev/null"];

    void Plant(string what)
    {
        if (what == "a FIFO") Assert.Equal(0, mkfifo(StorePath, 0b110_100_100));
        else File.CreateSymbolicLink(StorePath, what["a link to ".Length..]);
    }

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void ASaveFileThatIsNotAFileIsSetAsideAtOnceAndAFreshOneWritten(string what)
    {
        Plant(what);
        var target = new FileInfo(StorePath).LinkTarget;

        using (var store = Within(() => new FileKeyValueStore(StorePath, warnings.Add)))
        {
            var warning = Assert.Single(warnings);
            Assert.Contains("not a regular file", warning);
            Assert.Null(store.SaveProblem);
            store.SetInt("UnlockedLevels", 2);
        }

        Assert.Equal(2, StoreAssert.IntOnDisk(StorePath, "UnlockedLevels"));
        // Renamed, not copied (a copy would read without end, or wait for a writer): a link still points where it did.
        var aside = new FileInfo(CorruptPath);
        Assert.True(aside.Exists || aside.LinkTarget is not null);
        Assert.Equal(target, aside.LinkTarget);
    }

    /// <summary>A folder under the copy's name refuses both ways of keeping the damaged file aside.</summary>
    public static TheoryData<string, string> Unkeepable => new()
    {
        { "a damaged file", """{"ints":{"UnlockedLevels":9,"TotalScore":500},"floats":{"Volume":0.4,"Mus""" },
        { "a FIFO", "" },
    };

    [Theory]
    [MemberData(nameof(Unkeepable))]
    public void ASaveThatCannotBeKeptAsideIsNeverReplacedAndTheRunPlaysInMemory(string what, string contents)
    {
        if (what == "a FIFO") Plant(what);
        else File.WriteAllText(StorePath, contents);
        Directory.CreateDirectory(CorruptPath);

        using (var store = Within(() => new FileKeyValueStore(StorePath, warnings.Add)))
        {
            if (what != "a FIFO")
            {
                Assert.Equal(9, store.GetInt("UnlockedLevels"));
                Assert.Equal(0.4f, store.GetFloat("Volume"));
            }
            store.SetInt("TotalScore", 600);
            store.FlushNow();
            Assert.Equal(600, store.GetInt("TotalScore"));
            Assert.NotNull(store.SaveProblem);
            var warning = Assert.Single(warnings);
            Assert.Contains("could not keep a copy", warning);
            Assert.Contains("in memory only", warning);
        }

        Assert.Single(warnings); // closing has nothing to report: nothing was to be written
        if (what != "a FIFO") Assert.Equal(contents, File.ReadAllText(StorePath));
        Assert.False(File.Exists(StorePath + ".tmp"));
        Assert.Empty(Directory.GetFileSystemEntries(CorruptPath));
    }

    /// <summary>Saves far larger than the game's own seven keys, written by the store itself or
    /// padded by an editor, are read whole and kept without a warning.</summary>
    [Theory]
    [InlineData(100_000, 0)]
    [InlineData(7, 1_100_000)]
    public void ALargeValidSaveIsReadWhole(int keys, int padding)
    {
        using (var writer = new FileKeyValueStore(StorePath, warnings.Add))
            for (int i = 0; i < keys; i++)
                writer.SetInt($"key{i}", i);
        if (padding > 0) File.AppendAllText(StorePath, new string(' ', padding));

        using var store = new FileKeyValueStore(StorePath, warnings.Add);
        Assert.Empty(warnings);
        Assert.Equal(keys - 1, store.GetInt($"key{keys - 1}"));
        Assert.Equal(keys / 2, store.GetInt($"key{keys / 2}"));
    }

    [Fact]
    public void AWriteStillFailingWhenTheStoreClosesIsReportedAgainAsLost()
    {
        // A folder where the temporary file goes makes every write fail.
        Directory.CreateDirectory(StorePath + ".tmp");
        var store = new FileKeyValueStore(StorePath, warnings.Add);
        store.SetInt("UnlockedLevels", 4);
        store.FlushNow();
        store.SetInt("UnlockedLevels", 5);
        store.Dispose();

        Assert.Equal(2, warnings.Count);
        Assert.Contains("save.json.tmp is a folder", warnings[0]);
        Assert.Contains("as the game closed", warnings[1]);
        Assert.Contains("lost", warnings[1]);
    }

    [Fact]
    public void AnAppendedFileThatIsAHardLinkGetsAFileOfItsOwn()
    {
        var other = folder.File("other.txt");
        File.WriteAllText(other, "keep me");
        var log = folder.File("tarnwick.log");
        Assert.Equal(0, link(other, log));

        using (var stream = DataFiles.OpenAppend(log))
            stream.Write("a line\n"u8);

        Assert.Equal("keep me", File.ReadAllText(other));
        Assert.Equal("a line\n", File.ReadAllText(log));
    }

    [Fact]
    public void AnAppendedFileThatIsAFifoIsRefusedAtOnce()
    {
        var log = folder.File("tarnwick.log");
        Assert.Equal(0, mkfifo(log, 0b110_100_100));
        var refused = Within(() => Record.Exception(() => DataFiles.OpenAppend(log).Dispose()));
        Assert.Contains("tarnwick.log is a FIFO", Assert.IsType<FileInTheWayException>(refused).Message);
    }

    [Fact]
    public void AFolderUnderAFileNameIsNamedAsSuch()
    {
        Directory.CreateDirectory(folder.File("tarnwick.lock"));
        var refused = Record.Exception(() => DataFolderLock.TryTake(folder.Path));
        Assert.Equal("tarnwick.lock is a folder, not a regular file", Assert.IsType<FileInTheWayException>(refused).Message);
    }

    static T Within<T>(Func<T> work)
    {
        var task = Task.Run(work);
        Assert.True(task.Wait(Hang), "hung opening a file");
        return task.Result;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);

    [DllImport("libc", SetLastError = true)]
    static extern int link(string existing, string newName);
}
