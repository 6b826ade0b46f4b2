using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class ScriptTests
{
    [Theory]
    [InlineData("wait abc", 1)]
    [InlineData("# comment\nframes 2.5", 2)]
    [InlineData("frames 1\n\nexplode now", 3)]
    [InlineData("click", 1)]
    [InlineData("dump everything", 1)]
    [InlineData("wait -1", 1)]
    public void Bad_lines_are_reported_with_their_number(string script, int line)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));
        Assert.Equal(line, e.Line);
    }

    [Fact]
    public void Keys_tap_for_one_frame_and_hold_until_released()
    {
        var world = new World();
        var script = new ScriptRunner(ScriptParser.Parse("key Escape\nhold W\nframes 3\nunhold W\nframes 2"), _ => { });
        var seen = new List<string>();
        for (int i = 0; i < 7; i++)
        {
            script.BeforeFrame(world, 1.0 / 60);
            world.Step();
            seen.Add($"{(world.Input.BackPressed ? "B" : "-")}{(world.Input.GetKey("W") ? "W" : "-")}");
        }
        Assert.Equal(["B-", "-W", "-W", "-W", "--", "--", "--"], seen);
    }

    [Fact]
    public void Clicking_a_missing_object_names_the_line()
    {
        var world = new World();
        var script = new ScriptRunner(ScriptParser.Parse("frames 1\nclick PlayButton"), _ => { });
        script.BeforeFrame(world, 0);
        world.Step();
        var e = Assert.Throws<ScriptException>(() => script.BeforeFrame(world, 0));
        Assert.Equal(2, e.Line);
    }
}
