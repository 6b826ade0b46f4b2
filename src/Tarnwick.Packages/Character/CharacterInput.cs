using Tarnwick.Engine;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Packages.Character;

/// <summary>
/// The walking character's controller object: reads its on-screen joystick and W A S D (or the
/// arrow keys, or the gamepad's left stick) into the character's move input while it is active.
/// </summary>
public sealed class CharacterInput : Component
{
    public WalkingCharacter? Character;
    public Joystick? Joystick;

    protected override void Update()
    {
        if (Character is null) return;
        var input = World.Input;
        var stick = Joystick is { IsActiveAndEnabled: true } j ? j.Axes : default;
        float turn = stick.X != 0 ? stick.X
            : JoystickMath.KeyAxis(input.IsActionDown(InputAction.TurnLeft), input.IsActionDown(InputAction.TurnRight));
        float walk = stick.Y != 0 ? stick.Y
            : JoystickMath.KeyAxis(input.IsActionDown(InputAction.WalkBack), input.IsActionDown(InputAction.WalkForward));
        if (turn == 0 && walk == 0)
            (turn, walk) = (input.ActionAxis(InputAction.TurnRight) - input.ActionAxis(InputAction.TurnLeft),
                input.ActionAxis(InputAction.WalkForward) - input.ActionAxis(InputAction.WalkBack));
        Character.Move = new(turn, walk);
    }

    protected override void OnDisable()
    {
        if (Character is { IsDestroyed: false }) Character.Move = default;
    }
}
