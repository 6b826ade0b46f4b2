namespace Tarnwick.Engine.Physics;

/// <summary>
/// The components that may hear a collider's pair events — those on its object, then those on
/// its body's object — with the callbacks each takes, so that delivering a pair's every-step
/// event visits neither object's other components. Made again when a listener joins the world
/// or the collider changes body; whether each is active and enabled is asked at delivery, and
/// one destroyed since is never again.
/// </summary>
internal sealed class PairListeners
{
    private Component[] components = [];
    private int count;
    private long madeFor = -1;
    private GameObject? madeWith;

    /// <summary>The callbacks any of them takes, one bit each.</summary>
    public int Handled { get; private set; }

    public ReadOnlySpan<Component> Components => components.AsSpan(0, count);

    /// <summary>Brings the list up to date for <paramref name="bodyObject"/> (null when it has none or it is the collider's own) and the world's listener count <paramref name="version"/>.</summary>
    public PairListeners For(Collider collider, GameObject? bodyObject, long version)
    {
        if (version == madeFor && bodyObject == madeWith) return this;
        (madeFor, madeWith) = (version, bodyObject);
        Array.Clear(components, 0, count);
        count = 0;
        Handled = 0;
        Take(collider.GameObject);
        if (bodyObject is not null) Take(bodyObject);
        return this;
    }

    private void Take(GameObject obj)
    {
        if (obj.PhysicsHandlers == 0) return;
        foreach (var component in obj.Components)
        {
            if (!component.ReceivesPhysicsEvents) continue;
            if (count == components.Length) Array.Resize(ref components, Math.Max(4, count * 2));
            components[count++] = component;
            Handled |= component.PhysicsHandlers;
        }
    }
}
