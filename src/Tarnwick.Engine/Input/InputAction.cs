namespace Tarnwick.Engine;

/// <summary>
/// What a player asks for, whatever the device. <see cref="InputBindings"/> says which keys,
/// buttons and stick directions ask for each; the game and the packages read actions, not keys.
/// </summary>
public enum InputAction
{
    /// <summary>Gas pedal: forward, or out of a reverse.</summary>
    Accelerate,
    /// <summary>Brake pedal; reverses once the vehicle stands.</summary>
    Brake,
    SteerLeft,
    SteerRight,
    Handbrake,

    /// <summary>Walking on foot.</summary>
    WalkForward,
    WalkBack,
    TurnLeft,
    TurnRight,
    /// <summary>Get into the vehicle at hand (the door button).</summary>
    Interact,

    /// <summary>A vehicle's main work part, up or down (a drum, an arm, a tipping bed, a boom).</summary>
    ToolUp,
    ToolDown,
    /// <summary>A second work part, on vehicles that have one.</summary>
    Tool2Up,
    Tool2Down,
    /// <summary>A third work part, on vehicles that have one.</summary>
    Tool3Up,
    Tool3Down,
    /// <summary>Switch a running part (spinning rollers, effects) on or off; a second one with the second toggle.</summary>
    ToolToggle,
    Tool2Toggle,

    /// <summary>Menus and dialogs: move the focus between choices.</summary>
    NavigateUp,
    NavigateDown,
    NavigateLeft,
    NavigateRight,
    /// <summary>Menus and dialogs: the next choice in order (held Shift: the one before).</summary>
    NavigateNext,
    /// <summary>Menus and dialogs: take the focused choice.</summary>
    Confirm,
    /// <summary>The device Back key: leave the panel that is open.</summary>
    Back,
    Pause,
}
