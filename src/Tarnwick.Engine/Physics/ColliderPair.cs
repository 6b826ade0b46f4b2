namespace Tarnwick.Engine.Physics;

/// <summary>
/// Two colliders that overlap or touch; <see cref="A"/> is the older. A pair that has ended and
/// been reported is used again for a new one (a roller passing over road pieces starts pairs all
/// the time), with new contact reports, since listeners may keep the old ones.
/// </summary>
internal sealed class ColliderPair
{
    private Collision? seenByA, seenByB;

    public Collider A { get; private set; } = null!;
    public Collider B { get; private set; } = null!;
    public ulong Key { get; private set; }

    /// <summary>Grows when the pair ends and when it is used again, so a reference kept with it tells whether it is still that pair.</summary>
    public int Life { get; private set; }

    public void Ended() => Life++;

    /// <summary>Makes this the pair of <paramref name="a"/> and <paramref name="b"/>, the older first.</summary>
    public ColliderPair Of(Collider a, Collider b, ulong key)
    {
        Life++;
        (A, B) = a.Id < b.Id ? (a, b) : (b, a);
        Key = key;
        SeenInStep = 0;
        seenByA = seenByB = null;
        return this;
    }

    /// <summary>The last step in which the pair was found overlapping or touching.</summary>
    public int SeenInStep;

    /// <summary>Ordered by the older collider, then the younger.</summary>
    public static ulong KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((ulong)(uint)a.Id << 32) | (uint)b.Id : ((ulong)(uint)b.Id << 32) | (uint)a.Id;

    /// <summary>The contact as each side sees it, made once per contact.</summary>
    public Collision SeenByA => seenByA ??= new Collision(B);
    public Collision SeenByB => seenByB ??= new Collision(A);
}

/// <summary>A pair kept by reference with the life it had then: still that pair only while its life has not moved on.</summary>
internal readonly struct KeptPair(ColliderPair pair)
{
    private readonly ColliderPair? pair = pair;
    private readonly int life = pair.Life;

    public ColliderPair? Current => pair is not null && pair.Life == life ? pair : null;
}
