/*
 * Plays each mission with real key input and measures how far the tool parts move. A table gives
 * the keys and part paths for each vehicle kind, and the test looks up the mission's kind in it,
 * holds each key briefly, compares the part's pose before and after, then holds the opposite key
 * so that the next key starts from nearly the same pose.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Tests.Mission;

namespace Tarnwick.Game.Tests.Vehicles;

/// <summary>
/// In every mission, each key of the vehicle's tool moves its part from the pose the mission
/// starts in: no part waits at the limit its key pushes towards, and toggles set their rollers spinning.
/// </summary>
public class ToolKeysTests
{
    /// <summary>Each held key's part, by its path under the vehicle.</summary>
    private static readonly Dictionary<VehicleKind, (Key Key, string Part)[]> Held = new()
    {
        [VehicleKind.SnowRoller] = [(Key.R, "Drum"), (Key.F, "Drum")],
        [VehicleKind.Crusher] = [(Key.R, "Upper Arm"), (Key.F, "Upper Arm")],
        [VehicleKind.SnowCleaner] = [(Key.R, "Main"), (Key.F, "Main"), (Key.T, "Main/Middle"), (Key.G, "Main/Middle"), (Key.Y, "Main/Middle/Container"), (Key.H, "Main/Middle/Container")],
        [VehicleKind.Dumper] = [(Key.R, "Bed"), (Key.F, "Bed")],
        [VehicleKind.Excavator] = [(Key.R, "Upper/Boom"), (Key.F, "Upper/Boom"), (Key.T, "Upper/Boom/Boom Frame/Stick"), (Key.G, "Upper/Boom/Boom Frame/Stick"),
            (Key.Y, "Upper/Boom/Boom Frame/Stick/Stick Frame/Bucket"), (Key.H, "Upper/Boom/Boom Frame/Stick/Stick Frame/Bucket")],
    };

    /// <summary>
    /// Pairs the two keys that push the same part in opposite directions. Each key used in Held
    /// needs an entry here, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<Key, Key> Opposite = new() { [Key.R] = Key.F, [Key.F] = Key.R, [Key.T] = Key.G, [Key.G] = Key.T, [Key.Y] = Key.H, [Key.H] = Key.Y };

    public static TheoryData<int> Missions() => [.. Enumerable.Range(0, General.MissionCount)];

    [Theory, MemberData(nameof(Missions))]
    public void Each_tool_key_moves_its_part_from_the_start_pose(int mission)
    {
        using var run = new MissionRun(mission);
        run.StartPlaying();
        var p = new Player(run);
        var vehicle = p.Board().Transform;
        foreach (var (key, path) in Held[MissionCatalog.All[mission].Vehicle])
        {
            // Fails with the path in the message when the model's hierarchy no longer matches the
            // table.
            var part = vehicle.Find(path) ?? throw new InvalidOperationException($"no part {path}");
            // The pose is taken relative to the vehicle, so rolling or settling of the whole
            // vehicle does not count as tool movement.
            var (position, rotation) = (vehicle.InverseTransformPoint(part.Position), Quaternion.Inverse(vehicle.Rotation) * part.Rotation);
            p.Hold(0.4f, key);
            float moved = Vector3.Distance(vehicle.InverseTransformPoint(part.Position), position);
            float turned = Degrees(rotation, Quaternion.Inverse(vehicle.Rotation) * part.Rotation);
            // Either measure is enough, since a part hinged at its own origin turns without
            // changing position.
            Assert.True(moved > 0.03f || turned > 1.5f, $"mission {mission + 1}: {key} moved the {path} {moved:0.000} m and {turned:0.0}°");
            p.Hold(0.4f, Opposite[key]); // back about to where it started
        }
        if (MissionCatalog.All[mission].Vehicle == VehicleKind.Crusher)
            foreach (var (key, path) in new[] { (Key.E, "Left Roller"), (Key.Q, "Upper Arm/Upper Roller") })
            {
                var roller = vehicle.Find(path)!;
                var before = roller.LocalRotation;
                p.Tap(key);
                // Nothing is held during these 0.3 s, so the roller must keep spinning after the
                // tap has ended.
                p.Hold(0.3f);
                // The local rotation leaves out movement of the parent, such as the arm that
                // carries the upper roller.
                Assert.True(Degrees(before, roller.LocalRotation) > 5f, $"mission {mission + 1}: {key} did not set the {path} spinning");
            }
    }

    /// <summary>
    /// The angle between two rotations is twice the arccosine of their absolute dot product: 0.9999
    /// gives about 1.6 degrees. The clamp keeps rounding just above 1 from making Acos return NaN.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180 / MathF.PI;
}
