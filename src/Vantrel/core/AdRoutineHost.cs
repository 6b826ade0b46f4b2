using System.Collections;
using Tarnwick.Engine;

namespace Vantrel;

/// <summary>
/// Runs the step routines of the adapters, which are plain objects without a frame loop of their
/// own, on a component that lives across scene loads.
/// </summary>
internal sealed class AdRoutineHost : Component
{
    public const string ObjectName = "Vantrel Routines";
    private static AdRoutineHost? host;

    public static Routine Run(IEnumerator routine)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is current.");
        if (host is null || host.IsDestroyed || host.World != world)
        {
            var holder = new GameObject(world, ObjectName);
            GameObject.DontDestroyOnLoad(holder);
            host = holder.AddComponent<AdRoutineHost>();
        }
        return host.StartCoroutine(routine);
    }
}
