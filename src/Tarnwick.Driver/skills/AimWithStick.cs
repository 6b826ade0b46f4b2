using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// Works an on-screen joystick with the pointer until a part of the machine shows the wanted
/// angle: drags the knob along one axis, harder the farther the part is off, and lets go within
/// <see cref="Tolerance"/> degrees. Which way the stick moves the part is found out by trying, as a
/// player does with unfamiliar controls: if the part turns away, the driver pushes the other way.
/// </summary>
public sealed class AimWithStick(string stick, bool horizontal, Func<float> angle, float wanted, string what) : Skill
{
    /// <summary>Degrees off that count as there.</summary>
    public float Tolerance { get; init; } = 2f;

    private readonly StickAxis axis = new(stick, horizontal);
    private float sign = 1;
    private double triedSince = double.NaN;
    private float triedFrom;

    public override string Describe() => $"turn {what} to {wanted:0}°";

    private float Error => EulerAngles.Signed(wanted - angle());

    protected override SkillState Act(DriverSenses senses)
    {
        var hands = senses.Hands;
        if (senses.Find(stick) is not { } obj || !ScreenSight.CanPress(obj))
        {
            axis.Rest(hands);
            return SkillState.Running;
        }
        float error = Error;
        if (MathF.Abs(error) <= Tolerance)
        {
            axis.Rest(hands);
            return SkillState.Done;
        }
        if (hands.PointerReportedDown) LearnDirection(senses, error);
        // Past the stick's dead zone, and gentle near the end so the part does not overshoot.
        axis.Work(senses, sign * MathF.Sign(error) * Math.Clamp(MathF.Abs(error) / 20f, 0.35f, 1f));
        return SkillState.Running;
    }

    private void LearnDirection(DriverSenses senses, float error)
    {
        if (double.IsNaN(triedSince)) (triedSince, triedFrom) = (senses.GameTime, MathF.Abs(error));
        if (senses.GameTime - triedSince < 0.4) return;
        // A push that took the part farther away (or nowhere) is the wrong way round.
        if (MathF.Abs(error) > triedFrom - 0.5f) sign = -sign;
        (triedSince, triedFrom) = (senses.GameTime, MathF.Abs(error));
    }

    public override void Finish(Hands hands) => axis.Rest(hands);
}
