using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>Where something starts in a mission: a point on the ground and a heading in degrees about the vertical.</summary>
public readonly record struct MissionPose(Vector3 Position, float HeadingDegrees)
{
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, HeadingDegrees * MathF.PI / 180f);

    public MissionPose Offset(Vector3 origin) => this with { Position = Position + origin };
}
