namespace Tarnwick.Engine;

/// <summary>The persistent store: integers and floats by key; an absent key reads as 0.</summary>
public interface IKeyValueStore
{
    int GetInt(string key);
    float GetFloat(string key);

    /// <summary>The float stored under the key; false when the key is absent or holds an
    /// integer, so a setting lost from a damaged file can take its default instead of 0.</summary>
    bool TryGetFloat(string key, out float value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);

    /// <summary>Why values written now would not outlast the run (the disk refuses them, or there
    /// is nowhere to keep them); null while they are saved. A menu shows it as a notice.</summary>
    string? SaveProblem => null;
}

/// <summary>A store that commits in the background and can be asked to commit soon.</summary>
public interface IFlushableStore
{
    /// <summary>Commit soon without waiting (scene loads).</summary>
    void RequestFlush();
}
