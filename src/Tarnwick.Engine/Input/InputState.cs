using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Input as the game sees it this frame. Devices (the window, a script) report what is held; the
/// world turns that into held / pressed-this-frame / released-this-frame at the start of each
/// frame. Keys and gamepad buttons go by name ("Space", "A", "Escape"; "RightFaceDown"); the
/// mouse is the touch screen's one pointer. "Escape" is the device Back key.
/// </summary>
public sealed class InputState
{
    public const string BackKey = "Escape";
    private readonly HeldSet keys = new();
    private readonly HeldSet gamepadButtons = new();
    private readonly Dictionary<string, float> reportedAxes = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, float> axes = new(StringComparer.OrdinalIgnoreCase);
    private Vector2 reportedPointer;
    private bool reportedPointerDown;
    private bool pointerWasDown;

    private object? captor;

    public bool GetKey(string name) => captor is null && keys.Held(name);
    public bool GetKeyDown(string name) => captor is null && keys.Pressed(name);
    public bool GetKeyUp(string name) => captor is null && keys.Released(name);
    public bool BackPressed => GetKeyDown(BackKey);

    public bool GetGamepadButton(string name) => captor is null && gamepadButtons.Held(name);

    /// <summary>A gamepad axis ("LeftX", "LeftY", "RightTrigger"...), −1..1; 0 when not reported.</summary>
    public float GetAxis(string name) => captor is null ? axes.GetValueOrDefault(name) : 0f;

    /// <summary>
    /// An overlay over the whole game (a full-screen ad) takes the keys, buttons and axes: until it
    /// lets go, the game reads nothing and only the captor reads them, through <see cref="CapturedKeyDown"/>.
    /// </summary>
    public void Capture(object owner) => captor = owner;

    public void Release(object owner)
    {
        if (captor == owner) captor = null;
    }

    public bool CapturedKeyDown(object owner, string name) => captor == owner && keys.Pressed(name);

    /// <summary>The pointer as a touch; <see cref="TouchPhase.None"/> while nothing touches.</summary>
    public Touch Pointer { get; private set; }

    /// <summary>Whether any device has reported a pointer (headless runs without pointer input have none).</summary>
    public bool HasPointer { get; private set; }

    /// <summary>A device reports a key held during this frame.</summary>
    public void ReportKey(string name) => keys.Report(name);

    /// <summary>Down for one frame, up the next (a tap from a script).</summary>
    public void PulseKey(string name) => keys.Pulse(name);

    public void ReportGamepadButton(string name) => gamepadButtons.Report(name);

    public void ReportAxis(string name, float value) => reportedAxes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>A device reports where the pointer is (screen pixels) and whether it is pressed; the report holds until the next.</summary>
    public void ReportPointer(Vector2 position, bool down)
    {
        reportedPointer = position;
        reportedPointerDown = down;
        HasPointer = true;
    }

    /// <summary>Turns this frame's reports into input states; called by the world at the start of each frame.</summary>
    internal void BeginFrame()
    {
        keys.BeginFrame();
        gamepadButtons.BeginFrame();
        axes.Clear();
        foreach (var (name, value) in reportedAxes) axes[name] = value;
        reportedAxes.Clear();
        BeginPointerFrame();
    }

    private void BeginPointerFrame()
    {
        var delta = reportedPointer - Pointer.Position;
        var phase = (pointerWasDown, reportedPointerDown) switch
        {
            (false, true) => TouchPhase.Began,
            (true, true) => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
            (true, false) => TouchPhase.Ended,
            _ => TouchPhase.None,
        };
        Pointer = new Touch(phase, reportedPointer, phase == TouchPhase.Began ? Vector2.Zero : delta);
        pointerWasDown = reportedPointerDown;
    }

    /// <summary>Names held this frame and last frame, from reports that last one frame and pulses.</summary>
    private sealed class HeldSet
    {
        private readonly HashSet<string> down = new(StringComparer.OrdinalIgnoreCase);
        private readonly HashSet<string> wasDown = new(StringComparer.OrdinalIgnoreCase);
        private readonly HashSet<string> reported = new(StringComparer.OrdinalIgnoreCase);
        private readonly HashSet<string> pulsed = new(StringComparer.OrdinalIgnoreCase);

        public bool Held(string name) => down.Contains(name);
        public bool Pressed(string name) => down.Contains(name) && !wasDown.Contains(name);
        public bool Released(string name) => !down.Contains(name) && wasDown.Contains(name);
        public void Report(string name) => reported.Add(name);
        public void Pulse(string name) => pulsed.Add(name);

        public void BeginFrame()
        {
            wasDown.Clear();
            wasDown.UnionWith(down);
            down.Clear();
            down.UnionWith(reported);
            down.UnionWith(pulsed);
            reported.Clear();
            pulsed.Clear();
        }
    }
}
