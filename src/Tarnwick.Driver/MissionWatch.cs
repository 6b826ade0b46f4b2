using System.Diagnostics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// Keeps the score of mission runs as they come and go: a run begins when a new mission
/// controller is up and ends when its success or failure dialog shows, or when
/// <see cref="TimeLimitSeconds"/> of game time have gone by without either.
/// </summary>
public sealed class MissionWatch
{
    public const double TimeLimitSeconds = 300;

    private UIScript? run;
    private double startedAt;
    private readonly Stopwatch clock = new();
    private bool ended;

    /// <summary>The mission being played (0-based), while one is.</summary>
    public int? Playing => run is not null && !ended ? General.CurrentLevel : null;

    /// <summary>The mission controller of a run up in <paramref name="world"/>, if one is.</summary>
    public static UIScript? RunOf(World world) =>
        UIScript.instance is { IsDestroyed: false } controller && controller.World == world ? controller : null;

    /// <summary>Looks at the world once a frame; returns the result when a run has just ended.</summary>
    public MissionResult? Look(World world)
    {
        if (RunOf(world) is not { } controller) { run = null; return null; }
        if (controller != run)
        {
            run = controller;
            ended = false;
            startedAt = world.Time.TimeAsDouble;
            clock.Restart();
        }
        if (ended) return null;
        double played = world.Time.TimeAsDouble - startedAt;
        MissionOutcome? outcome =
            controller.dia_success.ActiveInHierarchy ? MissionOutcome.Success
            : controller.dia_failed.ActiveInHierarchy ? MissionOutcome.Failed
            : played >= TimeLimitSeconds ? MissionOutcome.Timeout
            : null;
        if (outcome is not { } o) return null;
        ended = true;
        return new MissionResult(General.CurrentLevel + 1, o, played, clock.Elapsed.TotalSeconds);
    }
}
