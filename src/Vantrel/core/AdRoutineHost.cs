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

    public static Routine Run(IEnumerator routine)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is current.");
        return world.Service<Holder>().Host.StartCoroutine(routine);
    }

    /// <summary>The world's host, made on first use and made again if something destroyed it.</summary>
    private sealed class Holder(World world) : IWorldService<Holder>
    {
        private AdRoutineHost? host;

        public static Holder Create(World world) => new(world);

        public AdRoutineHost Host
        {
            get
            {
                if (host is { IsDestroyed: false }) return host;
                var holder = new GameObject(world, ObjectName);
                GameObject.DontDestroyOnLoad(holder);
                return host = holder.AddComponent<AdRoutineHost>();
            }
        }
    }
}
