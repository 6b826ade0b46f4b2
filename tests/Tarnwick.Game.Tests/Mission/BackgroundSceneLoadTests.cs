using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Mission;

public class BackgroundSceneLoadTests
{
    /// <summary>Starts the loader from a component of the scene being left, with the bar at <paramref name="startFill"/>.</summary>
    private static (World World, Image Bar) Leaving(int targetSteps, float startFill)
    {
        var world = new World();
        world.Scenes.BuildBudgetSeconds = 0; // one build step a frame
        world.Scenes.Register(new SceneDefinition("Here", ctx => ctx.Create("Bar").AddComponent<Image>()));
        world.Scenes.Register(new SceneDefinition("There", Enumerable.Range(0, targetSteps)
            .Select(i => (Action<SceneBuildContext>)(ctx => ctx.Create($"Part {i}"))).ToArray()));
        world.Scenes.Load("Here");
        world.EndFrame();
        var bar = world.Find("Bar")!.GetComponent<Image>()!;
        bar.FillAmount = startFill;
        bar.StartCoroutine(BackgroundSceneLoad.Run(world, "There", bar));
        return (world, bar);
    }

    [Fact]
    public void The_bar_goes_on_from_where_it_was_adds_the_progress_each_frame_and_never_moves_back()
    {
        var (world, bar) = Leaving(targetSteps: 40, startFill: 0.02f);
        using var _ = world;
        var fills = new List<float>();
        for (int i = 0; i < 100 && world.Scenes.Active.Name != "There"; i++)
        {
            world.Step();
            if (world.Scenes.Active.Name == "Here") fills.Add(bar.FillAmount);
        }
        Assert.Equal("There", world.Scenes.Active.Name);
        Assert.True(fills[0] >= 0.02f, "the bar was reset");
        for (int i = 1; i < fills.Count; i++) Assert.True(fills[i] >= fills[i - 1], $"the bar moved back at frame {i}");
        Assert.Equal(1f, fills[^1]);
        // Summing runs ahead of the load: the bar is full long before the last of 40 steps is built.
        Assert.True(fills.IndexOf(1f) < 20, $"full only after {fills.IndexOf(1f)} frames");
    }

    [Fact]
    public void A_load_that_is_built_when_first_seen_is_permitted_at_once_and_switches_on_a_following_frame()
    {
        var (world, _) = Leaving(targetSteps: 1, startFill: 0);
        using var _ = world;
        world.Step(); // after its frame's wait the loader starts the load, which builds its one step this frame
        Assert.Equal("Here", world.Scenes.Active.Name);
        Assert.True(world.Scenes.IsLoading);
        world.Step(); // the first pass to see 0.9 gives permission; the switch comes at the end of this frame
        Assert.Equal("There", world.Scenes.Active.Name);
    }
}
