using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game;

/// <summary>
/// A delivered rock sinking into the pad it was left on: held, no longer solid, it goes down by its
/// height over <see cref="Seconds"/>, so it never stands across the lane to the next rock.
/// </summary>
public sealed class SettleIntoGround : Component
{
    public const float Seconds = 1.5f;

    private float depth, sunk;

    public static void Begin(GameObject rock)
    {
        if (rock.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        foreach (var collider in rock.SelfAndDescendants().Select(o => o.GetComponent<Collider>()).OfType<Collider>())
            collider.Enabled = false;
        var settle = rock.GetComponent<SettleIntoGround>() ?? rock.AddComponent<SettleIntoGround>();
        // Most of the way down: its top still shows where it was left.
        settle.depth = rock.Transform.LossyScale.Y * 0.8f;
    }

    protected override void Update()
    {
        if (sunk >= depth) return;
        float step = MathF.Min(depth / Seconds * World.Time.DeltaTime, depth - sunk);
        sunk += step;
        Transform.Position -= Vector3.UnitY * step;
    }
}
