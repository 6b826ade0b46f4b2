/*
 * Lays the HUD out at several window sizes and checks that its plates keep a margin from one
 * another. At builds a mission and resizes its screen, Named finds a plate's rectangle on that
 * screen, and the tests grow one rectangle before asking whether it overlaps another.
 */
using Tarnwick.Engine;
using static Tarnwick.Game.Tests.Shell.ScreenRects;

namespace Tarnwick.Game.Tests.Mission;

/// <summary>The HUD laid out in the windows players use: its plates never reach under one another.</summary>
public class HudPlacementTests
{
    /// <summary>
    /// The shapes run from 5:4 (1280×1024) to about 2.37:1 (2560×1080), and 800×600 is the
    /// smallest.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 800, 600 }, { 1024, 768 }, { 1280, 1024 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 } };

    private static MissionRun At(int mission, int width, int height)
    {
        // The size is set after the mission exists, so two frames follow for the layout to adapt.
        // The caller disposes the run.
        var run = new MissionRun(mission);
        UserInterface.Of(run.World).ScreenSize = new(width, height);
        run.Frames(2);
        return run;
    }

    /// <summary>
    /// Takes the first match, active or not; the parent tells apart objects that share a name such
    /// as Frame.
    /// </summary>
    private static Rect Named(MissionRun run, string name, string? parent = null) =>
        OnScreen(run.World.AllObjects.First(o => o.Name == name && (parent is null || o.Transform.Parent?.Name == parent)).GetComponent<RectTransform>()!);

    [Theory, MemberData(nameof(Windows))]
    public void The_tool_cues_stand_clear_of_the_minimap_and_the_pause_button(int width, int height)
    {
        using var run = At(4, width, height); // the excavator, whose cues are the longest
        var plates = run.World.AllObjects.Where(o => o.Name == "cueLabel").Select(o => o.GetComponent<Image>()!).ToList();
        // Without this the loop below would pass with no cue checked.
        Assert.NotEmpty(plates);
        var map = Named(run, "Frame", parent: "MiniMap");
        var pause = Named(run, "Btn_Paused");
        foreach (var plate in plates)
        {
            var at = Grown(OnScreen(plate), 8);
            Assert.False(Overlap(at, map), $"a cue {at} reaches the minimap {map} at {width}×{height}");
            Assert.False(Overlap(at, pause), $"a cue {at} reaches the pause button {pause} at {width}×{height}");
        }
    }

    [Theory, MemberData(nameof(Windows))]
    public void The_speed_stands_clear_of_the_key_strip(int width, int height)
    {
        using var run = At(0, width, height);
        var speed = Named(run, "speedPanel");
        var strip = Named(run, "keyStrip");
        Assert.False(Overlap(Grown(speed, 4), strip), $"the speed {speed} reaches the key strip {strip} at {width}×{height}");
    }
}
