using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Menu;

/// <summary>Turns a showroom vehicle slowly while nobody drags it, so a still showroom still shows every side.</summary>
public sealed class TurntableSpin : Component
{
    public float DegreesPerSecond = 10f;

    protected override void Update()
    {
        if (World.Input.Pointer.Phase is not TouchPhase.None) return;
        var turn = EulerAngles.ToQuaternion(new Vector3(0, DegreesPerSecond * World.Time.UnscaledDeltaTime, 0));
        Transform.Rotation = turn * Transform.Rotation;
    }
}
