/*
 * Runs the same theories over each kind of store, so that the implementations must agree on what a
 * caller sees. Make turns a kind into a writer and a function that yields the reader. A test
 * finishes its writes before calling that function, because for the reopened kind the call
 * disposes the writer.
 */
using Tarnwick.Engine.Storage;

namespace Tarnwick.Engine.Tests.Storage;

/// <summary>What every store promises, run against the in-memory store, the file store, and the
/// file store read back after reopening its file.</summary>
public sealed class StoreContractTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<string> warnings = [];
    /// <summary>
    /// Holds each store made by Open. The reopened kind's first store is disposed by the reader
    /// function and again at the end, so the store's Dispose must tolerate a second call.
    /// </summary>
    readonly List<IDisposable> opened = [];

    public void Dispose()
    {
        // Stores go before the folder, because a store may still write its file while being
        // disposed.
        foreach (var store in opened)
            store.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Make compares these strings by value and treats any kind other than "memory" and "file" as
    /// reopened, so a new kind needs its own branch there.
    /// </summary>
    public static TheoryData<string> Stores => ["memory", "file", "file reopened"];

    /// <summary>Writes go to the first store; reads come from the second, which is the same one
    /// except for the reopened file store.</summary>
    (IKeyValueStore Writer, Func<IKeyValueStore> Reader) Make(string kind)
    {
        if (kind == "memory")
        {
            var memory = new MemoryKeyValueStore();
            return (memory, () => memory);
        }
        var path = folder.File("save.json");
        var file = Open(path);
        if (kind == "file")
            return (file, () => file);
        return (file, () =>
        {
            // Disposing here, not earlier, lets the test's writes finish first; the new store then
            // knows only what the file holds.
            file.Dispose();
            return Open(path);
        });
    }

    FileKeyValueStore Open(string path)
    {
        var store = new FileKeyValueStore(path, warnings.Add);
        opened.Add(store);
        return store;
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void AKeyHoldsTheLastValueWrittenAndReadsZeroAsTheOtherType(string kind)
    {
        var (writer, reader) = Make(kind);
        // Both directions of a type change are covered: the first key ends as 0.5 and reads 0 as
        // an integer, the second ends as 7 and reads 0 as a float.
        writer.SetInt("IntThenFloat", 1);
        writer.SetFloat("IntThenFloat", 0.5f);
        writer.SetFloat("FloatThenInt", 2.5f);
        writer.SetInt("FloatThenInt", 7);
        writer.SetInt("Overwritten", 3);
        writer.SetInt("Overwritten", -4);
        writer.SetInt("Zero", 0);

        var store = reader();
        Assert.Equal(0, store.GetInt("IntThenFloat"));
        Assert.Equal(0.5f, store.GetFloat("IntThenFloat"));
        Assert.Equal(7, store.GetInt("FloatThenInt"));
        Assert.Equal(0f, store.GetFloat("FloatThenInt"));
        Assert.Equal(-4, store.GetInt("Overwritten"));
        Assert.Equal(0, store.GetInt("Zero"));
        Assert.Equal(0, store.GetInt("Absent"));
        Assert.Equal(0f, store.GetFloat("Absent"));
        Assert.Empty(warnings);
        Assert.Null(store.SaveProblem);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void ExtremeValuesAndOddKeysComeBackBitForBit(string kind)
    {
        (string Key, int Value)[] ints = [("Min", int.MinValue), ("Max", int.MaxValue), ("", 9), ("Ünïcode \" \\ key", 5)];
        (string Key, float Value)[] floats = [("NaN", float.NaN), ("Up", float.PositiveInfinity), ("Down", float.NegativeInfinity), ("NegativeZero", -0f), ("Tiny", float.Epsilon)];
        var (writer, reader) = Make(kind);
        foreach (var (key, value) in ints)
            writer.SetInt(key, value);
        foreach (var (key, value) in floats)
            writer.SetFloat(key, value);

        var store = reader();
        foreach (var (key, value) in ints)
            Assert.Equal(value, store.GetInt(key));
        foreach (var (key, value) in floats)
            StoreAssert.SameFloat(value, store.GetFloat(key));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void KeysAreCaseSensitive(string kind)
    {
        var (writer, reader) = Make(kind);
        writer.SetInt("privacy", 1);

        var store = reader();
        Assert.Equal(1, store.GetInt("privacy"));
        // This spelling was never written, so a 1 here would mean that keys are matched without
        // regard to case.
        Assert.Equal(0, store.GetInt("Privacy"));
    }
}
