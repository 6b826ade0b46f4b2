using System.Text;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Engine.Tests.Storage;

/// <summary>Links planted in the data folder under the store's file names: the files they point
/// at must stay as they were.</summary>
public sealed class StoreLinkTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly TempFolder elsewhere = new();
    readonly List<string> warnings = [];

    public void Dispose()
    {
        folder.Dispose();
        elsewhere.Dispose();
    }

    string StorePath => folder.File("save.json");

    [Theory]
    [InlineData("save.json.tmp")]
    [InlineData("save.json.corrupt")]
    public void APlantedLinkIsReplacedAndItsTargetUntouched(string linkName)
    {
        var target = elsewhere.File("precious.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(folder.File(linkName), target);
        // A damaged file makes the store keep a corrupt copy; the change makes it write a temporary file.
        File.WriteAllText(StorePath, """{"ints":{"FirstTime":1,""");

        using (var store = new FileKeyValueStore(StorePath, warnings.Add))
        {
            store.SetInt("UnlockedLevels", 3);
            store.FlushNow();
        }

        Assert.Equal("keep me", File.ReadAllText(target));
        using var reopened = new FileKeyValueStore(StorePath, warnings.Add);
        Assert.Equal(3, reopened.GetInt("UnlockedLevels"));
        Assert.Equal(1, reopened.GetInt("FirstTime"));
        Assert.Equal("""{"ints":{"FirstTime":1,""", Encoding.UTF8.GetString(File.ReadAllBytes(reopened.CorruptCopyPath)));
    }
}
