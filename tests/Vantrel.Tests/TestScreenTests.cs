using Tarnwick.Engine;

namespace Vantrel.Tests;

/// <summary>The package's test screen on the shipped asset.</summary>
public class TestScreenTests
{
    [Fact]
    public void The_pacing_line_is_written_again_only_when_what_it_says_changes()
    {
        using var world = new World();
        world.Scenes.Register(VantrelTestScene.Definition);
        world.Scenes.Load(VantrelTestScene.Name);
        world.EndFrame();
        var test = world.Find("Test Screen")!.GetComponent<Test>()!;
        test.Initialize();

        var shown = new List<string>();
        for (int frame = 0; frame < 60; frame++)
        {
            world.Step(HeadlessHost.FrameSeconds);
            shown.Add(test.pacingText!.Value);
        }

        // A second of the start-up grace counting down in tenths: about ten lines, each written once.
        int lines = shown.Distinct().Count();
        Assert.InRange(lines, 8, 12);
        Assert.Equal(lines, shown.Distinct(ReferenceEqualityComparer.Instance).Count());
    }
}
