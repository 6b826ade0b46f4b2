using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// One mission as data: where its place lies in the "GamePlay" scene, the vehicle it is played
/// with, where the character and the vehicle start (relative to the place's origin), and the
/// objective text and score the mission controller shows. The missions' builders turn these
/// records, and the layout they grow to hold, into objects.
/// </summary>
public sealed record MissionRecord(
    int Index,
    Vector3 Origin,
    VehicleKind Vehicle,
    MissionPose CharacterStart,
    MissionPose VehicleStart,
    string Objective,
    int Score)
{
    public MissionPose CharacterStartInWorld => CharacterStart.Offset(Origin);
    public MissionPose VehicleStartInWorld => VehicleStart.Offset(Origin);
}
