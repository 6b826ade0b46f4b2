using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>Holds keys (or the keys of actions) for a while of game time, or until something is seen, then lets go of them.</summary>
public sealed class HoldKeys : Skill
{
    private readonly string what;
    private readonly Func<Hands, Key[]> keysOf;

    public HoldKeys(string what, params Key[] keys) => (this.what, keysOf) = (what, _ => keys);

    public HoldKeys(string what, params InputAction[] actions) =>
        (this.what, keysOf) = (what, hands => Array.ConvertAll(actions, hands.KeyOf));

    public double Seconds { get; init; }
    public Func<bool>? Until { get; init; }

    public override string Describe() => $"hold keys to {what}";

    protected override SkillState Act(DriverSenses senses)
    {
        bool done = Until is { } until ? until() : Elapsed(senses) >= Seconds;
        if (done) return SkillState.Done;
        foreach (var key in keysOf(senses.Hands)) senses.Hands.Hold(key);
        return SkillState.Running;
    }

    public override void Finish(Hands hands)
    {
        foreach (var key in keysOf(hands)) hands.Release(key);
    }
}
