using Tarnwick.Engine;

namespace Tarnwick.Packages.Minimap;

/// <summary>Shows its object on the minimap as a dot while the marker is enabled and its object active.</summary>
public sealed class MinimapMarker : Component
{
    public Color Color = new(0.9f, 0.2f, 0.15f);
    /// <summary>Dot diameter in the minimap's canvas units.</summary>
    public float Size = 10f;

    protected override void OnEnable() => EnabledComponents<MinimapMarker>.Of(World).Add(this);
    protected override void OnDisable() => EnabledComponents<MinimapMarker>.Of(World).Remove(this);
}
