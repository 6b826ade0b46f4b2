using Tarnwick.Engine;

namespace Tarnwick.Bench;

/// <summary>
/// Frame cost of many idle components against plain delegate calls to the same components, the
/// cost of loading a big scene and of destroying many objects at once, and what the proving ground
/// allocates per frame.
/// </summary>
public static class EngineBench
{
    private const int Count = 10_000;

    private sealed class Idle : Component
    {
        public static int Disabled;
        /// <summary>
        /// Left empty on purpose: the frame time then holds just the cost of reaching each
        /// component.
        /// </summary>
        protected override void Update() { }

        /// <summary>
        /// A plain call that reaches the component's memory, as the engine's pass does: both sides
        /// then walk the same scattered objects, so a neighbour's pressure on the shared cache slows
        /// them alike (delegates over compact closures of their own slowed far less, and the ratio swung with the load).
        /// </summary>
        public void Visit()
        {
            if (!Enabled) Disabled++;
        }
    }

    public static void Run()
    {
        var world = new World();
        var calls = new Action[Count];
        for (int i = 0; i < Count; i++) calls[i] = new GameObject($"o{i}").AddComponent<Idle>().Visit;
        world.Step();
        PairedRounds.Run("frame_to_delegates_ratio",
            new BenchSide("engine_frame_10k_components", FramesPerRound, () =>
            {
                for (int i = 0; i < FramesPerRound; i++) world.Step(1.0 / 60);
            }),
            new BenchSide("plain_10k_delegates", FramesPerRound, () =>
            {
                for (int i = 0; i < FramesPerRound; i++)
                    foreach (var call in calls) call();
            })).Print();

        double loadMs = Measure.MedianMilliseconds(9, () =>
        {
            var w = new World();
            w.Scenes.Register(new SceneDefinition("Big", BuildBig));
            w.Scenes.Load("Big");
            w.EndFrame();
        });
        Measure.Print("build_and_load_10k_objects_ms", loadMs);

        PairedRounds.Run("destroy_20k_to_2k_per_object_ratio", Destroying(20_000, "destroy_20k_objects"), Destroying(2_000, "destroy_2k_objects"),
            new PairedOptions { Budget = TimeSpan.FromSeconds(10) }).Print();

        ProvingGroundAllocations.Run();
    }

    private const int FramesPerRound = 20;

    /// <summary>Destroying <paramref name="count"/> objects, each with a component, in one frame: the objects are made and marked untimed, the frame's end is timed.</summary>
    private static BenchSide Destroying(int count, string name)
    {
        World? world = null;
        return new BenchSide($"{name}_per_object", count, () => world!.EndFrame(), () =>
        {
            world?.Dispose();
            world = new World();
            var objects = new GameObject[count];
            for (int i = 0; i < count; i++) (objects[i] = new GameObject($"o{i}")).AddComponent<Idle>();
            world.Step();
            foreach (var obj in objects) GameObject.Destroy(obj);
        }, Microseconds: true);
    }

    private static void BuildBig()
    {
        // 1,000 groups of one parent and nine children make exactly Count objects, as long as
        // Count stays a multiple of 10.
        for (int group = 0; group < Count / 10; group++)
        {
            var parent = new GameObject($"g{group}");
            parent.AddComponent<Idle>();
            for (int j = 0; j < 9; j++)
            {
                var child = new GameObject($"c{j}");
                child.Transform.SetParent(parent.Transform, worldPositionStays: false);
                child.AddComponent<Idle>();
            }
        }
    }
}
