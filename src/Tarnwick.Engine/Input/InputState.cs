using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Input as the game sees it this frame. Devices (the window, a script) report what is held; the
/// world turns that into held / pressed-this-frame / released-this-frame at the start of each
/// frame. The game and the packages ask for actions (<see cref="IsActionDown"/>), which
/// <see cref="Bindings"/> turns into keys, gamepad buttons and stick directions; the mouse is the
/// touch screen's one pointer. <see cref="Key.Escape"/> is the device Back key.
/// </summary>
public sealed class InputState
{
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;
    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;

    private readonly HeldSet keys = new(KeyNames.Count);
    private readonly HeldSet gamepadButtons = new(ButtonCount);
    private readonly float[] reportedAxes = new float[AxisCount];
    private readonly float[] axes = new float[AxisCount];
    private readonly float[] previousAxes = new float[AxisCount];
    private Vector2 reportedPointer;
    private float reportedWheel;
    private bool reportedPointerDown;
    private bool pointerWasDown;
    private bool reportedLookDown;

    /// <summary>Real time at which the last notch each way was turned.</summary>
    private double wheelUpSince = double.NegativeInfinity, wheelDownSince = double.NegativeInfinity;

    private object? captor;
    private bool pressUnderCaptor;

    /// <summary>Which keys and buttons ask for each action; the shipped table unless a player rebinds.</summary>
    public InputBindings Bindings { get; set; } = InputBindings.Default;

    public bool IsKeyDown(Key key) => IsKeyDown(key, reader: null);
    public bool IsKeyPressed(Key key) => captor is null && keys.Pressed((int)key);
    public bool IsKeyReleased(Key key) => captor is null && keys.Released((int)key);

    /// <summary>The key went down this frame, whatever holds the input: for the window's own keys
    /// (a screenshot), which work over a full-screen ad too.</summary>
    public bool IsKeyPressedIgnoringCapture(Key key) => keys.Pressed((int)key);

    public bool IsButtonDown(GamepadButton button) => captor is null && gamepadButtons.Held((int)button);

    /// <summary>A gamepad axis, −1..1; 0 when not reported.</summary>
    public float GetAxis(GamepadAxis axis) => captor is null ? axes[(int)axis] : 0f;

    /// <summary>One of the action's keys or buttons is held (its axis does not count: read <see cref="ActionValue"/> for that).</summary>
    public bool IsActionDown(InputAction action) => IsActionDown(action, reader: null);

    /// <summary>The action went down this frame: something asks for it now and nothing did last frame.</summary>
    public bool IsActionPressed(InputAction action) => IsActionPressed(action, reader: null);

    public bool IsActionReleased(InputAction action) =>
        captor is null && !DigitalHeld(Bindings[action], now: true) && DigitalHeld(Bindings[action], now: false);

    /// <summary>How far the action's axis is pushed its way, 0..1; 0 inside the dead zone or with no axis.</summary>
    public float ActionAxis(InputAction action) => ActionAxis(action, reader: null);

    /// <summary>1 while a key or button of the action is held, else its axis, 0..1.</summary>
    public float ActionValue(InputAction action) => IsActionDown(action) ? 1f : ActionAxis(action);

    public bool BackPressed => IsActionPressed(InputAction.Back);

    /// <summary>
    /// An overlay over the whole game (a full-screen ad) takes the keys, buttons, axes and the
    /// pointer: until it lets go, the game reads nothing and only the captor reads them, through
    /// <see cref="CapturedActionPressed"/> (the interface still routes the pointer and the focus
    /// to the captor's own canvas).
    /// </summary>
    public void Capture(object owner) => captor = owner;

    public void Release(object owner)
    {
        if (captor == owner) captor = null;
    }

    public bool CapturedActionPressed(object owner, InputAction action) => IsActionPressed(action, owner);

    /// <summary>The first key that went down this frame, for <paramref name="reader"/> (the game, or the captor).</summary>
    public Key? FirstKeyPressed(object? reader) => captor == reader ? keys.FirstPressed() is var i and >= 0 ? (Key)i : null : null;

    /// <summary>The first gamepad button that went down this frame, for <paramref name="reader"/>.</summary>
    public GamepadButton? FirstButtonPressed(object? reader) =>
        captor == reader ? gamepadButtons.FirstPressed() is var i and >= 0 ? (GamepadButton)i : null : null;

    /// <summary>Whoever holds the input now, if anyone.</summary>
    internal object? Captor => captor;

