using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine;

/// <summary>Trigger and contact callbacks, raised by the physics world after each step.</summary>
public abstract partial class Component
{
    /// <summary>A trigger pair this component's object is part of began to overlap.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step of an overlap, the first one included.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended: the two parted, or one was disabled, made solid, deactivated or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Two solid colliders, at least one on a dynamic body, started touching.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Every physics step of a contact, the first one included.</summary>
    protected virtual void OnCollisionStay(Collision collision) { }

    /// <summary>The contact ended, for the same reasons an overlap ends.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    private int physicsHandlers = -1;

    /// <summary>The trigger and contact callbacks its type overrides, one bit each (see <see cref="PhysicsCallbacks.Bit"/>); most components need no call at all.</summary>
    internal int PhysicsHandlers
    {
        get
        {
            if (physicsHandlers < 0) physicsHandlers = PhysicsCallbacks.Handled(GetType());
            return physicsHandlers;
        }
    }

    internal bool ReceivesPhysicsEvents => PhysicsHandlers != 0;

    internal void CallTrigger(PairPhase phase, Collider other)
    {
        switch (phase)
        {
            case PairPhase.Begin: OnTriggerEnter(other); break;
            case PairPhase.Continue: OnTriggerStay(other); break;
            default: OnTriggerExit(other); break;
        }
    }

    internal void CallCollision(PairPhase phase, Collision collision)
    {
        switch (phase)
        {
            case PairPhase.Begin: OnCollisionEnter(collision); break;
            case PairPhase.Continue: OnCollisionStay(collision); break;
            default: OnCollisionExit(collision); break;
        }
    }
}
