using Tarnwick.Engine;

namespace Tarnwick.Bench;

/// <summary>Frame cost of many idle components against plain delegate calls, and the cost of loading a big scene.</summary>
public static class EngineBench
{
    private const int Count = 10_000;

    private sealed class Idle : Component
    {
        protected override void Update() { }
    }

    public static void Run()
    {
        var world = new World();
        for (int i = 0; i < Count; i++) new GameObject($"o{i}").AddComponent<Idle>();
        world.Step();
        double frameMs = Measure.BestMilliseconds(10, 200, () => world.Step(1.0 / 60));

        var calls = new Action[Count];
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
    }

    private static void BuildBig()
    {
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
