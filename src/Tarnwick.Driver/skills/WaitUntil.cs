namespace Tarnwick.Driver;

/// <summary>Keeps its hands as they are until something a player can see has happened.</summary>
public sealed class WaitUntil(Func<bool> seen, string what) : Skill
{
    public override string Describe() => $"wait for {what}";

    protected override SkillState Act(DriverSenses senses) => seen() ? SkillState.Done : SkillState.Running;
}
