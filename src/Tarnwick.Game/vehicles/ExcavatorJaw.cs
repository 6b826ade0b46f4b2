using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game;

/// <summary>
/// The excavator's bucket. It tips only while tilted between <see cref="TipFrom"/> and
/// <see cref="TipTo"/> degrees (its local angle about Z) and takes a bundle only outside that
/// range, both bounds included in each; its second child is the tipping dust.
/// </summary>
public sealed class ExcavatorJaw : LoadingJaw
{
    public const float TipFrom = 75f, TipTo = 85f;

    public GameObject? fillBar;

    public override GameObject? FillBar => fillBar;
    protected override GameObject? Particles => SceneLookup.Child(GameObject, 1);

    /// <summary>Rounded to a thousandth of a degree: an angle read back from a rotation is a hair off what was set, and a bucket set to a bound must count as at it.</summary>
    public float Tilt => MathF.Round(Transform.LocalEulerAngles.Z, 3);
    public bool InTipWindow => Tilt >= TipFrom && Tilt <= TipTo;
    protected override bool CanTipInto(Collider bed) => InTipWindow;
    protected override bool CanTake => Tilt <= TipFrom || Tilt >= TipTo;
}
