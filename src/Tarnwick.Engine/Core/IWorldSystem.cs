namespace Tarnwick.Engine;

/// <summary>
/// A subsystem plugged into the frame loop (physics, audio, renderer bookkeeping).
/// Every hook has an empty default so a system implements only what it needs.
/// </summary>
public interface IWorldSystem
{
    /// <summary>At the start of the frame, after the main-thread queue and input.</summary>
    void FrameStart() { }

    /// <summary>Once per fixed step, after the components' FixedUpdate.</summary>
    void PhysicsStep(float dt) { }

    /// <summary>After the frame's due physics steps (there may be none), before Start and Update.</summary>
    void PhysicsStepsDone() { }

    /// <summary>After LateUpdate, before drawing.</summary>
    void FrameLate() { }

    /// <summary>At the end of the frame, after destruction and any scene switch.</summary>
    void FrameEnd() { }

    /// <summary>An object is being destroyed (its components are still attached).</summary>
    void ObjectDestroyed(GameObject obj) { }
}
