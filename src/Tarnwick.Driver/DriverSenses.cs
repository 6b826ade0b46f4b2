using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>What the driver has to work with this frame: the world it looks at, its hands, the clock, and a feel for how fast things move.</summary>
public sealed class DriverSenses
{
    private readonly Dictionary<Transform, Motion> motions = new();

    public DriverSenses(World world, Hands hands)
    {
        World = world;
        Hands = hands;
    }

    public World World { get; }
    public Hands Hands { get; }
    public KeySteering Steering { get; } = new();

    /// <summary>Game time, which stands still while the game is paused.</summary>
    public double GameTime => World.Time.TimeAsDouble;

    /// <summary>This frame's game time step.</summary>
    public float DeltaTime => World.Time.DeltaTime;

    /// <summary>
    /// The active object of that name, as a player would look for it on screen or in the world.
    /// What was seen is kept in mind while it stays in view; what was not there is looked for again
    /// a moment later, as a player's glance comes round, so a frame does not search the whole world.
    /// </summary>
    public GameObject? Find(string name)
    {
        if (seen.TryGetValue(name, out var last))
        {
            if (last.Object is { IsDestroyed: false, ActiveInHierarchy: true } obj) return obj;
            if (last.Object is null && World.Time.FrameCount - last.Frame < LookAgainFrames) return null;
        }
        var found = World.Find(name);
        seen[name] = (found, World.Time.FrameCount);
        return found;
    }

    /// <summary>Frames before looking again for something that was not there: a quarter of a second.</summary>
    private const int LookAgainFrames = 15;
    private readonly Dictionary<string, (GameObject? Object, long Frame)> seen = new();

    /// <summary>How <paramref name="target"/> moves, watched from this frame on.</summary>
    public Motion MotionOf(Transform target)
    {
        if (!motions.TryGetValue(target, out var motion))
        {
            motion = new Motion();
            motion.Observe(target, GameTime);
            motions[target] = motion;
        }
        return motion;
    }

    /// <summary>Updates every watched motion; objects gone from the world are forgotten.</summary>
    internal void Look()
    {
        foreach (var (target, motion) in motions)
        {
            if (target.GameObject.IsDestroyed) motions.Remove(target);
            else motion.Observe(target, GameTime);
        }
    }
}
