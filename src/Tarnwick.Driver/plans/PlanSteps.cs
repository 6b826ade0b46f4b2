using Tarnwick.Engine;

namespace Tarnwick.Driver;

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

    /// <summary>
    /// Along the road and through the finish, <paramref name="lane"/> metres off the centre; when the
    /// vehicle sticks on something on the way, it backs up and tries again, a few times.
    /// </summary>
    public static IEnumerable<Skill> ThroughTheFinish(MissionSight sight, Transform vehicle, float kmh, Func<float, float>? lane = null)
    {
        if (sight.One("Finish") is not { } finish) yield break;
        float through = sight.AlongOf(finish.Transform.Position) + 6;
        for (int attempt = 0; attempt < 4 && sight.Senses.Find(SuccessDialog) is null; attempt++)
        {
            if (attempt > 0) yield return new Reverse(vehicle, 5) { TimeLimit = 10 };
            var drive = new DriveRoute(vehicle, sight.RoadAhead(vehicle, through, lane), "the finish")
            {
                CruiseKmh = kmh, StopAtEnd = false, Within = 1.5f, TimeLimit = 240,
            };
            yield return drive;
            if (!drive.Failed) break;
        }
        foreach (var skill in HoldUntilTheEnd(vehicle, sight.Senses)) yield return skill;
    }

    /// <summary>A held tool button, for a part that moves only while it is held (a drum, an arm, a bed).</summary>
    public static Skill HoldTool(string button, double seconds) => new Press(button) { HoldSeconds = seconds, TimeLimit = seconds + 10 };

    /// <summary>A tool button that switches something on or off.</summary>
    public static Skill Toggle(string button) => new Press(button) { TimeLimit = 10 };
}
