namespace Tarnwick.Engine;

/// <summary>
/// What a scene's build step builds into: the world and the scene being built. Builders create
/// their objects through it instead of reaching for a current world, so the same builder can fill
/// a test's world, a background load or the active scene.
/// </summary>
public sealed class SceneBuildContext
{
    internal SceneBuildContext(World world, Scene scene)
    {
        World = world;
        Scene = scene;
    }

    public World World { get; }
    public Scene Scene { get; }

    /// <summary>A new root object of the scene being built.</summary>
    public GameObject Create(string name) => new(World, name);

    /// <summary>A new object under <paramref name="parent"/>, placed at its local origin.</summary>
    public GameObject Create(string name, GameObject parent)
    {
        var obj = new GameObject(World, name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return obj;
    }
}
