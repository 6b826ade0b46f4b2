using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// The built-in driver: plays a plan of skills through its own <see cref="Hands"/>, one skill at a
/// time. A plan is a sequence that is asked for its next skill only when the last one ends, so it
/// decides on what it sees then (the next rock, the road ahead) rather than on a tape. Each frame
/// the driver looks, lets the current skill act, and reports its hands to the input.
/// </summary>
public sealed class PlanRunner : Component
{
    /// <summary>What pops up over the game and is closed before going on: a test ad, the rate prompt, a note.</summary>
    public static readonly IReadOnlyList<string> Dismissed = ["Vantrel Ad Close", "NoThanks", "NotePanelOKay"];

    private IEnumerator<Skill>? plan;
    private Skill? current;
    private Skill? interruption;
    private DriverSenses? senses;

    private Hands? hands;

    public Hands Hands => hands ??= new Hands(World);

    /// <summary>Whether a plan is being played.</summary>
    public bool Busy => plan is not null;

    /// <summary>Skills that gave up, in order, for reports and tests.</summary>
    public List<string> GaveUp { get; } = new();

    public DriverSenses Senses => senses ??= new DriverSenses(World, Hands);

    /// <summary>Starts playing <paramref name="skills"/>, dropping any plan under way.</summary>
    public void Play(IEnumerable<Skill> skills)
    {
        Stop();
        plan = skills.GetEnumerator();
    }

    /// <summary>Drops the plan and lets go of everything.</summary>
    public void Stop()
    {
        current?.Finish(Hands);
        current = null;
        interruption = null;
        plan?.Dispose();
        plan = null;
        Hands.LetGo();
        Senses.Steering.Reset();
        Hands.Report();
    }

    protected override void Update()
    {
        if (plan is null) return;
        Senses.Look();
        if (Interrupted()) { Hands.Report(); return; }
        // Quick skills (a glance, a check) end in the frame they start; a handful a frame is plenty.
        for (int started = 0; started < 16; started++)
        {
            if (current is null)
            {
                if (!plan.MoveNext()) { Finished(); return; }
                current = plan.Current;
            }
            var state = current.Step(Senses);
            if (state == SkillState.Running) break;
            if (state == SkillState.Failed)
            {
                GaveUp.Add(current.Describe());
                World.Log.Warning($"Driver gave up: {current.Describe()}");
            }
            current.Finish(Hands);
            current = null;
        }
        Senses.Steering.EndFrame(Hands, Senses.DeltaTime);
        Hands.Report();
    }

    /// <summary>Closes whatever popped up before the plan goes on, as a player would.</summary>
    private bool Interrupted()
    {
        if (interruption is null)
        {
            foreach (var name in Dismissed)
                if (Senses.Find(name) is { } popup && ScreenSight.CanPress(popup)) { interruption = new Press(name) { TimeLimit = 5 }; break; }
            if (interruption is null) return false;
        }
        if (interruption.Step(Senses) == SkillState.Running) return true;
        interruption.Finish(Hands);
        interruption = null;
        return true;
    }

    private void Finished()
    {
        plan?.Dispose();
        plan = null;
        Hands.LetGo();
        Hands.Report();
    }

    protected override void OnDestroy()
    {
        plan?.Dispose();
        plan = null;
    }
}
