using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Effects;

/// <summary>Holds the fragments of one explosion: they shrink away over the last part of their life, then the whole burst is removed.</summary>
public sealed class FragmentBurst : Component
{
    /// <summary>Share of the lifetime over which the fragments shrink to nothing.</summary>
    public const float FadeShare = 0.4f;

    public float Lifetime = 2.5f;

    private Vector3[] sizes = [];
    private float age;

    private Transform[] pieces = [];

    /// <summary>The drawn piece of each fragment is the fragment's first child.</summary>
    protected override void Start()
    {
        pieces = Transform.Children.Where(f => f.ChildCount > 0).Select(f => f.GetChild(0)).ToArray();
        sizes = pieces.Select(p => p.LocalScale).ToArray();
    }

    protected override void Update()
    {
        age += World.Time.DeltaTime;
        if (age >= Lifetime)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        float fadeStart = Lifetime * (1f - FadeShare);
        if (age <= fadeStart) return;
        float left = 1f - (age - fadeStart) / (Lifetime - fadeStart);
        for (int i = 0; i < pieces.Length; i++)
            if (!pieces[i].GameObject.IsDestroyed) pieces[i].LocalScale = sizes[i] * left;
    }
}
