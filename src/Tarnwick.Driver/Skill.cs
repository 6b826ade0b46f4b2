namespace Tarnwick.Driver;

/// <summary>How a skill's frame went.</summary>
public enum SkillState
{
    Running,
    Done,
    /// <summary>It could not be done (its time ran out, or what it works on went away).</summary>
    Failed,
}

/// <summary>
/// One thing the driver can do with its hands, a frame at a time: walk somewhere, drive a route,
/// hold a button. A skill reads only what a player sees and acts only through <see cref="Hands"/>.
/// </summary>
public abstract class Skill
{
    private double startedAt = double.NaN;

    /// <summary>Game seconds after which the skill gives up; none by default.</summary>
    public double TimeLimit { get; init; } = double.PositiveInfinity;

    /// <summary>What the skill is doing, for the log.</summary>
    public abstract string Describe();

    /// <summary>How the skill ended, once it has; plans read it to try again another way.</summary>
    public SkillState? Outcome { get; private set; }

    public bool Failed => Outcome == SkillState.Failed;

    /// <summary>Runs one frame of the skill.</summary>
    public SkillState Step(DriverSenses senses)
    {
        if (double.IsNaN(startedAt)) startedAt = senses.GameTime;
        var state = senses.GameTime - startedAt > TimeLimit ? SkillState.Failed : Act(senses);
        if (state != SkillState.Running) Outcome = state;
        return state;
    }

    /// <summary>Game seconds since the skill's first frame.</summary>
    protected double Elapsed(DriverSenses senses) => double.IsNaN(startedAt) ? 0 : senses.GameTime - startedAt;

    protected abstract SkillState Act(DriverSenses senses);

    /// <summary>Called once when the skill ends, however it ends: let go of what it held.</summary>
    public virtual void Finish(Hands hands) { }
}
