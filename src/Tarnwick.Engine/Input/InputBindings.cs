namespace Tarnwick.Engine;

/// <summary>One direction of a gamepad axis: <paramref name="Sign"/> 1 reads the positive half, −1 the negative.</summary>
public readonly record struct AxisDirection(GamepadAxis Axis, int Sign);

/// <summary>What asks for one action: any of its keys or buttons held, or its axis pushed past the dead zone.</summary>
public sealed record ActionBinding(InputAction Action, Key[] Keys, GamepadButton[] Buttons, AxisDirection? Axis = null);

/// <summary>
/// Which keys, buttons and stick directions ask for each action. <see cref="Default"/> is the one
/// table the game ships with; an action missing from a table is asked for by nothing.
/// </summary>
public sealed class InputBindings
{
    /// <summary>An axis closer to rest than this reads 0, so a resting stick's drift is not input.</summary>
    public const float DeadZone = 0.15f;

    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;
    private readonly ActionBinding[] byAction;

    public InputBindings(IEnumerable<ActionBinding> bindings)
    {
        byAction = new ActionBinding[ActionCount];
        foreach (var binding in bindings)
        {
            if (byAction[(int)binding.Action] is not null)
                throw new ArgumentException($"{binding.Action} is bound twice", nameof(bindings));
            byAction[(int)binding.Action] = binding;
        }
        for (int i = 0; i < byAction.Length; i++) byAction[i] ??= new ActionBinding((InputAction)i, [], []);
        foreach (var binding in byAction)
            if (binding.Keys.Any(k => k is Key.WheelUp or Key.WheelDown)) WheelContexts |= InputContexts.Of(binding.Action);
    }

    /// <summary>Where a turn of the mouse wheel asks for an action: there it does not also scroll or zoom.</summary>
    public InputContext WheelContexts { get; }

    public ActionBinding this[InputAction action] => byAction[(int)action];

    /// <summary>Every action's binding, in the order of <see cref="InputAction"/>.</summary>
    public IReadOnlyList<ActionBinding> All => byAction;

    /// <summary>A new table with these actions' bindings replaced; a new instance, so what reads the world's table sees the change.</summary>
    public InputBindings With(params ActionBinding[] changed) =>
        new(byAction.Select(b => changed.FirstOrDefault(c => c.Action == b.Action) ?? b));

    public static InputBindings Default { get; } = new(
    [
        new(InputAction.Accelerate, [Key.W, Key.Up], [GamepadButton.South, GamepadButton.RightTrigger], new(GamepadAxis.RightTrigger, 1)),
        new(InputAction.Brake, [Key.S, Key.Down], [GamepadButton.West, GamepadButton.LeftTrigger], new(GamepadAxis.LeftTrigger, 1)),
        new(InputAction.SteerLeft, [Key.A, Key.Left], [], new(GamepadAxis.LeftX, -1)),
        new(InputAction.SteerRight, [Key.D, Key.Right], [], new(GamepadAxis.LeftX, 1)),
        new(InputAction.Handbrake, [Key.Space], [GamepadButton.East]),

        new(InputAction.WalkForward, [Key.W, Key.Up], [], new(GamepadAxis.LeftY, -1)),
        new(InputAction.WalkBack, [Key.S, Key.Down], [], new(GamepadAxis.LeftY, 1)),
        new(InputAction.TurnLeft, [Key.A, Key.Left], [], new(GamepadAxis.LeftX, -1)),
        new(InputAction.TurnRight, [Key.D, Key.Right], [], new(GamepadAxis.LeftX, 1)),
        new(InputAction.Interact, [Key.Enter], [GamepadButton.North]),

        new(InputAction.ToolUp, [Key.R], [GamepadButton.RightShoulder]),
        new(InputAction.ToolDown, [Key.F], [GamepadButton.LeftShoulder]),
        new(InputAction.Tool2Up, [Key.T], [GamepadButton.DPadUp], new(GamepadAxis.RightY, -1)),
        new(InputAction.Tool2Down, [Key.G], [GamepadButton.DPadDown], new(GamepadAxis.RightY, 1)),
        new(InputAction.Tool3Up, [Key.Y], [GamepadButton.DPadRight], new(GamepadAxis.RightX, 1)),
        new(InputAction.Tool3Down, [Key.H], [GamepadButton.DPadLeft], new(GamepadAxis.RightX, -1)),
        new(InputAction.ToolToggle, [Key.E], [GamepadButton.LeftStick]),
        new(InputAction.Tool2Toggle, [Key.Q], [GamepadButton.RightStick]),

        new(InputAction.NavigateUp, [Key.Up, Key.W], [GamepadButton.DPadUp], new(GamepadAxis.LeftY, -1)),
        new(InputAction.NavigateDown, [Key.Down, Key.S], [GamepadButton.DPadDown], new(GamepadAxis.LeftY, 1)),
        new(InputAction.NavigateLeft, [Key.Left, Key.A], [GamepadButton.DPadLeft], new(GamepadAxis.LeftX, -1)),
        new(InputAction.NavigateRight, [Key.Right, Key.D], [GamepadButton.DPadRight], new(GamepadAxis.LeftX, 1)),
        new(InputAction.NavigateNext, [Key.Tab], []),
        new(InputAction.Confirm, [Key.Enter, Key.Space], [GamepadButton.South]),
        new(InputAction.Back, [Key.Escape, Key.Backspace], [GamepadButton.East]),
        new(InputAction.Pause, [Key.P], [GamepadButton.Start]), // Escape is the device Back key, which a mission run leaves alone
        new(InputAction.CycleView, [Key.V], [GamepadButton.Select]),
        new(InputAction.ShowKeys, [Key.F1], []),
        // The right stick also works the tools' second and third parts; a vehicle that uses them leaves the view alone.
        new(InputAction.LookLeft, [Key.Comma], [], new(GamepadAxis.RightX, -1)),
        new(InputAction.LookRight, [Key.Period], [], new(GamepadAxis.RightX, 1)),
        new(InputAction.LookUp, [Key.PageUp], [], new(GamepadAxis.RightY, -1)),
        new(InputAction.LookDown, [Key.PageDown], [], new(GamepadAxis.RightY, 1)),
    ]);
}
