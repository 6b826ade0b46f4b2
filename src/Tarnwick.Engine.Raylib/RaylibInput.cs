using Raylib_cs;
using static Raylib_cs.Raylib;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Reports the window's keyboard, mouse and first gamepad to the world's input each frame, in the
/// engine's own key and button vocabulary; the left mouse button is the touching pointer.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey raylib, Key key)[] Keys =
        Enum.GetValues<Key>().Where(k => k is not (Key.WheelUp or Key.WheelDown)).Select(k => (RaylibKey(k), k)).ToArray();

    private static readonly (RlButton raylib, GamepadButton button)[] Buttons =
    [
        (RlButton.RightFaceDown, GamepadButton.South), (RlButton.RightFaceRight, GamepadButton.East),
        (RlButton.RightFaceLeft, GamepadButton.West), (RlButton.RightFaceUp, GamepadButton.North),
        (RlButton.LeftFaceUp, GamepadButton.DPadUp), (RlButton.LeftFaceDown, GamepadButton.DPadDown),
        (RlButton.LeftFaceLeft, GamepadButton.DPadLeft), (RlButton.LeftFaceRight, GamepadButton.DPadRight),
        (RlButton.LeftTrigger1, GamepadButton.LeftShoulder), (RlButton.RightTrigger1, GamepadButton.RightShoulder),
        (RlButton.LeftTrigger2, GamepadButton.LeftTrigger), (RlButton.RightTrigger2, GamepadButton.RightTrigger),
        (RlButton.MiddleLeft, GamepadButton.Select), (RlButton.MiddleRight, GamepadButton.Start),
        (RlButton.LeftThumb, GamepadButton.LeftStick), (RlButton.RightThumb, GamepadButton.RightStick),
    ];

    // The engine's axes are raylib's, in raylib's order.
    private static readonly GamepadAxis[] Axes = Enum.GetValues<GamepadAxis>();

    public void Report(InputState input)
    {
        foreach (var (raylib, key) in Keys)
            if (IsKeyDown(raylib)) input.ReportKey(key);
        input.ReportPointer(GetMousePosition(), IsMouseButtonDown(MouseButton.Left));
        input.ReportScrollWheel(GetMouseWheelMove());
        if (!IsGamepadAvailable(0)) return;
        foreach (var (raylib, button) in Buttons)
            if (IsGamepadButtonDown(0, raylib)) input.ReportButton(button);
        foreach (var axis in Axes)
            input.ReportAxis(axis, GetGamepadAxisMovement(0, (RlAxis)(int)axis));
    }

    /// <summary>Raylib names its keys as the engine does, except the digits.</summary>
    private static KeyboardKey RaylibKey(Key key) => key is >= Key.Digit0 and <= Key.Digit9
        ? KeyboardKey.Zero + (key - Key.Digit0)
        : Enum.Parse<KeyboardKey>(key.ToString());
}
