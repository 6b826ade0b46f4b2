using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Driver;

/// <summary>
/// The driver's keyboard and mouse: keys held down until let go, and one pointer that presses,
/// drags and lifts at screen points. Each frame it reports what it holds to the world's input the
/// way a device does, through the main-thread queue so that its report lands after the window's
/// own one and is read at the start of the next frame, like any device report.
/// </summary>
public sealed class Hands
{
    private readonly HashSet<string> held = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> tapped = new(StringComparer.OrdinalIgnoreCase);
    private Vector2 pointer;
    private bool pointerDown;
    private bool pointerUsed;

    public IReadOnlySet<string> HeldKeys => held;
    public bool PointerDown => pointerDown;
    public Vector2 PointerPosition => pointer;

    public void Hold(string key) => held.Add(key);
    public void Release(string key) => held.Remove(key);

    /// <summary>Holds <paramref name="key"/> when <paramref name="down"/>, lets go of it otherwise.</summary>
    public void Set(string key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    /// <summary>Down for one frame, up the next.</summary>
    public void Tap(string key) => tapped.Add(key);

    /// <summary>Puts the pointer down at a screen point (or keeps it down and moves it there).</summary>
    public void PressAt(Vector2 screenPoint)
    {
        pointer = screenPoint;
        pointerDown = true;
        pointerUsed = true;
    }

    /// <summary>Moves the pointer without changing whether it is pressed.</summary>
    public void MoveTo(Vector2 screenPoint)
    {
        pointer = screenPoint;
        pointerUsed = true;
    }

    public void Lift() => pointerDown = false;

    /// <summary>Lets go of every key and lifts the pointer.</summary>
    public void LetGo()
    {
        held.Clear();
        tapped.Clear();
        pointerDown = false;
    }

    /// <summary>Sends this frame's state to <paramref name="world"/>'s input.</summary>
    public void Report(World world) => world.MainThread.Post(() => ReportNow(world.Input));

    private void ReportNow(InputState input)
    {
        foreach (var key in held) input.ReportKey(key);
        foreach (var key in tapped) input.PulseKey(key);
        tapped.Clear();
        // Between the driver's touches the window's pointer is the player's again.
        if (!pointerUsed) return;
        input.ReportPointer(pointer, pointerDown);
        if (!pointerDown) pointerUsed = false;
    }
}