    // The reads below answer only the one who may read now: the game (null) while nothing
    // captures the input, else the captor.
    internal bool IsKeyDown(Key key, object? reader) => captor == reader && keys.Held((int)key);

    internal bool IsActionDown(InputAction action, object? reader) => captor == reader && DigitalHeld(Bindings[action], now: true);

    internal bool IsActionPressed(InputAction action, object? reader) =>
        captor == reader && DigitalHeld(Bindings[action], now: true) && !DigitalHeld(Bindings[action], now: false);

    internal float ActionAxis(InputAction action, object? reader)
    {
        if (captor != reader || Bindings[action].Axis is not { } direction) return 0f;
        float value = axes[(int)direction.Axis] * direction.Sign;
        return value > InputBindings.DeadZone ? value : 0f;
    }

    /// <summary>
    /// The pointer as a touch; <see cref="TouchPhase.None"/> while nothing touches, while the input
    /// is captured, and for the rest of a press that began under a captor (the click that closes an ad).
    /// </summary>
    public Touch Pointer => captor is null && !pressUnderCaptor ? RawPointer : new Touch(TouchPhase.None, RawPointer.Position, Vector2.Zero);

    /// <summary>The pointer whoever holds the input, for the interface's own routing.</summary>
    internal Touch RawPointer { get; private set; }

    /// <summary>Mouse wheel notches turned this frame: positive away from the player (scroll up), negative towards.</summary>
    public float ScrollWheel { get; private set; }

    /// <summary>
    /// The wheel's notches for scrolling a list or zooming a view while the player is at
    /// <paramref name="context"/>: none when a wheel turn is bound to one of its actions, which then
    /// takes the wheel alone.
    /// </summary>
    public float ScrollWheelIn(InputContext context) => (Bindings.WheelContexts & context) != 0 ? 0f : ScrollWheel;

    /// <summary>Whether any device has reported a pointer (headless runs without pointer input have none).</summary>
    public bool HasPointer { get; private set; }

    /// <summary>
    /// The mouse's second button (the right one), which turns the view rather than touching the
    /// screen: held this frame, and not while the input is captured.
    /// </summary>
    public bool LookHeld => captor is null && LookDownNow;

    /// <summary>Screen pixels the pointer moved since the last frame, whatever its buttons.</summary>
    public System.Numerics.Vector2 PointerMotion => captor is null ? RawPointer.Delta : System.Numerics.Vector2.Zero;

    /// <summary>
    /// The device the player worked last: a pointer press or a move without the look button, a key
    /// that asks for an action, or a gamepad button or stick. Reports while the input is captured
    /// do not count, and neither do keys no action uses (F11 for full screen, F12 for a screenshot),
    /// nor keys and buttons pressed while the pointer is held down.
    /// </summary>
    public InputDevice LastDevice { get; private set; }

    private bool LookDownNow { get; set; }

    private bool reportedFocus = true, hadFocus = true;

    /// <summary>Whether the window has the keyboard focus; true where there is no window.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The window lost the focus this frame (the player switched to another program).</summary>
    public bool FocusLost => hadFocus && !HasFocus;

    /// <summary>A window reports whether it has the focus; the report holds until the next.</summary>
    public void ReportFocus(bool focused) => reportedFocus = focused;

    /// <summary>A device reports a key held during this frame.</summary>
    public void ReportKey(Key key) => keys.Report((int)key);

    /// <summary>Down for one frame, up the next (a tap from a script).</summary>
    public void PulseKey(Key key) => keys.Pulse((int)key);

    public void ReportButton(GamepadButton button) => gamepadButtons.Report((int)button);

    public void ReportAxis(GamepadAxis axis, float value) => reportedAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>A device reports whether the look button (the right mouse button) is held; the report holds until the next.</summary>
    public void ReportLookButton(bool down) => reportedLookDown = down;

    /// <summary>A device reports where the pointer is (screen pixels) and whether it is pressed; the report holds until the next.</summary>
    public void ReportPointer(Vector2 position, bool down)
    {
        reportedPointer = position;
        reportedPointerDown = down;
        HasPointer = true;
    }

    /// <summary>A device reports wheel notches turned since its last report.</summary>
    public void ReportScrollWheel(float notches) => reportedWheel += notches;

    /// <summary>
    /// Real seconds one wheel notch holds its <see cref="Key.WheelUp"/> or <see cref="Key.WheelDown"/>
    /// down, so a part bound to it moves the same step a notch at any frame rate.
    /// </summary>
    public const double WheelNotchSeconds = 0.13;

