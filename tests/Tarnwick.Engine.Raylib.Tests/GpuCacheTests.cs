using Tarnwick.Engine.Raylib;

namespace Tarnwick.Engine.Raylib.Tests;

/// <summary>The rule by which the renderer's caches let go of what unloaded scenes used, on a
/// cache that records releases instead of touching the graphics card.</summary>
public class GpuCacheTests
{
    private sealed class Recording : GpuCache<object, Recording.Entry>
    {
        public readonly List<string> Released = [];

        public sealed class Entry(string name) : Stamped
        {
            public string Name { get; } = name;
        }

        public void Draw(object key, string name)
        {
            if (!TryGet(key, out _)) Add(key, new Entry(name));
        }

        protected override void Release(Entry entry) => Released.Add(entry.Name);
    }

    [Fact]
    public void What_no_scene_since_the_last_switch_drew_is_released_and_what_scenes_share_stays()
    {
        var cache = new Recording();
        object shared = new(), first = new(), second = new();

        cache.BeginFrame(1);
        cache.Draw(shared, "shared");
        cache.Draw(first, "first");
        cache.BeginFrame(2);
        cache.Draw(second, "second");
        Assert.Empty(cache.Released); // the new scene has not drawn all it shares yet
        cache.BeginFrame(2);
        cache.Draw(shared, "shared");
        Assert.Empty(cache.Released); // further frames of one scene release nothing

        cache.BeginFrame(3);
        Assert.Equal(["first"], cache.Released);
        cache.Draw(shared, "shared");
        cache.BeginFrame(4);
        Assert.Equal(["first", "second"], cache.Released);
        Assert.Equal(1, cache.Count);

        cache.Draw(first, "first again"); // a scene that comes back uploads anew
        cache.Dispose();
        Assert.Equal(["first again", "shared"], cache.Released.Skip(2).Order());
    }
}
