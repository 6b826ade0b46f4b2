/*
 * Checks which vehicle a mission switches on and where it stands. Roster builds a scene with five
 * inactive vehicles, two extra objects and a marker for each mission, and a single step then lets
 * the component under test make its choice. One test compares the result with a written table,
 * another with the mission catalogue, and a third uses indices outside the range. VehicleKind
 * values double as indices into the vehicle array, so its order must match the enum.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game.Tests.Vehicles;

public class RosterTests
{
    /// <summary>
    /// The caller disposes the returned scene. Vehicles are parked at x = 0 to 40 and the markers
    /// start at x = 100, so a position tells whether a vehicle was moved. Marker 3 is at (103, 2,
    /// -3), turned by 60 degrees, so a mix-up of markers shows too.
    /// </summary>
    private static (ToolScene Scene, EnableRespectiveVehicle Roster, GameObject[] Vehicles) Roster(int mission, bool extrasActive = false)
    {
        var scene = new ToolScene(mission);
        var vehicles = VehicleFixtures.FiveVehicles(scene, active: false);
        for (int k = 0; k < vehicles.Length; k++) vehicles[k].Transform.Position = new Vector3(k * 10, 0, 0);
        var roster = scene.Object("Roster").AddComponent<EnableRespectiveVehicle>();
        roster.Vehicles = vehicles;
        roster.Exc = scene.Object("Exc", active: extrasActive);
        roster.Crn = scene.Object("Crn", active: extrasActive);
        for (int m = 0; m < General.MissionCount; m++)
        {
            var marker = scene.Object($"POS {m}");
            marker.Transform.Position = new Vector3(100 + m, 2, -m);
            marker.Transform.EulerAngles = new Vector3(0, 20 * m, 0);
            roster.vehiclesPOS[m] = marker;
        }
        return (scene, roster, vehicles);
    }

    [Theory]
    [InlineData(0, VehicleKind.SnowRoller, false, null)]
    [InlineData(1, VehicleKind.Crusher, false, null)]
    [InlineData(2, VehicleKind.SnowCleaner, false, null)]
    [InlineData(3, VehicleKind.Dumper, false, null)]
    [InlineData(4, VehicleKind.Excavator, false, null)]
    [InlineData(5, VehicleKind.Dumper, true, null)]
    [InlineData(6, VehicleKind.Excavator, true, "Exc")]
    [InlineData(7, VehicleKind.SnowCleaner, true, "Crn")]
    [InlineData(8, VehicleKind.SnowRoller, true, null)]
    [InlineData(9, VehicleKind.Crusher, true, null)]
    [InlineData(10, VehicleKind.SnowCleaner, true, "Crn")]
    [InlineData(11, VehicleKind.SnowCleaner, true, "Crn")]
    [InlineData(12, VehicleKind.Dumper, true, null)]
    [InlineData(13, VehicleKind.SnowRoller, true, null)]
    [InlineData(14, VehicleKind.Dumper, true, null)]
    [InlineData(15, VehicleKind.Crusher, true, null)]
    public void The_missions_vehicle_alone_is_activated_where_the_mission_puts_it(int mission, VehicleKind kind, bool atMarker, string? extra)
    {
        // Runs with the extras both on and off, since a single starting state could not show that
        // the roster leaves it alone.
        foreach (bool extrasActive in new[] { false, true })
        {
            var (scene, roster, vehicles) = Roster(mission, extrasActive);
            using var _ = scene;
            var marker = roster.vehiclesPOS[mission]!.Transform;
            scene.Steps(1);

            for (int k = 0; k < vehicles.Length; k++) Assert.Equal(k == (int)kind, vehicles[k].ActiveSelf);
            var vehicle = vehicles[(int)kind].Transform;
            var expected = atMarker ? marker.Position : new Vector3((int)kind * 10, 0, 0);
            Assert.True(Vector3.Distance(expected, vehicle.Position) < 1e-3f, $"vehicle at {vehicle.Position}, expected {expected}");
            // A rotation and its negated quaternion are the same turn, so the sign of the dot
            // product is dropped.
            if (atMarker) Assert.True(MathF.Abs(Quaternion.Dot(marker.Rotation, vehicle.Rotation)) > 0.9999f);
            foreach (var other in new[] { roster.Exc!, roster.Crn! })
            {
                Assert.Equal(extrasActive, other.ActiveSelf); // moved along, never switched on or off
                bool moved = Vector3.Distance(other.Transform.Position, marker.Position) < 1e-3f;
                // When the table names no extra, neither name matches null, so both extras must
                // have stayed away from the marker.
                Assert.Equal(other.Name == extra, moved);
            }
        }
    }

    /// <summary>
    /// The nearest invalid index on each side: one below the first mission and one past the last.
    /// </summary>
    public static TheoryData<int> OutOfRange => new(-1, General.MissionCount);

    [Theory, MemberData(nameof(OutOfRange))]
    public void A_mission_index_out_of_range_activates_nothing(int mission)
    {
        var (scene, _, vehicles) = Roster(mission);
        using var _ = scene;
        scene.Steps(1);
        Assert.All(vehicles, v => Assert.False(v.ActiveSelf));
    }

    public static TheoryData<int> Missions => new(Enumerable.Range(0, General.MissionCount));

    /// <summary>A vehicle's first mission finds it where it is parked; every later one moves it to the mission's marker.</summary>
    [Theory, MemberData(nameof(Missions))]
    public void The_roster_offers_each_mission_the_vehicle_its_record_names(int mission)
    {
        var (scene, roster, vehicles) = Roster(mission);
        using var _ = scene;
        var record = MissionCatalog.All[mission];
        // True when no earlier mission uses the same vehicle. Mission 0 has none before it, so it
        // counts as first. Mission 5 uses the dumper that mission 3 already had, so it must be
        // found at its marker.
        bool first = MissionCatalog.All.Take(mission).All(r => r.Vehicle != record.Vehicle);
        scene.Steps(1);
        // Compares the whole list of active indices, so a second active vehicle fails the test as
        // surely as a wrong one.
        Assert.Equal([(int)record.Vehicle], Enumerable.Range(0, vehicles.Length).Where(k => vehicles[k].ActiveSelf));
        bool atMarker = Vector3.Distance(vehicles[(int)record.Vehicle].Transform.Position, roster.vehiclesPOS[mission]!.Transform.Position) < 1e-3f;
        Assert.Equal(!first, atMarker);
    }
}
