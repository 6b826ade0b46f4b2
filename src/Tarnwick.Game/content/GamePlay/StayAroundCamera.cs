using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>Keeps its object at the drawn camera, offset in world space, so weather falls wherever the player looks from.</summary>
public sealed class StayAroundCamera : Component
{
    public Vector3 Offset;

    protected override void LateUpdate()
    {
        if (RenderScene.Of(World).ActiveCamera is { } camera) Transform.Position = camera.Transform.Position + Offset;
    }
}