    /// <summary>Turns this frame's reports into input states; called by the world at the start of each frame, at <paramref name="realTime"/>.</summary>
    internal void BeginFrame(double realTime)
    {
        if (reportedWheel > 0) wheelUpSince = realTime;
        else if (reportedWheel < 0) wheelDownSince = realTime;
        HoldWheel(wheelUpSince, realTime, Key.WheelUp);
        HoldWheel(wheelDownSince, realTime, Key.WheelDown);
        keys.BeginFrame();
        gamepadButtons.BeginFrame();
        axes.CopyTo(previousAxes, 0);
        reportedAxes.CopyTo(axes, 0);
        Array.Clear(reportedAxes);
        ScrollWheel = captor is null ? reportedWheel : 0f;
        reportedWheel = 0;
        LookDownNow = reportedLookDown;
        hadFocus = HasFocus;
        HasFocus = reportedFocus;
        BeginPointerFrame();
        if (captor is null) NoteDevice();
    }

    private void NoteDevice()
    {
        // A hand resting on the mouse nudges it; a move this long in one frame is meant.
        const float meantMove = 4f, meantAxisChange = 0.05f;
        var pointer = RawPointer;
        bool moved = HasPointer && pointer.Phase == TouchPhase.None && !LookDownNow && pointer.Delta.Length() >= meantMove;
        if (pointer.Phase == TouchPhase.Began || moved) LastDevice = InputDevice.Pointer;
        // A key tapped while the pointer holds a control is a hand beside the mouse: the mouse is still in use.
        if (pointer.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary) return;
        for (int a = 0; a < ActionCount; a++)
        {
            var binding = Bindings[(InputAction)a];
            foreach (var key in binding.Keys)
                if (keys.Pressed((int)key)) LastDevice = InputDevice.Keyboard;
            foreach (var button in binding.Buttons)
                if (gamepadButtons.Pressed((int)button)) LastDevice = InputDevice.Gamepad;
        }
        // Pushed past the dead zone and moving: some pads rest their triggers at one end.
        for (int i = 0; i < axes.Length; i++)
            if (MathF.Abs(axes[i]) > InputBindings.DeadZone && MathF.Abs(axes[i] - previousAxes[i]) > meantAxisChange) LastDevice = InputDevice.Gamepad;
    }

    private void HoldWheel(double since, double now, Key turn)
    {
        if (now - since < WheelNotchSeconds) keys.Report((int)turn);
    }

    private bool DigitalHeld(ActionBinding binding, bool now)
    {
        foreach (var key in binding.Keys)
            if (now ? keys.Held((int)key) : keys.WasHeld((int)key)) return true;
        foreach (var button in binding.Buttons)
            if (now ? gamepadButtons.Held((int)button) : gamepadButtons.WasHeld((int)button)) return true;
        return false;
    }

    private void BeginPointerFrame()
    {
        var delta = reportedPointer - RawPointer.Position;
        var phase = (pointerWasDown, reportedPointerDown) switch
        {
            (false, true) => TouchPhase.Began,
            (true, true) => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
            (true, false) => TouchPhase.Ended,
            _ => TouchPhase.None,
        };
        RawPointer = new Touch(phase, reportedPointer, phase == TouchPhase.Began ? Vector2.Zero : delta);
        if (phase == TouchPhase.Began) pressUnderCaptor = captor is not null;
        else if (phase == TouchPhase.None) pressUnderCaptor = false;
        pointerWasDown = reportedPointerDown;
    }

    /// <summary>Which of a device's inputs are held this frame and were last frame, from reports that last one frame and pulses.</summary>
    private sealed class HeldSet(int count)
    {
        private readonly bool[] down = new bool[count];
        private readonly bool[] wasDown = new bool[count];
        private readonly bool[] reported = new bool[count];
        private readonly bool[] pulsed = new bool[count];

        public bool Held(int i) => down[i];
        public bool WasHeld(int i) => wasDown[i];
        public bool Pressed(int i) => down[i] && !wasDown[i];
        public bool Released(int i) => !down[i] && wasDown[i];
        public int FirstPressed()
        {
            for (int i = 0; i < down.Length; i++)
                if (Pressed(i)) return i;
            return -1;
        }

        public void Report(int i) => reported[i] = true;
        public void Pulse(int i) => pulsed[i] = true;

        public void BeginFrame()
        {
            for (int i = 0; i < down.Length; i++)
            {
                wasDown[i] = down[i];
                down[i] = reported[i] || pulsed[i];
            }
            Array.Clear(reported);
            Array.Clear(pulsed);
        }
    }
}
