/*
 * Feeds damaged save files to FileKeyValueStore and checks what survives. Each entry in Cases
 * pairs raw bytes with the values that must still be read, the keys that must read as zero and a
 * phrase for the warning. The theory writes those bytes, opens the store, then opens it again to
 * see that the rescue itself reached the disk. A separate fact covers a path where nothing exists
 * yet, which must not count as damage.
 */
using System.Text;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Engine.Tests.Storage;

public sealed class StoreCorruptionTests : IDisposable
{
    /// <summary>A damaged save file, what must still be read from it, what must read as absent,
    /// and words the warning must use to name the fault.</summary>
    sealed record Damage(
        byte[] Contents,
        string Fault,
        Dictionary<string, int> Ints,
        Dictionary<string, float> Floats,
        string[] Lost);

    /// <summary>
    /// The theory receives only a key of this table, so a failing run is listed under a readable
    /// name. Entries finished before the fault count as kept: in "truncated inside a number" the
    /// text stops at 12, which could be the start of 1234, so TotalScore is lost while FirstTime
    /// stays. In "wrong types", 1e20 does not fit an int and 1e40 does not fit a float, but a whole
    /// 1 is accepted as 1f.
    /// </summary>
    static readonly Dictionary<string, Damage> Cases = new()
    {
        ["empty"] = new([], "is empty", [], [], []),
        ["blank"] = new(Utf8(" \n\t "), "is empty", [], [], []),
        ["truncated"] = new(
            Utf8("""{"ints":{"FirstTime":1,"UnlockedLevels":6},"floats":{"Volume":0.4,"Music":0."""),
            "is truncated",
            new() { ["FirstTime"] = 1, ["UnlockedLevels"] = 6 },
            new() { ["Volume"] = 0.4f },
            ["Music"]),
        ["truncated inside a number"] = new(
            Utf8("""{"ints":{"FirstTime":1,"TotalScore":12"""),
            "is truncated",
            new() { ["FirstTime"] = 1 },
            [],
            ["TotalScore"]),
        ["not JSON"] = new(Utf8("FirstTime=1\nVolume=0.5\n"), "is not valid JSON", [], [], ["FirstTime"]),
        ["binary"] = new([0x00, 0xFF, 0x13, 0x37, 0xC3], "is not valid JSON", [], [], []),
        ["content after the data"] = new(
            Utf8("""{"ints":{"GameRated":1}} {"ints":{"GameRated":0}}"""),
            "is not valid JSON",
            new() { ["GameRated"] = 1 },
            [],
            []),
        ["a key that is not UTF-8"] = new(
            Bytes("{\"ints\":{\"FirstTime\":1,\"bad\xff\":2,\"caf\xe9\":3,\"TotalScore\":40}}"),
            "not UTF-8",
            new() { ["FirstTime"] = 1, ["TotalScore"] = 40 },
            [],
            []),
        ["a section name that is not UTF-8"] = new(
            Bytes("{\"\xffints\":{\"Lost\":1},\"floats\":{\"Volume\":0.6}}"),
            "not UTF-8",
            [],
            new() { ["Volume"] = 0.6f },
            ["Lost"]),
        ["not an object"] = new(Utf8("[1, 0.5]"), "does not hold a JSON object", [], [], []),
        // Read only to the limit; the entries complete before it still count.
        ["over 16 MiB"] = new(
            Utf8("""{"ints":{"FirstTime":1,"TotalScore":40,"Padding":""" + new string(' ', 17 * 1024 * 1024) + "1}}"),
            "larger than 16 MiB",
            new() { ["FirstTime"] = 1, ["TotalScore"] = 40 },
            [],
            ["Padding"]),
        ["wrong types"] = new(
            Utf8("""
                {"ints":{"FirstTime":1,"Name":"Ann","Half":1.5,"Huge":1e20,"Rated":true},
                 "floats":{"Volume":0.4,"Music":"loud","Whole":1,"Beyond":1e40},
                 "strings":{"x":"y"}}
                """),
            "\"Name\" is not an integer",
            new() { ["FirstTime"] = 1 },
            new() { ["Volume"] = 0.4f, ["Whole"] = 1f },
            ["Name", "Half", "Huge", "Rated", "Music", "Beyond"]),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the folder and the warning list
    /// start empty every time.
    /// </summary>
    readonly TempFolder folder = new();
    readonly List<string> warnings = [];

    string StorePath => folder.File("store.json");

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void ADamagedFileKeepsWhatCanBeReadWarnsOnceAndIsSetAside(string caseName)
    {
        var damage = Cases[caseName];
        File.WriteAllBytes(StorePath, damage.Contents);

        using (var store = new FileKeyValueStore(StorePath, warnings.Add))
        {
            // Reading comes before the count of warnings, so a warning raised by a read would also
            // break the rule of exactly one. "wrong types" has six unreadable entries and still
            // may warn only once.
            AssertHolds(store, damage);
            var warning = Assert.Single(warnings);
            Assert.Contains(StorePath, warning);
            Assert.Contains(damage.Fault, warning);
            // Compared byte for byte, because the copy has to keep the damage itself, not the
            // salvaged values.
            Assert.Equal(damage.Contents, File.ReadAllBytes(store.CorruptCopyPath));
        }

        // What was salvaged replaced the damaged file, so the next run starts clean.
        warnings.Clear();
        // The first store is closed by now, so this one can know only what is on disk. Without the
        // Clear above, the first run's warning would fail the empty check.
        using var reopened = new FileKeyValueStore(StorePath, warnings.Add);
        AssertHolds(reopened, damage);
        Assert.Empty(warnings);
    }

    [Fact]
    public void AMissingFileOrFolderIsAFreshStartWithoutWarning()
    {
        // Neither the folder "not yet" nor the file exists, so the value read back below also
        // proves that the store creates the folder.
        var path = Path.Combine(folder.Path, "not yet", "store.json");
        using (var store = new FileKeyValueStore(path, warnings.Add))
        {
            Assert.Equal(0, store.GetInt("FirstTime"));
            store.SetInt("FirstTime", 1);
        }

        using var reopened = new FileKeyValueStore(path, warnings.Add);
        Assert.Equal(1, reopened.GetInt("FirstTime"));
        Assert.Empty(warnings);
        Assert.False(File.Exists(reopened.CorruptCopyPath));
    }

    static void AssertHolds(FileKeyValueStore store, Damage damage)
    {
        // Only listed keys are checked; an extra key that the store kept would go unnoticed unless
        // it is in Lost.
        foreach (var (key, value) in damage.Ints)
            Assert.Equal(value, store.GetInt(key));
        foreach (var (key, value) in damage.Floats)
            Assert.Equal(value, store.GetFloat(key));
        foreach (var key in damage.Lost)
        {
            // Lost does not say which section a key came from, so each is asked for both ways; an
            // absent key reads as 0 or 0f.
            Assert.Equal(0, store.GetInt(key));
            Assert.Equal(0f, store.GetFloat(key));
        }
    }

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>One byte per character, so "\xff" and a Latin-1 "\xe9" stay the single bytes they are.</summary>
    static byte[] Bytes(string text) => Encoding.Latin1.GetBytes(text);
}
