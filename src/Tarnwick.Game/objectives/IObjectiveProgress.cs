using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// An objective's own count, for the HUD to show the player how far the mission has come: so many
/// of what it asks are done out of so many needed.
/// </summary>
public interface IObjectiveProgress
{
    int Done { get; }
    int Needed { get; }
    /// <summary>What is counted, in the plural: "rocks crushed".</summary>
    string Counted { get; }
    /// <summary>
    /// How the HUD and the result card say it: "37 of 270 road pieces rolled"; past the target the
    /// count goes on (a roller rolls on to the finish) and the target stands beside it, since
    /// "319 of 270" would read as a wrong count: "319 road pieces rolled, 270 needed".
    /// </summary>
    string Line => Done > Needed ? $"{Done} {Counted}, {Needed} needed" : $"{Done} of {Needed} {Counted}";
}

public static class ObjectiveProgress
{
    /// <summary>The count of the mission being played: the first live objective that keeps one, if any.</summary>
    public static IObjectiveProgress? Of(World world) =>
        world.AllObjects.Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.Components).OfType<IObjectiveProgress>()
            .FirstOrDefault(p => p is Component { IsActiveAndEnabled: true });
}
