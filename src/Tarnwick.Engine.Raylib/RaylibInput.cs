using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Reports the window's keyboard, mouse and first gamepad to the world's input each frame: keys
/// by their raylib names ("Escape", "Space", "A"), the left mouse button as the touching pointer.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey key, string name)[] Keys =
        Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).Select(k => (k, k.ToString())).ToArray();
    private static readonly (GamepadButton button, string name)[] Buttons =
        Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).Select(b => (b, b.ToString())).ToArray();
    private static readonly (GamepadAxis axis, string name)[] Axes =
        Enum.GetValues<GamepadAxis>().Select(a => (a, a.ToString())).ToArray();

    public void Report(InputState input)
    {
        foreach (var (key, name) in Keys)
            if (IsKeyDown(key)) input.ReportKey(name);
        input.ReportPointer(GetMousePosition(), IsMouseButtonDown(MouseButton.Left));
        if (!IsGamepadAvailable(0)) return;
        foreach (var (button, name) in Buttons)
            if (IsGamepadButtonDown(0, button)) input.ReportGamepadButton(name);
        foreach (var (axis, name) in Axes)
            input.ReportAxis(name, GetGamepadAxisMovement(0, axis));
    }
}
