using System.Collections;
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

public class BackgroundSceneLoadTests
{
    private sealed class Loader : Component
    {
        public Image Bar = null!;
        public void Begin(string scene) => StartCoroutine(BackgroundSceneLoad.Run(World, scene, Bar));
    }

    /// <summary>A world on a scene "From" with a loader, and a scene "To" of <paramref name="steps"/> build steps.</summary>
    private static (World World, Loader Loader) Setup(int steps, float startFill)
    {
        var world = new World();
        world.Scenes.Register(new SceneDefinition("From", () =>
        {
            var loader = new GameObject("Loader").AddComponent<Loader>();
            loader.Bar = loader.GameObject.AddComponent<Image>();
        }));
        world.Scenes.Register(new SceneDefinition("To", Enumerable.Repeat<Action>(() => new GameObject("piece"), steps).ToArray()));
        world.Scenes.Load("From");
        world.EndFrame();
        var loader = world.Find("Loader")!.GetComponent<Loader>()!;
        loader.Bar.FillAmount = startFill;
        world.Scenes.BuildBudgetSeconds = 0; // one build step a frame, so progress is seen in stages
        return (world, loader);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(6, 0f)]
    [InlineData(6, 0.5f)]
    public void The_bar_only_grows_from_where_it_was_and_the_scene_switches_after_it_reports_ready(int steps, float startFill)
    {
        var (world, loader) = Setup(steps, startFill);
        using var _ = world;
        var bar = loader.Bar;
        loader.Begin("To");
        var fills = new List<float> { bar.FillAmount };
        for (int frame = 0; frame < 30 && world.Scenes.Active.Name == "From"; frame++)
        {
            world.Step();
            fills.Add(bar.FillAmount); // still readable once the switch has destroyed it
        }

        Assert.Equal("To", world.Scenes.Active.Name);
        Assert.Equal(startFill, fills[0]);
        for (int i = 1; i < fills.Count; i++) Assert.True(fills[i] >= fills[i - 1], $"the bar moved back: {string.Join(", ", fills)}");
        Assert.True(fills[^1] >= 0.9f, $"the bar should be near full by the switch: {fills[^1]}");
    }

    [Fact]
    public void Permission_to_switch_comes_in_the_first_pass_that_sees_the_load_ready_and_not_before()
    {
        var (world, loader) = Setup(1, 0f);
        using var _ = world;
        loader.Begin("To");
        Assert.False(world.Scenes.IsLoading); // the load begins a frame later

        world.Step(); // begins, sees progress 0; its one step is built later in the same frame
        Assert.True(world.Scenes.IsLoading);
        Assert.Equal(0f, loader.Bar.FillAmount);
        Assert.Equal("From", world.Scenes.Active.Name);
        world.Step(); // sees 0.9, adds it and permits: the switch ends this frame
        Assert.Equal("To", world.Scenes.Active.Name);
        Assert.Equal(0.9f, loader.Bar.FillAmount, 6);
    }

    [Fact]
    public void Progress_short_of_ready_never_permits_the_switch()
    {
        var (world, loader) = Setup(1000, 0f);
        using var _ = world;
        loader.Begin("To");
        for (int i = 0; i < 200; i++) world.Step();
        Assert.Equal("From", world.Scenes.Active.Name);
        Assert.Equal(1f, loader.Bar.FillAmount); // it ran ahead of the load
    }
}
