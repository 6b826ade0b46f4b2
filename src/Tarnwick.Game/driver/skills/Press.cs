using Tarnwick.Engine;

namespace Tarnwick.Game.Driver;

/// <summary>
/// Presses an on-screen button with the pointer, at its centre, once it is shown and nothing
/// covers it: a click (down one frame, up the next) or a hold for <see cref="HoldSeconds"/> of
/// game time or until <see cref="Until"/> is true.
/// </summary>
public sealed class Press(string button) : Skill
{
    private bool down, lifted;
    private double downAt = double.NaN;

    public double HoldSeconds { get; init; }
    public Func<bool>? Until { get; init; }

    public override string Describe() => Until is null && HoldSeconds == 0 ? $"click {button}" : $"hold {button}";

    protected override SkillState Act(DriverSenses senses)
    {
        var hands = senses.Hands;
        if (lifted) return hands.PointerReportedDown ? SkillState.Running : SkillState.Done;
        if (!down)
        {
            if (senses.Find(button) is not { } obj || !ScreenSight.CanPress(obj)) return SkillState.Running;
            hands.PressAt(ScreenSight.CentreOf(obj));
            down = true;
            return SkillState.Running;
        }
        // The hold counts from when the input has seen the press.
        if (!hands.PointerReportedDown) return SkillState.Running;
        if (double.IsNaN(downAt)) downAt = senses.GameTime;
        bool held = senses.GameTime - downAt < HoldSeconds || (Until is { } until && !until());
        if (held && senses.Find(button) is { ActiveInHierarchy: true }) return SkillState.Running;
        hands.Lift();
        lifted = true;
        return SkillState.Running;
    }

    public override void Finish(Hands hands) => hands.Lift();
}
