namespace Tarnwick.Engine;

/// <summary>The root objects of one loaded (or loading) scene. Objects of a scene that is not awake stay inactive.</summary>
public sealed class Scene
{
    internal Scene(string name, bool awake)
    {
        Name = name;
        IsAwake = awake;
    }

    public string Name { get; }
    public bool IsAwake { get; internal set; }
    internal List<GameObject> Roots { get; } = new();
    public IReadOnlyList<GameObject> RootObjects => Roots;

    public override string ToString() => Name;
}
