using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// One control that moves a part of a machine one way or the other while it is worked: a
/// joystick's axis, a pair of held buttons, a pair of keys. <see cref="Work"/> is called every
/// frame the part should move, with −1..1 (the sign is the way, the size how hard where the
/// control has degrees); <see cref="Rest"/> lets go.
/// </summary>
public abstract class Actuator
{
    public abstract string Name { get; }
    /// <summary>Worked with the one pointer, so no other such control can be worked at the same time.</summary>
    public abstract bool UsesPointer { get; }
    public abstract void Work(DriverSenses senses, float amount);
    public abstract void Rest(Hands hands);
}

/// <summary>An on-screen joystick's axis, dragged with the pointer from its knob.</summary>
public sealed class StickAxis(string stick, bool horizontal) : Actuator
{
    private bool onKnob;

    public override string Name => $"{stick} {(horizontal ? "across" : "up and down")}";
    public override bool UsesPointer => true;

    public override void Work(DriverSenses senses, float amount)
    {
        var hands = senses.Hands;
        if (senses.Find(stick) is not { } obj || !ScreenSight.CanPress(obj)) { Rest(hands); return; }
        if (!onKnob || !hands.PointerDown)
        {
            // A thumb lands on the knob first and then pushes; a press off the knob starts no drag.
            hands.PressAt(ScreenSight.CentreOf(obj));
            onKnob = true;
            return;
        }
        if (!hands.PointerReportedDown) return; // the landing has to be seen before the push
        float push = Math.Clamp(amount, -1f, 1f);
        var deflection = horizontal ? new Vector2(push, 0) : new Vector2(0, -push);
        hands.PressAt(ScreenSight.PointOf(obj, new Vector2(0.5f, 0.5f) + deflection * 0.5f));
    }

    public override void Rest(Hands hands)
    {
        hands.Lift();
        onKnob = false;
    }
}

/// <summary>The two keys of a pair of actions (a part's up and down); keys have no degrees, so a gentle push is a short one.</summary>
public sealed class KeyPair(InputAction negative, InputAction positive) : Actuator
{
    public override string Name => $"{positive}/{negative} keys";
    public override bool UsesPointer => false;

    public override void Work(DriverSenses senses, float amount)
    {
        senses.Hands.Set(negative, amount < 0);
        senses.Hands.Set(positive, amount > 0);
    }

    public override void Rest(Hands hands)
    {
        hands.Release(negative);
        hands.Release(positive);
    }
}
