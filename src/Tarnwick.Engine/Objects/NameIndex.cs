namespace Tarnwick.Engine;

/// <summary>
/// The world's objects by name, each name's objects in creation order, so a look-up by name reads
/// the objects of that name instead of every object in the world: the driver and scripts look
/// for buttons and pop-ups by name many times a second, in scenes of thousands of objects.
/// </summary>
internal sealed class NameIndex
{
    /// <summary>Destroyed objects left listed before the index is made afresh.</summary>
    private const int DestroyedKept = 4096;

    private Dictionary<string, List<GameObject>> byName = new(StringComparer.Ordinal);
    private int destroyed;

    public void Add(GameObject obj) => Insert(obj);

    public void Renamed(GameObject obj)
    {
        obj.NameList?.Remove(obj);
        Insert(obj);
    }

    /// <summary>
    /// Destroyed objects stay listed (never found, as they are never active) until they outnumber
    /// the live ones; then the index is made afresh from <paramref name="live"/>, in creation
    /// order. Taking each out as it went cost more than the rest of destroying it.
    /// </summary>
    public void Destroyed(int count, List<GameObject> live)
    {
        destroyed += count;
        if (destroyed <= DestroyedKept || destroyed <= live.Count) return;
        byName = new(StringComparer.Ordinal);
        foreach (var obj in live) Insert(obj);
        destroyed = 0;
    }

    /// <summary>The first object of that name, by creation, that is active in the hierarchy.</summary>
    public GameObject? FirstActive(string name)
    {
        if (!byName.TryGetValue(name, out var list)) return null;
        foreach (var obj in list)
            if (obj.ActiveInHierarchy && !obj.IsDestroyed) return obj;
        return null;
    }

    private void Insert(GameObject obj)
    {
        if (!byName.TryGetValue(obj.Name, out var list)) byName[obj.Name] = list = new List<GameObject>();
        obj.NameList = list;
        // New objects go last; only a renamed older one has to find its place.
        int at = list.Count;
        while (at > 0 && list[at - 1].CreationIndex > obj.CreationIndex) at--;
        list.Insert(at, obj);
    }
}
