namespace Tarnwick.Engine.Physics;

/// <summary>Two colliders that overlap or touch; <see cref="A"/> is the older.</summary>
internal sealed class ColliderPair
{
    private Collision? seenByA, seenByB;

    public ColliderPair(Collider a, Collider b)
    {
        A = a;
        B = b;
    }

    public Collider A { get; }
    public Collider B { get; }

    /// <summary>Ordered by the older collider, then the younger.</summary>
    public static ulong Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((ulong)(uint)a.Id << 32) | (uint)b.Id : ((ulong)(uint)b.Id << 32) | (uint)a.Id;

    /// <summary>The contact as each side sees it, made once per contact.</summary>
    public Collision SeenByA => seenByA ??= new Collision(B);
    public Collision SeenByB => seenByB ??= new Collision(A);
}
