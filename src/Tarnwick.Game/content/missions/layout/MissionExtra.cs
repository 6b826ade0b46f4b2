namespace Tarnwick.Game.Content.Missions;

/// <summary>An object the roster moves to the mission's start with the vehicle, without switching it on.</summary>
public enum MissionExtra
{
    None,
    /// <summary>The excavator's work lights (<c>Exc</c>).</summary>
    WorkLights,
    /// <summary>The crane grab the snow cleaner can carry (<c>Crn</c>).</summary>
    CraneGrab,
}
