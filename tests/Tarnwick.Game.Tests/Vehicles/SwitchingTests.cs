/*
 * Checks that switching between five vehicles leaves one driven, the others parked and the right
 * button groups shown. Switcher builds the scene with vehicles and button groups in matching
 * order, so index k means the same vehicle in both arrays, and 4 is the excavator. Each test steps
 * once so the switcher can start, and the shifts are then checked without another step, so they
 * must take effect at once.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Vehicles;

public class SwitchingTests
{
    private static (ToolScene Scene, MultipleVehicles Switch, GameObject[] Vehicles, GameObject[] Buttons) Switcher()
    {
        var scene = new ToolScene(6);
        var vehicles = VehicleFixtures.FiveVehicles(scene);
        var switcher = scene.Object("MultipleVehicles").AddComponent<MultipleVehicles>();
        switcher.vehicles = vehicles;
        // Enum.GetNames returns names in order of value, which gives the groups the same indices
        // as the vehicle kinds.
        switcher.controllerBtns = Enum.GetNames<VehicleKind>().Select(n => scene.Object("controllerBtns " + n)).ToArray();
        switcher.ThirdPerson = scene.Object("ThirdPerson");
        switcher.PersonController = scene.Object("PersonController");
        // The driving camera and canvas start hidden, so finding them active later shows that a
        // shift turned them on.
        switcher.DriveCam = scene.Object("DriveCam", active: false);
        switcher.DriveCanvas = scene.Object("DriveCanvas", active: false);
        return (scene, switcher, vehicles, switcher.controllerBtns!.Select(b => b!).ToArray());
    }

    [Fact]
    public void At_start_only_the_driven_vehicles_buttons_are_shown()
    {
        var (scene, _, vehicles, buttons) = Switcher();
        using var _ = scene;
        // Driving starts before the first step, so the switcher already finds vehicle 3 driven
        // when it starts.
        VehicleDriving.Drive(vehicles[3]);
        scene.Steps(1);
        Assert.Equal([3], Enumerable.Range(0, 5).Where(k => buttons[k].ActiveSelf));
    }

    [Fact]
    public void Shifting_to_another_vehicle_leaves_exactly_one_driven_and_one_group_of_buttons_and_the_excavator_parked_in_place()
    {
        var (scene, switcher, vehicles, buttons) = Switcher();
        using var _ = scene;
        scene.Steps(1);
        // The excavator is hidden first, so the later check that it is active shows that shifting
        // to it brought it back. The second shift must then park it without hiding it again.
        vehicles[4].SetActive(false);
        switcher.ShiftToExcavator();
        switcher.ShiftToOtherVehicle(2);

        Assert.Equal([2], Enumerable.Range(0, 5).Where(k => VehicleFixtures.IsDriven(vehicles[k])));
        Assert.Equal([2], Enumerable.Range(0, 5).Where(k => buttons[k].ActiveSelf));
        Assert.True(vehicles[4].ActiveSelf);
        Assert.True(VehicleFixtures.IsParked(vehicles[4]));
        Assert.False(switcher.ThirdPerson!.ActiveSelf || switcher.PersonController!.ActiveSelf);
        Assert.True(switcher.DriveCam!.ActiveSelf && switcher.DriveCanvas!.ActiveSelf);
    }

    [Fact]
    public void Shifting_to_the_excavator_parks_the_others_and_hides_their_buttons_leaving_its_own_as_they_were()
    {
        var (scene, switcher, vehicles, buttons) = Switcher();
        using var _ = scene;
        scene.Steps(1);
        switcher.ShiftToOtherVehicle(1);
        // Group 4 is hidden by hand, and the shift must leave it so. Group 1, shown by the shift
        // before, must be hidden, so no group is left active.
        buttons[4].SetActive(false);
        vehicles[4].SetActive(false);
        switcher.ShiftToExcavator();

        Assert.Equal([4], Enumerable.Range(0, 5).Where(k => VehicleFixtures.IsDriven(vehicles[k])));
        Assert.True(vehicles[4].ActiveSelf);
        Assert.All(buttons, b => Assert.False(b.ActiveSelf));
    }
}
