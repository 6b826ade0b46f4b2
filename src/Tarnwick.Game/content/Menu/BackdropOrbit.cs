using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Menu;

/// <summary>Circles its camera slowly round a point, looking at it, behind the menu's panels. Real time, so a paused clock does not stop it.</summary>
public sealed class BackdropOrbit : Component
{
    public Vector3 Centre;
    public float Radius = 30f;
    public float Height = 9f;
    public float DegreesPerSecond = 4f;
    public float Degrees;

    protected override void LateUpdate()
    {
        Degrees = (Degrees + DegreesPerSecond * World.Time.UnscaledDeltaTime) % 360f;
        float a = Degrees * MathF.PI / 180f;
        Transform.Position = Centre + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Centre + new Vector3(0, 1.5f, 0));
    }
}
