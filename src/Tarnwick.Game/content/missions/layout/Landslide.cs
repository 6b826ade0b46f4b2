namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// A scripted landslide: crossing the trigger at <see cref="Trigger"/> brings <see cref="Rocks"/>
/// rocks down the slope onto the roadside at <see cref="Slide"/> (on the side <see cref="Slide"/>'s
/// Across points to), leaving the far lane open.
/// </summary>
public sealed record Landslide(float Trigger, RoadSpot Slide, int Rocks = 10);
