using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// The driver's keyboard and mouse: keys held down until let go, and one pointer that presses,
/// drags and lifts at screen points. Actions are worked by the first key the input's bindings
/// give them, as a player reads the key off the controls. Each frame it reports what it holds to
/// the world's input the way a device does, through the main-thread queue, so that its report
/// lands after the window's own one and is read at the start of the next frame.
/// </summary>
public sealed class Hands
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> reported = new();
    private readonly InputState input;
    private readonly Action report;
    private Vector2 pointer;
    private Vector2? pressAfterLift;
    private bool pointerDown, pointerUsed, reportedPointerDown, liftedThisFrame;
    private float wheel;

    public Hands(World world)
    {
        input = world.Input;
        World = world;
        report = ReportNow;
    }

    public World World { get; }
    public IReadOnlySet<Key> HeldKeys => held;
    public bool PointerDown => pointerDown;

    /// <summary>Whether the input has been told the pointer is down: a press counts from then on.</summary>
    public bool PointerReportedDown => reportedPointerDown;

    /// <summary>The key that works <paramref name="action"/>: the first one bound to it.</summary>
    public Key KeyOf(InputAction action) =>
        input.Bindings[action].Keys is [var first, ..] ? first : throw new InvalidOperationException($"no key works {action}");

    public void Hold(Key key) => held.Add(key);
    public void Release(Key key) => held.Remove(key);

    /// <summary>Holds <paramref name="key"/> when <paramref name="down"/>, lets go of it otherwise.</summary>
    public void Set(Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    public void Hold(InputAction action) => Hold(KeyOf(action));
    public void Release(InputAction action) => Release(KeyOf(action));
    public void Set(InputAction action, bool down) => Set(KeyOf(action), down);
    public bool Holds(InputAction action) => held.Contains(KeyOf(action));

    /// <summary>
    /// Puts the pointer down at a screen point (or keeps it down and moves it there). Right after
    /// a lift the press waits a frame, so that the lift is seen first: a click ends where it began,
    /// instead of the pointer sliding on to the next button while still down.
    /// </summary>
    public void PressAt(Vector2 screenPoint)
    {
        if (liftedThisFrame)
        {
            pressAfterLift = screenPoint;
            return;
        }
        // A mouse cannot leave the window: a point past its edge is pressed at the edge.
        var screen = UserInterface.Of(World).ScreenSize;
        pointer = Vector2.Clamp(screenPoint, Vector2.Zero, screen - Vector2.One);
        pointerDown = true;
        pointerUsed = true;
    }

    /// <summary>Rests the pointer over a point without pressing (to turn the wheel over a list).</summary>
    public void HoverAt(Vector2 screenPoint)
    {
        if (pointerDown) return;
        pointer = screenPoint;
        pointerUsed = true;
    }

    /// <summary>Turns the mouse wheel by this many notches this frame (positive away from the player, which scrolls up).</summary>
    public void Wheel(float notches) => wheel += notches;

    public void Lift()
    {
        if (pointerDown) liftedThisFrame = true;
        pointerDown = false;
        pressAfterLift = null;
    }

    /// <summary>Lets go of every key and lifts the pointer.</summary>
    public void LetGo()
    {
        held.Clear();
        Lift();
    }

    /// <summary>Sends this frame's state to the world's input, to be read at the start of the next frame.</summary>
    public void Report() => World.MainThread.Post(report);

    /// <summary>
    /// Whether this frame's input holds something the driver did not report: a key it does not
    /// hold went down, or the pointer was pressed while the driver's was up. That is a player
    /// reaching for the controls.
    /// </summary>
    public bool SomeoneElseTouched()
    {
        foreach (var key in AllKeys)
            if (input.IsKeyPressed(key) && !reported.Contains(key)) return true;
        return input.Pointer.Phase == TouchPhase.Began && !reportedPointerDown;
    }

    private void ReportNow()
    {
        reported.Clear();
        foreach (var key in held) { input.ReportKey(key); reported.Add(key); }
        if (wheel != 0) input.ReportScrollWheel(wheel);
        wheel = 0;
        reportedPointerDown = pointerUsed && pointerDown;
        liftedThisFrame = false;
        // Between the driver's touches the window's pointer is the player's again.
        if (pointerUsed)
        {
            input.ReportPointer(pointer, pointerDown);
            if (!pointerDown) pointerUsed = false;
        }
        if (pressAfterLift is { } next)
        {
            pressAfterLift = null;
            PressAt(next);
        }
    }
}
