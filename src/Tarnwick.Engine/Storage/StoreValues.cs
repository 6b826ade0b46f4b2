namespace Tarnwick.Engine.Storage;

/// <summary>
/// The value table every store keeps: one typed value per key. A write of the other type replaces
/// the value, and reading a key as the type it does not hold gives 0, as for an absent key. Not
/// thread-safe; a store that is used from several threads guards it.
/// </summary>
internal sealed class StoreValues
{
    readonly Dictionary<string, StoredValue> values;

    public StoreValues() : this(new Dictionary<string, StoredValue>(StringComparer.Ordinal)) { }

    public StoreValues(Dictionary<string, StoredValue> values) => this.values = values;

    public int Count => values.Count;

    public int GetInt(string key) => values.TryGetValue(key, out var value) && !value.IsFloat ? value.Int : 0;

    public float GetFloat(string key) => TryGetFloat(key, out var value) ? value : 0f;

    public bool TryGetFloat(string key, out float value)
    {
        bool held = values.TryGetValue(key, out var stored) && stored.IsFloat;
        value = held ? stored.Float : 0f;
        return held;
    }

    /// <summary>Stores the value; false when the key already held exactly this value.</summary>
    public bool Set(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var stored) && stored.Equals(value))
            return false;
        values[key] = value;
        return true;
    }

    public KeyValuePair<string, StoredValue>[] Snapshot() => values.ToArray();
}
