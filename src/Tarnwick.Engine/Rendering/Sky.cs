namespace Tarnwick.Engine;

/// <summary>
/// The backdrop and the air: a gradient from the zenith to the horizon, and fog that fades
/// distant surfaces into the horizon colour. A scene without one gets these defaults.
/// </summary>
public sealed class Sky : Component
{
    public Color Zenith { get; set; } = Color.FromBytes(74, 128, 204);
    public Color Horizon { get; set; } = Color.FromBytes(200, 218, 235);

    /// <summary>Per metre; at distance 1/density about 63% of the colour is fog.</summary>
    public float FogDensity { get; set; } = 0.006f;

    protected override void OnEnable() => RenderScene.Of(World).Add(this);
    protected override void OnDisable() => RenderScene.Of(World).Remove(this);
}
