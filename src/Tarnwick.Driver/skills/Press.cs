using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// Presses an on-screen button with the pointer, at its centre, once it is shown and nothing
/// covers it: a click (down one frame, up the next) or a hold for <see cref="HoldSeconds"/> of
/// game time or until <see cref="Until"/> is true.
/// </summary>
public sealed class Press(string button) : Skill
{
    private bool down, lifted;
    private System.Numerics.Vector2? seenAt;
    private int stillFor;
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
            if (senses.Find(button) is not { } obj) return SkillState.Running;
            if (!ScreenSight.CanPress(obj))
            {
                ScrollTowards(hands, obj);
                seenAt = null;
                return SkillState.Running;
            }
            // A button still sliding (a list settling after the wheel) is pressed once it stands still.
            var centre = ScreenSight.CentreOf(obj);
            stillFor = centre == seenAt ? stillFor + 1 : 0;
            seenAt = centre;
            if (stillFor < 2) return SkillState.Running;
            hands.PressAt(centre);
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

    /// <summary>A button scrolled out of its list's window: the wheel over the list, a notch a frame, towards it.</summary>
    private static void ScrollTowards(Hands hands, GameObject obj)
    {
        if (obj.GetComponentInParent<ScrollView>() is not { } list || list.GetComponent<RectTransform>() is not { } window) return;
        var view = ScreenSight.CentreOf(list.GameObject);
        hands.HoverAt(view);
        float below = ScreenSight.CentreOf(obj).Y - view.Y;
        if (MathF.Abs(below) > window.Rect.Height * 0.25f) hands.Wheel(below > 0 ? -1 : 1);
    }

    public override void Finish(Hands hands) => hands.Lift();
}
