namespace Tarnwick.Engine.Physics;

/// <summary>Two colliders that overlap or touch; <see cref="A"/> is the older.</summary>
internal sealed class ColliderPair
{
    private Collision? seenByA, seenByB;

    public ColliderPair(Collider a, Collider b, ulong key)
    {
        A = a;
        B = b;
        Key = key;
    }

    public Collider A { get; }
    public Collider B { get; }
    public ulong Key { get; }

    /// <summary>The last step in which the pair was found overlapping or touching.</summary>
    public int SeenInStep;

    /// <summary>Ordered by the older collider, then the younger.</summary>
    public static ulong KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((ulong)(uint)a.Id << 32) | (uint)b.Id : ((ulong)(uint)b.Id << 32) | (uint)a.Id;

    /// <summary>The contact as each side sees it, made once per contact.</summary>
    public Collision SeenByA => seenByA ??= new Collision(B);
    public Collision SeenByB => seenByB ??= new Collision(A);
}
