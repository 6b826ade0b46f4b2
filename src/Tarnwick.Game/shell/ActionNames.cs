using System.Text;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>How the settings name actions and gamepad buttons to a player: "Steer left", "Tool 2 up", "Right shoulder".</summary>
public static class ActionNames
{
    public static string Of(InputAction action) => Words(action.ToString());

    /// <summary>"SteerLeft" to "Steer left": a space before each capital or digit after the first letter.</summary>
    internal static string Words(string name)
    {
        var words = new StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (i > 0 && (char.IsUpper(c) || char.IsDigit(c) && !char.IsDigit(name[i - 1]))) words.Append(' ').Append(char.ToLowerInvariant(c));
            else words.Append(c);
        }
        return words.ToString();
    }
}

public static class PadNames
{
    /// <summary>The face buttons by where they sit, as pads of every make share no letters; the rest by name.</summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftStick => "L stick",
        GamepadButton.RightStick => "R stick",
        _ => button.ToString(),
    };
}
