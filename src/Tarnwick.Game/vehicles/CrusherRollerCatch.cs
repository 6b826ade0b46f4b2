using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game;

/// <summary>
/// A trigger at one of the crusher's rollers: a rock the crusher holds (its body kinematic) that
/// passes the roller while it spins is counted as crushed and let go.
/// </summary>
public abstract class CrusherRollerCatch : Component
{
    public Crusher? obj;

    protected abstract bool Spinning { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (obj is null || !other.GameObject.CompareTag(ToolTags.SnowyRock) || !Spinning) return;
        if (other.AttachedRigidbody is not { IsKinematic: true } rock) return;
        obj.counter++;
        rock.IsKinematic = false;
    }
}

/// <summary>The catch at the bottom rollers.</summary>
public sealed class CrusherLowerRoller : CrusherRollerCatch
{
    protected override bool Spinning => obj?.BottomRollFlag == true;
}

/// <summary>The catch at the upper roller.</summary>
public sealed class CrusherUpperRoller : CrusherRollerCatch
{
    protected override bool Spinning => obj?.UpperRollFlag == true;
}
