using Tarnwick.Engine;
using static Tarnwick.Game.Tests.ScreenRects;

namespace Tarnwick.Game.Tests.Mission;

/// <summary>The HUD's top row laid out in the windows players use: a tool's cue never reaches under the minimap or the pause button.</summary>
public class ToolCueLayoutTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_cues_stand_clear_of_the_minimap_and_the_pause_button(int width, int height)
    {
        using var run = new MissionRun(4); // the excavator, whose cues are the longest
        UserInterface.Of(run.World).ScreenSize = new(width, height);
        run.Frames(2);

        var plates = run.World.AllObjects.Where(o => o.Name == "cueLabel").Select(o => o.GetComponent<Image>()!).ToList();
        Assert.NotEmpty(plates);
        var map = OnScreen(run.World.AllObjects.First(o => o.Name == "Frame" && o.Transform.Parent?.Name == "MiniMap").GetComponent<Image>()!);
        var pause = OnScreen(run.Find("Btn_Paused").GetComponent<Button>()!);
        foreach (var plate in plates)
        {
            var at = Grown(OnScreen(plate), 8);
            Assert.False(Overlap(at, map), $"a cue {at} reaches the minimap {map} at {width}×{height}");
            Assert.False(Overlap(at, pause), $"a cue {at} reaches the pause button {pause} at {width}×{height}");
        }
    }
}
