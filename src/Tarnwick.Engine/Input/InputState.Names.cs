/*
 * Lets callers read and report input by string name. Each method translates its name to a typed
 * key, button or axis and hands over to the typed member of the same class, so capture and frame
 * timing apply unchanged. A report under a name that doesn't resolve is dropped.
 */
namespace Tarnwick.Engine;

// Reads by the window library's names, kept only while code that still uses them is moved to
// actions and typed keys; unknown names read as never pressed.
public sealed partial class InputState
{
    public const string BackKey = "Escape";

    /// <summary>
    /// Names match in any case. The names ending in 1 are the shoulders, those ending in 2 the
    /// triggers.
    /// </summary>
    private static readonly Dictionary<string, GamepadButton> LegacyButtons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["RightFaceDown"] = GamepadButton.South, ["RightFaceRight"] = GamepadButton.East,
        ["RightFaceLeft"] = GamepadButton.West, ["RightFaceUp"] = GamepadButton.North,
        ["LeftFaceUp"] = GamepadButton.DPadUp, ["LeftFaceDown"] = GamepadButton.DPadDown,
        ["LeftFaceLeft"] = GamepadButton.DPadLeft, ["LeftFaceRight"] = GamepadButton.DPadRight,
        ["LeftTrigger1"] = GamepadButton.LeftShoulder, ["RightTrigger1"] = GamepadButton.RightShoulder,
        ["LeftTrigger2"] = GamepadButton.LeftTrigger, ["RightTrigger2"] = GamepadButton.RightTrigger,
        ["MiddleLeft"] = GamepadButton.Select, ["MiddleRight"] = GamepadButton.Start,
        ["LeftThumb"] = GamepadButton.LeftStick, ["RightThumb"] = GamepadButton.RightStick,
    };

    private static readonly string[] DigitWords = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>
    /// Tries the KeyNames table first, then digit words, then the Key enum's own member names; null
    /// when none match.
    /// </summary>
    private static Key? LegacyKey(string name)
    {
        if (KeyNames.TryParse(name, out var key)) return key;
        int digit = Array.FindIndex(DigitWords, w => w.Equals(name, StringComparison.OrdinalIgnoreCase));
        // "Three" is at index 3 and gives Digit0 + 3, so DigitWords must stay in numeric order and
        // the digit keys consecutive in Key.
        if (digit >= 0) return Key.Digit0 + digit;
        return Enum.TryParse<Key>(name, ignoreCase: true, out key) ? key : null;
    }

    public bool GetKey(string name) => LegacyKey(name) is { } k && IsKeyDown(k);
    public bool GetKeyDown(string name) => LegacyKey(name) is { } k && IsKeyPressed(k);
    public bool GetKeyUp(string name) => LegacyKey(name) is { } k && IsKeyReleased(k);
    public bool GetGamepadButton(string name) => LegacyButtons.TryGetValue(name, out var b) && IsButtonDown(b);
    /// <summary>
    /// Returns the axis as reported, without the dead zone that ActionAxis applies.
    /// </summary>
    public float GetAxis(string name) => Enum.TryParse<GamepadAxis>(name, true, out var a) ? GetAxis(a) : 0f;
    /// <summary>
    /// Only the exact spelling of BackKey passes, but the answer comes from the Back action, so
    /// with the default bindings Backspace or the East button also counts.
    /// </summary>
    public bool CapturedKeyDown(object owner, string name) => name == BackKey && CapturedActionPressed(owner, InputAction.Back);

    /// <summary>
    /// Lasts one frame: a held key must be reported again before each frame.
    /// </summary>
    public void ReportKey(string name)
    {
        if (LegacyKey(name) is { } k) ReportKey(k);
    }

    public void PulseKey(string name)
    {
        if (LegacyKey(name) is { } k) PulseKey(k);
    }

    public void ReportGamepadButton(string name)
    {
        if (LegacyButtons.TryGetValue(name, out var b)) ReportButton(b);
    }

    public void ReportAxis(string name, float value)
    {
        if (Enum.TryParse<GamepadAxis>(name, true, out var a)) ReportAxis(a, value);
    }
}
