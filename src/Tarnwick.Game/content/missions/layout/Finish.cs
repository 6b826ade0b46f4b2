namespace Tarnwick.Game.Content.Missions;

/// <summary>The finish: a gate across the road at <see cref="At"/>, its trigger as wide as the road and <see cref="Depth"/> deep.</summary>
public sealed record Finish(RoadSpot At, float Depth = 3f);
