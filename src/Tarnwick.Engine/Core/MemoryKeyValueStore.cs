using Tarnwick.Engine.Storage;

namespace Tarnwick.Engine;

/// <summary>
/// A store that lives only as long as the process: the default for tests, and where progress is
/// kept when the data folder cannot be written. Same value table as the file store.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly StoreValues values = new();

    /// <param name="saveProblem">Why the run keeps its progress here instead of on disk; null for a store that is meant to forget (tests).</param>
    public MemoryKeyValueStore(string? saveProblem = null) => SaveProblem = saveProblem;

    public string? SaveProblem { get; }

    public int GetInt(string key) => values.GetInt(key);
    public float GetFloat(string key) => values.GetFloat(key);
    public bool TryGetFloat(string key, out float value) => values.TryGetFloat(key, out value);
    public void SetInt(string key, int value) => values.Set(key, StoredValue.Of(value));
    public void SetFloat(string key, float value) => values.Set(key, StoredValue.Of(value));
}
