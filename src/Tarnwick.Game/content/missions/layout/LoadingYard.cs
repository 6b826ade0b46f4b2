namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// Where a loading tool works: the stop spot it drives into at <see cref="StopSpot"/>, the working
/// pose it is set to at <see cref="WorkSpot"/> (facing along the road), and, straight ahead of that
/// pose in the arm's reach, the pile of bundles and then the parked dumper standing across.
/// </summary>
public sealed record LoadingYard(RoadSpot StopSpot, RoadSpot WorkSpot, float PileAhead = 4.2f, float DumperAhead = 6.6f)
{
    public const int Bundles = 5;
}
