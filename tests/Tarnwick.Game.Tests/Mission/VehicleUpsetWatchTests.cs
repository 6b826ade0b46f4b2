using System.Numerics;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Tests.Mission;

/// <summary>The failure a player recognises: the driven vehicle on its side or roof, or off the mission's ground.</summary>
public class VehicleUpsetWatchTests
{
    /// <summary>The dumper held in a pose (kinematic), so the watch is tried against that pose and not against how it would roll.</summary>
    private static (MissionRun Run, VehicleController Vehicle) Driving(Quaternion tilt)
    {
        var run = new MissionRun(0);
        run.StartPlaying();
        var origin = run.Controller.levels[0].Transform.Position;
        var vehicle = VehicleCatalog.Dumper.Build(origin + new Vector3(10, 3, 10), tilt);
        vehicle.Body!.IsKinematic = true;
        Assert.Same(vehicle, DrivenVehicle.Controller(run.World));
        return (run, vehicle);
    }

    [Theory]
    [InlineData(90f)]  // on its side
    [InlineData(180f)] // on its roof
    public void A_vehicle_lying_over_for_three_seconds_fails_the_mission(float degrees)
    {
        var (run, _) = Driving(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f));
        using var _ = run;
        run.GameSeconds(2.8);
        Assert.False(run.Controller.IsInvoking(nameof(UIScript.Dia_Failed)));
        run.GameSeconds(0.4);
        Assert.True(run.Controller.IsInvoking(nameof(UIScript.Dia_Failed)));
        run.GameSeconds(2);
        Assert.True(run.Controller.dia_failed.ActiveSelf);
        Assert.Single(run.World.Analytics.Events, e => e.Name == "lvl_fail");
    }

    [Fact]
    public void An_upright_vehicle_is_no_failure_and_one_falling_off_the_ground_is()
    {
        var (run, vehicle) = Driving(Quaternion.Identity);
        using var _ = run;
        run.GameSeconds(5);
        Assert.False(run.Controller.IsInvoking(nameof(UIScript.Dia_Failed)));
        Assert.False(run.Controller.dia_failed.ActiveSelf);

        vehicle.Transform.Position += new Vector3(0, -60, 0);
        run.GameSeconds(0.1);
        Assert.True(run.Controller.IsInvoking(nameof(UIScript.Dia_Failed)));
    }
}
