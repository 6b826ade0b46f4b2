using System.Runtime.CompilerServices;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Minimap;

/// <summary>The live minimap markers of a world, in the order they went live.</summary>
public sealed class MinimapMarkers
{
    private static readonly ConditionalWeakTable<World, MinimapMarkers> all = new();
    private readonly List<MinimapMarker> live = new();

    public static MinimapMarkers Of(World world) => all.GetValue(world, static _ => new MinimapMarkers());

    public IReadOnlyList<MinimapMarker> Live => live;

    internal void Add(MinimapMarker marker) => live.Add(marker);
    internal void Remove(MinimapMarker marker) => live.Remove(marker);
}
