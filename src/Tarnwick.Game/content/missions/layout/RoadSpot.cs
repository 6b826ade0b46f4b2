namespace Tarnwick.Game.Content.Missions;

/// <summary>A place given by the road: metres along it from its start and metres across, positive to the right.</summary>
public readonly record struct RoadSpot(float Along, float Across = 0f);
