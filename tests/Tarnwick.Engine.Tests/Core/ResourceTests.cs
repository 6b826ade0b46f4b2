/*
 * Checks how ResourceLoader finds, caches and refuses resources by name, using a temporary folder
 * that is deleted after each case. Loads report failure through a false result and an error text
 * instead of throwing.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class ResourceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-res-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Being a record it compares by value, which the equality check on the loaded object depends
    /// on.
    /// </summary>
    private sealed record Sample(int Score, string Name);

    [Fact]
    public void A_failed_load_is_tried_again_on_the_next_access()
    {
        var loader = new ResourceLoader(folder);
        // The same loader is used throughout, so a remembered failure would make the later load
        // fail although the file is good by then.
        Assert.False(loader.TryLoadJson<Sample>("Scores", null, out _, out var missing));
        Assert.Equal("not found", missing);

        File.WriteAllText(Path.Combine(folder, "Scores.json"), "{ not json");
        Assert.False(loader.TryLoadJson<Sample>("Scores", null, out _, out var malformed));
        Assert.NotEmpty(malformed);

        File.WriteAllText(Path.Combine(folder, "Scores.json"), """{"Score": 40, "Name": "roller"}""");
        Assert.True(loader.TryLoadJson<Sample>("Scores", null, out var sample, out _));
        Assert.Equal(new Sample(40, "roller"), sample);

        // With the file gone only the cache can answer, and the text request is served by what the
        // JSON load of the same name stored.
        File.Delete(Path.Combine(folder, "Scores.json"));
        Assert.True(loader.TryLoadText("Scores", out _, out _)); // a good load stays cached
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Names_cannot_reach_outside_the_resource_folders(string name)
    {
        var loader = new ResourceLoader(folder);
        Assert.False(loader.TryLoadText(name, out _, out var error));
        // The error differs from "not found", which shows that the name itself was refused.
        Assert.Equal("not a resource name", error);
    }
}
