using Tarnwick.Engine;

namespace Tarnwick.Game.Driver;

/// <summary>Steps every mission plan ends with or shares.</summary>
public static class PlanSteps
{
    public const string SuccessDialog = "dia_success", FailureDialog = "dia_failed";

    /// <summary>Handbrake on and hands off the rest, until the mission's dialog shows.</summary>
    public static IEnumerable<Skill> HoldUntilTheEnd(Transform vehicle, DriverSenses senses)
    {
        yield return new StopVehicle(vehicle) { TimeLimit = 15 };
        yield return new HoldKeys("keep the vehicle still", InputAction.Handbrake)
        {
            Until = () => senses.Find(SuccessDialog) is not null || senses.Find(FailureDialog) is not null,
        };
    }

    /// <summary>A held tool button, for a part that moves only while it is held (a drum, an arm, a bed).</summary>
    public static Skill HoldTool(string button, double seconds) => new Press(button) { HoldSeconds = seconds, TimeLimit = seconds + 10 };

    /// <summary>A tool button that switches something on or off.</summary>
    public static Skill Toggle(string button) => new Press(button) { TimeLimit = 10 };
}
