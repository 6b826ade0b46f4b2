namespace Tarnwick.Engine;

/// <summary>
/// The sun: parallel light shining along its object's forward (+Z) axis, plus the ambient light
/// that reaches surfaces it does not: <see cref="AmbientColor"/> from the sky onto upward faces,
/// <see cref="GroundColor"/> bounced off the ground onto downward ones, blended between.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;
    public Color AmbientColor { get; set; } = new(0.42f, 0.47f, 0.56f);
    public Color GroundColor { get; set; } = new(0.34f, 0.33f, 0.33f);
    public bool Shadows { get; set; } = true;

    protected override void OnEnable() => RenderScene.Of(World).Add(this);
    protected override void OnDisable() => RenderScene.Of(World).Remove(this);
}
