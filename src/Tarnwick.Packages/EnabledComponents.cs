using Tarnwick.Engine;

namespace Tarnwick.Packages;

/// <summary>
/// The components of one kind switched on in a world, in the order they were last switched on.
/// The components add and remove themselves as they are enabled and disabled, so readers never
/// search the scene for them.
/// </summary>
public sealed class EnabledComponents<T> : IWorldService<EnabledComponents<T>> where T : Component
{
    private readonly List<T> enabled = new();

    static EnabledComponents<T> IWorldService<EnabledComponents<T>>.Create(World world) => new();

    public static EnabledComponents<T> Of(World world) => world.Service<EnabledComponents<T>>();

    public IReadOnlyList<T> All => enabled;

    /// <summary>The one switched on last, if any is on.</summary>
    public T? Latest => enabled.Count > 0 ? enabled[^1] : null;

    internal void Add(T component)
    {
        enabled.Remove(component);
        enabled.Add(component);
    }

    internal void Remove(T component) => enabled.Remove(component);
}
