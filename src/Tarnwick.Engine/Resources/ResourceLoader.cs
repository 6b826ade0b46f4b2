using System.Text.Json;

namespace Tarnwick.Engine;

/// <summary>
/// Data assets by name: "&lt;name&gt;.json" (or the bare name) in the resource folders, the one
/// beside the binary first. Successful loads are cached; a failed load is tried again next time.
/// </summary>
public sealed class ResourceLoader
{
    private readonly List<string> roots = new();
    private readonly Dictionary<string, string> cache = new();

    public ResourceLoader(params string[] roots)
    {
        this.roots.AddRange(roots.Length > 0 ? roots : [Path.Combine(AppContext.BaseDirectory, "Resources")]);
    }

    public IReadOnlyList<string> Roots => roots;
    public void AddRoot(string folder) => roots.Add(folder);

    public bool TryLoadText(string name, out string text, out string error)
    {
        if (cache.TryGetValue(name, out var cached)) { text = cached; error = ""; return true; }
        text = "";
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..") || Path.IsPathRooted(name))
        {
            error = "not a resource name";
            return false;
        }
        foreach (var root in roots)
        {
            foreach (var candidate in new[] { Path.Combine(root, name + ".json"), Path.Combine(root, name) })
            {
                if (!File.Exists(candidate)) continue;
                try
                {
                    text = File.ReadAllText(candidate);
                    cache[name] = text;
                    error = "";
                    return true;
                }
                catch (IOException e) { error = e.Message; return false; }
                catch (UnauthorizedAccessException e) { error = e.Message; return false; }
            }
        }
        error = "not found";
        return false;
    }

    /// <summary>Loads and deserialises a JSON asset; on any fault returns false with a one-line reason.</summary>
    public bool TryLoadJson<T>(string name, JsonSerializerOptions? options, out T? value, out string error)
    {
        value = default;
        if (!TryLoadText(name, out var text, out error)) return false;
        try
        {
            value = JsonSerializer.Deserialize<T>(text, options);
            if (value is null) { error = "empty document"; cache.Remove(name); return false; }
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            cache.Remove(name);
            return false;
        }
    }

    public void Forget(string name) => cache.Remove(name);
}
