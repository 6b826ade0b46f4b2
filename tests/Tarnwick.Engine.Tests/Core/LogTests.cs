using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class LogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Log_lines_and_analytics_reach_the_capture_and_the_files()
    {
        var world = new World();
        using (new FileSinks(folder, world.Log, world.Analytics))
        {
            world.Log.Warning("low fuel");
            world.Analytics.Send("lvl_start", ("lvl", 3));
        }
        Assert.Equal(LogLevel.Warning, world.Log.Entries.Single().Level);
        Assert.Equal(3, world.Analytics.Events.Single().Fields["lvl"]);
        Assert.Contains("low fuel", File.ReadAllText(Path.Combine(folder, "tarnwick.log")));
        Assert.Equal("""{"kind":"analytics","event":"lvl_start","fields":{"lvl":3},"frame":0,"time":0}""",
            File.ReadAllText(Path.Combine(folder, "analytics.jsonl")).Trim());
    }
}
