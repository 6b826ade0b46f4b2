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
    public static KeyGroup Of(InputAction action) => action switch
    {
        >= InputAction.Accelerate and <= InputAction.Interact => KeyGroup.Drive,
        >= InputAction.ToolUp and <= InputAction.Tool2Toggle => KeyGroup.Tools,
        >= InputAction.NavigateUp and <= InputAction.Pause or InputAction.ShowKeys => KeyGroup.Menus,
        InputAction.CycleView or >= InputAction.LookLeft and <= InputAction.LookDown => KeyGroup.Camera,
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "no group for this action"),
    };

    public static IReadOnlyList<InputAction> Actions(KeyGroup group) => Enum.GetValues<InputAction>().Where(a => Of(a) == group).ToArray();

    /// <summary>Whether a key of one action would also ask for the other while the player does something.</summary>
    public static bool SameContext(InputAction a, InputAction b) => (InputContexts.Of(a) & InputContexts.Of(b)) != 0;
}
