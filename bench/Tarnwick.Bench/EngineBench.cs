/*
 * Times the engine's per-frame overhead, scene loading and object destruction, and prints each
 * result through Measure. Run drives it all in order: it sets an idle world against bare
 * delegates, then loads a scene laid out by BuildBig, then calls DestroyMicrosecondsPerObject at
 * two sizes to see how the cost grows, and last hands over to ProvingGroundAllocations. Idle is
 * the component on the objects built here, so the timings reflect the engine's bookkeeping and not
 * game work.
 */
using Tarnwick.Engine;

namespace Tarnwick.Bench;

/// <summary>
/// Frame cost of many idle components against plain delegate calls, the cost of loading a big
/// scene and of destroying many objects at once, and what the proving ground allocates per frame.
/// </summary>
public static class EngineBench
{
    private const int Count = 10_000;

    private sealed class Idle : Component
    {
        /// <summary>
        /// Left empty on purpose: the frame time then holds just the cost of reaching each
        /// component.
        /// </summary>
        protected override void Update() { }
    }

    public static void Run()
    {
        var world = new World();
        for (int i = 0; i < Count; i++) new GameObject($"o{i}").AddComponent<Idle>();
        // This untimed step takes the first-frame work of the new components out of the
        // measurement.
        world.Step();
        double frameMs = Measure.BestMilliseconds(10, 200, () => world.Step(1.0 / 60));

        var calls = new Action[Count];
        // Capturing a per-iteration local gives each slot its own delegate object; a lambda that
        // captured nothing would be one cached instance repeated 10,000 times.
        for (int i = 0; i < Count; i++) { int captured = i; calls[i] = () => { _ = captured; }; }
        double delegatesMs = Measure.BestMilliseconds(10, 200, () => { foreach (var call in calls) call(); });

        Measure.Print("engine_frame_10k_components_ms", frameMs);
        Measure.Print("plain_10k_delegates_ms", delegatesMs);
        Measure.Print("frame_to_delegates_ratio", frameMs / delegatesMs);

        double loadMs = Measure.BestMilliseconds(5, 1, () =>
        {
            var w = new World();
            w.Scenes.Register(new SceneDefinition("Big", BuildBig));
            w.Scenes.Load("Big");
            w.EndFrame();
        });
        Measure.Print("build_and_load_10k_objects_ms", loadMs);

        double small = DestroyMicrosecondsPerObject(2_000), large = DestroyMicrosecondsPerObject(20_000);
        Measure.Print("destroy_2k_objects_us_per_object", small);
        Measure.Print("destroy_20k_objects_us_per_object", large);
        // Ten times the objects at linear cost gives a ratio near 1; quadratic cost would push it
        // towards 10.
        Measure.Print("destroy_20k_to_2k_per_object_ratio", large / small);

        ProvingGroundAllocations.Run();
    }

    /// <summary>Destroying <paramref name="count"/> objects, each with a component, in one frame; best of a few rounds.</summary>
    private static double DestroyMicrosecondsPerObject(int count)
    {
        double best = double.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            using var world = new World();
            var objects = new GameObject[count];
            for (int i = 0; i < count; i++) (objects[i] = new GameObject($"o{i}")).AddComponent<Idle>();
            world.Step();
            foreach (var obj in objects) GameObject.Destroy(obj);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Only EndFrame is on the clock, not the Destroy calls before it. Milliseconds times
            // 1000 over count gives microseconds each: 20 ms for 20,000 objects is 1.
            world.EndFrame();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds * 1000 / count);
        }
        return best;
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
