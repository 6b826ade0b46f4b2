namespace Tarnwick.Engine;

/// <summary>What the player is doing: each reads its own actions, so one key may ask for two actions only when they belong to different ones.</summary>
[Flags]
public enum InputContext
{
    Driving = 1,
    Walking = 2,
    Menus = 4,
}

public static class InputContexts
{
    /// <summary>While doing what the action is read.</summary>
    public static InputContext Of(InputAction action) => action switch
    {
        >= InputAction.Accelerate and <= InputAction.Handbrake => InputContext.Driving,
        >= InputAction.WalkForward and <= InputAction.TurnRight => InputContext.Walking,
        // The door button gets in and out; pausing works on foot and at the wheel.
        InputAction.Interact or InputAction.Pause => InputContext.Driving | InputContext.Walking,
        // The view and the key strip answer on foot and at the wheel.
        InputAction.CycleView or InputAction.ShowKeys or >= InputAction.LookLeft and <= InputAction.LookDown => InputContext.Driving | InputContext.Walking,
        >= InputAction.ToolUp and <= InputAction.Tool2Toggle => InputContext.Driving,
        _ => InputContext.Menus,
    };
}
