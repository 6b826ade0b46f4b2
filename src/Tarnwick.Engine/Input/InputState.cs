namespace Tarnwick.Engine;

/// <summary>
/// Keys by name as the game sees them this frame. Devices (the window, a script) report key
/// states; the world turns them into held / pressed-this-frame / released-this-frame.
/// "Escape" is the device Back key.
/// </summary>
public sealed class InputState
{
    public const string BackKey = "Escape";
    private readonly HashSet<string> down = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> wasDown = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> reported = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> pulsed = new(StringComparer.OrdinalIgnoreCase);

    public bool GetKey(string name) => down.Contains(name);
    public bool GetKeyDown(string name) => down.Contains(name) && !wasDown.Contains(name);
    public bool GetKeyUp(string name) => !down.Contains(name) && wasDown.Contains(name);
    public bool BackPressed => GetKeyDown(BackKey);

    /// <summary>A device reports a key held during this frame.</summary>
    public void ReportKey(string name) => reported.Add(name);

    /// <summary>Down for one frame, up the next (a tap from a script).</summary>
    public void PulseKey(string name) => pulsed.Add(name);

    /// <summary>Turns this frame's reports into key states; called by the world at the start of each frame.</summary>
    internal void BeginFrame()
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
