namespace Tarnwick.Engine;

/// <summary>
/// Plays an input script against a world, one frame at a time, before each frame runs. Commands
/// run in order until one waits; 'key' taps a key for one frame, 'hold' keeps it down until 'unhold';
/// 'tap X Y' clicks the mouse at a screen point (pixels), whatever is there.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptCommand> commands;
    private readonly Action<string> output;
    private readonly HashSet<Key> held = [];
    private int next;
    private long waitFrames;
    private double waitSeconds;
    private System.Numerics.Vector2? lift;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, Action<string> output)
    {
        this.commands = commands;
        this.output = output;
    }

    public bool Finished => next >= commands.Count && waitFrames <= 0 && waitSeconds <= 0;
    public bool QuitRequested { get; private set; }

    /// <summary>Feeds this frame's input; <paramref name="lastFrameSeconds"/> is the loop time the previous frame took.</summary>
    public void BeforeFrame(World world, double lastFrameSeconds)
    {
        // A tap's press was seen last frame: the pointer comes up where it went down.
        if (lift is { } at) world.Input.ReportPointer(at, down: false);
        lift = null;
        RunCommands(world, lastFrameSeconds);
        foreach (var key in held) world.Input.ReportKey(key);
    }

    private void RunCommands(World world, double lastFrameSeconds)
    {
        if (waitFrames > 0) { waitFrames--; if (waitFrames > 0) return; }
        if (waitSeconds > 0) { waitSeconds -= lastFrameSeconds; if (waitSeconds > 1e-9) return; waitSeconds = 0; }
        while (next < commands.Count && !QuitRequested)
        {
            var command = commands[next++];
            if (Execute(world, command)) return;
        }
    }

    /// <summary>Runs one command; true when the script must wait for later frames.</summary>
    private bool Execute(World world, ScriptCommand c)
    {
        switch (c.Verb)
        {
            case ScriptVerb.Wait: waitSeconds = c.Number; return c.Number > 0;
            case ScriptVerb.Frames: waitFrames = (long)c.Number; return waitFrames > 0;
            case ScriptVerb.Key: world.Input.PulseKey(c.Key!.Value); return true; // the tap needs its frame
            case ScriptVerb.Hold: held.Add(c.Key!.Value); return false;
            case ScriptVerb.Unhold: held.Remove(c.Key!.Value); return false;
            case ScriptVerb.Click: Target(world, c).ScriptClick(); return true;
            case ScriptVerb.Press: Target(world, c).ScriptPress(); return true;
            case ScriptVerb.Release: Target(world, c).ScriptRelease(); return true;
            case ScriptVerb.Tap:
                world.Input.ReportPointer(c.Point!.Value, down: true); // a mouse click there: down this frame, up the next
                lift = c.Point;
                return true;
            case ScriptVerb.Load:
                if (!world.Scenes.Exists(c.Argument)) throw new ScriptException(c.Line, $"no scene named '{Quoted.Cut(c.Argument)}'");
                world.Scenes.Load(c.Argument);
                return true;
            case ScriptVerb.Dump: output(ObjectDump.Of(world)); return false;
            case ScriptVerb.Quit: QuitRequested = true; return true;
            default: throw new ScriptException(c.Line, $"cannot run '{c.Verb}'");
        }
    }

    /// <summary>
    /// The button on the first active object of that name that has one, so a part of a 3D model
    /// that happens to share a button's name ("Back") does not hide the button.
    /// </summary>
    private static IScriptPointerTarget Target(World world, ScriptCommand c)
    {
        var obj = world.Find(c.Argument) ?? throw new ScriptException(c.Line, $"no active object named '{Quoted.Cut(c.Argument)}'");
        if (obj.GetComponent<IScriptPointerTarget>() is { } first) return first;
        foreach (var other in world.AllObjects)
            if (other.ActiveInHierarchy && other.Name == c.Argument && other.GetComponent<IScriptPointerTarget>() is { } target) return target;
        throw new ScriptException(c.Line, $"'{Quoted.Cut(c.Argument)}' has no button to {c.Verb.ToString().ToLowerInvariant()}");
    }
}
