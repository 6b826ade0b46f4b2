namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// A loading bay on the road at <see cref="At"/> under a rock chute: while the dumper stands in the
/// bay the chute drops rocks into its bed, up to <see cref="Rocks"/> of them.
/// </summary>
public sealed record LoadingBay(RoadSpot At, int Rocks = 30);
