/*
 * Checks how World.Scenes swaps scenes, at once through Load or over several frames through
 * LoadAsync. Scenes are registered as lists of build steps, and their objects write to a shared
 * journal that shows what woke, ran or was destroyed. The tests drive frames by hand with Step or
 * EndFrame and read the load's progress between them. AllowSceneActivation is set to false where a
 * test needs to look at a load that is built but not yet switched to.
 */
using System.Collections;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Menu gets one build step for each object, named menu0, menu1 and so on, so menuSteps sets
    /// how many steps a background load has to spread over frames. GamePlay is a single step.
    /// </summary>
    private static World WorldWithScenes(List<string> journal, int menuSteps = 1)
    {
        var world = new World();
        world.Scenes.Register(new SceneDefinition("Menu", Enumerable.Range(0, menuSteps)
            .Select(i => (Action)(() => Frames.Make($"menu{i}", journal))).ToArray()));
        world.Scenes.Register(new SceneDefinition("GamePlay", () => Frames.Make("play", journal)));
        return world;
    }

    [Fact]
    public void Loading_destroys_the_old_scene_with_its_schedules_while_kept_objects_live_on_and_hear_the_event()
    {
        var journal = new List<string>();
        using var world = WorldWithScenes(journal);
        world.Scenes.Load("Menu");
        world.EndFrame();
        var (keeper, keptRec) = Frames.Make("keeper", journal);
        // This has to come before the second load, which destroys what is not marked as kept.
        GameObject.DontDestroyOnLoad(keeper);
        var heard = new List<string>();
        // Subscribed after Menu is up, so only the GamePlay load can be heard.
        world.Scenes.SceneLoaded += s => heard.Add(s.Name);

        var menu = world.Find("menu0")!.GetComponent<Recorder>()!;
        // With half a second to wait, these calls are still pending when the scene changes. The
        // keeper's call with the same delay is the control: its Ping later proves that enough time
        // went by for the menu's to have run.
        menu.Invoke(nameof(Recorder.Ping), 0.5f);
        menu.StartCoroutine(menu.Steps(new WaitSeconds(0.5f)));
        keptRec.Invoke(nameof(Recorder.Ping), 0.5f);
        world.Step();
        // Clearing here means the later checks see only what happens from the load onwards.
        journal.Clear();

        world.Scenes.Load("GamePlay");
        world.Step();
        Assert.Equal(["GamePlay"], heard);
        Assert.True(menu.IsDestroyed);
        Assert.Contains("menu0.OnDestroy", journal);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal("GamePlay", world.Scenes.Active.Name);

        // Sixty frames are one second, twice the delay of the pending calls.
        Frames.Run(world, 60);
        Assert.DoesNotContain("menu0.Ping", journal);
        Assert.DoesNotContain("menu0.step2", journal);
        Assert.Contains("keeper.Ping", journal);
    }

    [Fact]
    public void Background_load_builds_over_frames_asleep_holds_at_point_nine_and_switches_once_permitted()
    {
        var journal = new List<string>();
        using var world = WorldWithScenes(journal, menuSteps: 4);
        world.Scenes.BuildBudgetSeconds = 0; // one build step a frame, so progress is visible
        world.Scenes.Register(new SceneDefinition("Start", () => Frames.Make("start", journal)));
        // Start gives the switch an old scene to destroy, so the test can see that this happens
        // only once permission is given.
        world.Scenes.Load("Start");
        world.EndFrame();
        journal.Clear();

        var op = world.Scenes.LoadAsync("Menu");
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            world.Step();
            seen.Add(op.Progress);
        }
        // Progress is 0.9 times the share of steps built: with four steps, 0.9 × 1/4 = 0.225, then
        // 0.45, 0.675 and 0.9. The last tenth is kept for the switch.
        Assert.Equal([0.225, 0.45, 0.675, 0.9, 0.9], seen.Take(5).Select(p => Math.Round(p, 3)));
        Assert.All(seen.Skip(3), p => Assert.Equal(0.9f, p));
        Assert.DoesNotContain(journal, j => j.StartsWith("menu")); // built but not woken
        Assert.Null(world.Find("menu0"));
        Assert.False(op.IsDone);

        // Permission given between frames takes effect during the next Step, when progress goes
        // from 0.9 to 1, the menu objects wake and the old scene goes.
        op.AllowSceneActivation = true;
        world.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Contains("menu0.Awake", journal);
        Assert.Contains("start.OnDestroy", journal);
        Assert.NotNull(world.Find("menu3"));
    }

    /// <summary>A budget in steps, not seconds: slow steps or a busy machine do not change the
    /// frame a load finishes on, and a generous time budget does not either.</summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    [InlineData(9, 1)]
    public void A_load_with_a_budget_in_steps_builds_on_the_same_frames_however_long_the_steps_take(int stepsPerFrame, int frames)
    {
        using var world = new World();
        // Ten seconds is far more than the five steps of 15 ms need, so only the step count can
        // end a frame's work. Two a frame builds 2 + 2 + 1, three frames; nine a frame builds all
        // five in one.
        world.Scenes.BuildBudgetSeconds = 10;
        world.Scenes.BuildStepsPerFrame = stepsPerFrame;
        var slowStep = new Action<SceneBuildContext>(_ => Thread.Sleep(15));
        world.Scenes.Register(new SceneDefinition("Slow", slowStep, slowStep, slowStep, slowStep, slowStep));

        var op = world.Scenes.LoadAsync("Slow");
        op.AllowSceneActivation = false;
        int taken = 0;
        // The cap of 20 lets a load that never finishes fail the check below instead of hanging
        // the run.
        while (!op.IsBuilt && taken < 20)
        {
            world.Step();
            taken++;
        }
        Assert.Equal(frames, taken);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(11)]
    public void A_built_load_waiting_for_permission_reports_exactly_point_nine_whatever_its_step_count(int steps)
    {
        using var world = new World();
        // Shares such as 1/3, 1/7 or 1/11 have no exact binary form, so adding them up could land
        // just beside 0.9. The comparison below allows no tolerance.
        world.Scenes.Register(new SceneDefinition("Many", Enumerable.Repeat<Action>(() => new GameObject("piece"), steps).ToArray()));
        var op = world.Scenes.LoadAsync("Many");
        op.AllowSceneActivation = false;
        for (int i = 0; i < steps + 2; i++) world.Step();
        Assert.True(op.IsBuilt);
        Assert.Equal(0.9f, op.Progress);
    }

    [Fact]
    public void A_routine_can_wait_for_a_background_load()
    {
        var journal = new List<string>();
        using var world = WorldWithScenes(journal, menuSteps: 3);
        var waiter = new GameObject("waiter").AddComponent<LoadWaiter>();
        // Loading Menu destroys the old scene and the routines in it. Without this call the waiter
        // would go too, and Done would never be set.
        GameObject.DontDestroyOnLoad(waiter.GameObject);
        waiter.StartCoroutine(waiter.LoadMenu());
        Frames.Run(world, 10);
        Assert.True(waiter.Done);
        Assert.Equal("Menu", world.Scenes.Active.Name);
    }

    private sealed class LoadWaiter : Component
    {
        public bool Done;

        public IEnumerator LoadMenu()
        {
            // Yielding the load operation holds the routine until the load is done, so Done is set
            // only after the switch.
            yield return World.Scenes.LoadAsync("Menu");
            Done = true;
        }
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused()
    {
        using var world = new World();
        // The exception comes from the Load call itself, so no frame is needed to find the
        // mistake.
        Assert.Throws<ArgumentException>(() => world.Scenes.Load("Nowhere"));
    }

    [Fact]
    public void A_load_that_left_large_scratch_memory_behind_gives_it_back_once_the_scene_is_up()
    {
        using var world = new World();
        world.Scenes.ReleaseMemoryAfterLoads = true;
        // A weak reference does not keep the array alive, so IsAlive tells whether a collection
        // has taken it.
        WeakReference? scratch = null;
        world.Scenes.Register(new SceneDefinition("Land", () => scratch = LargeScratch()));
        world.Scenes.Load("Land");
        world.EndFrame();
        Assert.Equal("Land", world.Scenes.Active.Name);
        // Large arrays live until a full collection, which nothing else here asks for.
        Assert.False(scratch!.IsAlive);
    }

    /// <summary>
    /// Without NoInlining the array reference could end up in the caller's frame and still count as
    /// in use there, so a collection might leave the array alive and fail the test.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference LargeScratch()
    {
        // The size is worked out in bytes and then divided by the size of a float: a
        // ReleaseAfterBytes of 1000 would give 500 floats, which is 2000 bytes, twice the
        // threshold.
        var heights = new float[2 * SceneManager.ReleaseAfterBytes / sizeof(float)];
        heights[^1] = 1;
        return new WeakReference(heights);
    }
}
