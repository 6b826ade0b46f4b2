namespace Tarnwick.Engine;

/// <summary>
/// The world's objects by name, each name's objects in creation order, so a look-up by name reads
/// the objects of that name instead of every object in the world: the driver and scripts look
/// for buttons and pop-ups by name many times a second, in scenes of thousands of objects.
/// </summary>
internal sealed class NameIndex
{
    private readonly Dictionary<string, List<GameObject>> byName = new(StringComparer.Ordinal);
    private readonly HashSet<List<GameObject>> holdingDestroyed = new();

    public void Add(GameObject obj) => Insert(obj);

    public void Renamed(GameObject obj, string oldName)
    {
        if (byName.TryGetValue(oldName, out var old)) old.Remove(obj);
        Insert(obj);
    }

    /// <summary>Notes a destroyed object for <see cref="SweepDestroyed"/>; true, so it reads as a removal predicate.</summary>
    public bool Forget(GameObject obj)
    {
        if (byName.TryGetValue(obj.Name, out var list)) holdingDestroyed.Add(list);
        return true;
    }

    public void SweepDestroyed()
    {
        foreach (var list in holdingDestroyed) list.RemoveAll(static o => o.IsDestroyed);
        holdingDestroyed.Clear();
    }

    /// <summary>The first object of that name, by creation, that is active in the hierarchy.</summary>
    public GameObject? FirstActive(string name)
    {
        if (!byName.TryGetValue(name, out var list)) return null;
        foreach (var obj in list)
            if (obj.ActiveInHierarchy) return obj;
        return null;
    }

    private void Insert(GameObject obj)
    {
        if (!byName.TryGetValue(obj.Name, out var list)) byName[obj.Name] = list = new List<GameObject>();
        // New objects go last; only a renamed older one has to find its place.
        int at = list.Count;
        while (at > 0 && list[at - 1].CreationIndex > obj.CreationIndex) at--;
        list.Insert(at, obj);
    }
}
