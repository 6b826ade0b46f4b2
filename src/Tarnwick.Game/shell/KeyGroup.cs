using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>The sections of the key table, as a player looks for an action.</summary>
public enum KeyGroup { Drive, Tools, Camera, Menus }

/// <summary>
/// Where each action belongs on the key table, and which actions are asked for at the same time
/// (so that one key cannot ask for both): driving, walking and the menus each read their own.
/// </summary>
public static class KeyGroups
{
    [Flags]
    private enum Context { Driving = 1, Walking = 2, Menus = 4 }

    public static KeyGroup Of(InputAction action) => action switch
    {
        >= InputAction.Accelerate and <= InputAction.Interact => KeyGroup.Drive,
        >= InputAction.ToolUp and <= InputAction.Tool2Toggle => KeyGroup.Tools,
        >= InputAction.NavigateUp and <= InputAction.Pause => KeyGroup.Menus,
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "no group for this action"),
    };

    public static IReadOnlyList<InputAction> Actions(KeyGroup group) => Enum.GetValues<InputAction>().Where(a => Of(a) == group).ToArray();

    /// <summary>Whether a key of one action would also ask for the other while the player does something.</summary>
    public static bool SameContext(InputAction a, InputAction b) => (ContextOf(a) & ContextOf(b)) != 0;

    private static Context ContextOf(InputAction action) => action switch
    {
        >= InputAction.Accelerate and <= InputAction.Handbrake => Context.Driving,
        >= InputAction.WalkForward and <= InputAction.TurnRight => Context.Walking,
        // The door button gets in and out; pausing works on foot and at the wheel.
        InputAction.Interact or InputAction.Pause => Context.Driving | Context.Walking,
        >= InputAction.ToolUp and <= InputAction.Tool2Toggle => Context.Driving,
        _ => Context.Menus,
    };
}
