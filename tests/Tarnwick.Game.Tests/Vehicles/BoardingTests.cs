/*
 * Checks how DoorEnable takes a character from walking to driving. Boarding builds a small scene
 * with the objects DoorEnable switches, Zone adds entry triggers and WalkTo puts the character
 * into them. A test must walk into a tagged zone before it calls EnterIntoVehicle, since the last
 * zone met picks the vehicle. After that only scene time moves things on: the hand-over comes at
 * half a second and the dimming lifts at one.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game.Tests.Vehicles;

public class BoardingTests
{
    private sealed class Boarding : IDisposable
    {
        public void Dispose() => Scene.Dispose();

        public readonly ToolScene Scene = new();
        public readonly DoorEnable Door;
        public readonly GameObject[] Vehicles;
        public readonly GameObject[] Buttons;
        public readonly GameObject Character, Arrow, Dummies;

        public Boarding()
        {
            // The character starts at z = -20, well clear of the zones, which reach from z = -2 to
            // 2, so no zone is met before WalkTo.
            Character = Scene.Probe("ThirdPerson", new Vector3(0, 1, -20), size: 0.6f);
            Door = Character.AddComponent<DoorEnable>();
            Door.ThirdPerson = Character;
            Door.ThirPersonCam = Scene.Object("ThirdPersonCam");
            Door.PersonController = Scene.Object("PersonController");
            // What boarding should show starts hidden and what it should hide starts shown, so the
            // later checks see a real change.
            Door.DriveCam = Scene.Object("DriveCam", active: false);
            Door.DriveCanvas = Scene.Object("DriveCanvas", active: false);
            Door.doorBtn = Scene.Object("EnterIntoVehicle", active: false);
            Door.dimmingPanel = Scene.Object("dimmingPanel", active: false);
            Door.MiniMap = MinimapBuilder.Build().GameObject;
            // The map's pictures are turned off here so that finding them on later proves that
            // boarding did it.
            foreach (var image in Door.MiniMap.GetComponentsInChildren<Image>()) image.Enabled = false;
            Door.dummyExc = Scene.Object("dummyExc");
            Door.dummyCrn = Scene.Object("dummyCrn");
            Dummies = Door.dummyExc;
            Vehicles = VehicleFixtures.FiveVehicles(Scene);
            // One button group per vehicle kind in the order of the enum's values, so (int)kind
            // picks the matching entry here as it does in Vehicles.
            Buttons = Enum.GetNames<VehicleKind>().Select(n => Scene.Object("controllerBtns " + n, active: false)).ToArray();
            Door.vehicles = Vehicles;
            Door.controllerBtns = Buttons;
            Arrow = Scene.Object("Arrow");
            Door.arrow = Arrow;
            // The tests look this object up by the name ClickSound and expect it to be playing
            // right after boarding starts. The clip holds silence.
            var click = Scene.Object("ClickSound").AddComponent<AudioSource>();
            click.Clip = new AudioClip("click", new float[4410]);
        }

        /// <summary>An entry zone 4 m wide centred at <paramref name="x"/> on the character's line.</summary>
        public void Zone(float x, string tag) => Scene.Box("Zone " + tag, new Vector3(x, 1, 0), new Vector3(4, 2, 4), trigger: true, tag: tag);

        /// <summary>
        /// Places the character directly, with no walking between, then runs one step so that the
        /// physics can report zones entered and left.
        /// </summary>
        public void WalkTo(float x)
        {
            Character.Transform.Position = new Vector3(x, 1, 0);
            Scene.Steps(1);
        }
    }

    [Fact]
    public void The_door_button_shows_while_the_character_stands_in_a_zone_and_the_last_zone_met_names_the_vehicle()
    {
        using var b = new Boarding();
        b.Zone(0, "CrusherEntry");
        b.Zone(3, "DumperEntry"); // overlaps the first between x = 1 and 2
        b.Zone(20, "Untagged");

        b.WalkTo(-1);
        Assert.True(b.Door.doorBtn!.ActiveSelf);
        // The zone's tag gives the vehicle's number: CrusherEntry gives 1 and DumperEntry 3.
        Assert.Equal(1, b.Door.i);
        b.Door.doorBtn.SetActive(false);
        b.Scene.Steps(1);
        Assert.True(b.Door.doorBtn.ActiveSelf); // standing in the zone keeps it shown

        // x = 4 lies only in the second zone, which spans 1 to 5. Leaving the first zone in the
        // same move must not hide the button or bring back its number.
        b.WalkTo(4);
        Assert.Equal(3, b.Door.i);
        Assert.True(b.Door.doorBtn.ActiveSelf);

        // x = 12 is between the zones, which end at 5 and start again at 18. The button goes, but
        // the number of the last vehicle stays.
        b.WalkTo(12);
        Assert.False(b.Door.doorBtn.ActiveSelf);
        Assert.Equal(3, b.Door.i);

        // Inside the zone without an entry tag nothing changes: no button, and the number is still
        // 3.
        b.WalkTo(20);
        Assert.False(b.Door.doorBtn.ActiveSelf);
        Assert.Equal(3, b.Door.i);
    }

    /// <summary>Which of the boarded vehicle's own parts and the stand-ins boarding switches.</summary>
    [Theory]
    [InlineData(VehicleKind.SnowRoller, true, false, true)]
    [InlineData(VehicleKind.Crusher, false, false, true)]
    [InlineData(VehicleKind.SnowCleaner, true, true, false)]
    [InlineData(VehicleKind.Dumper, false, false, true)]
    [InlineData(VehicleKind.Excavator, false, true, false)]
    public void Boarding_hands_over_after_half_a_second_and_the_dimming_lifts_after_one(VehicleKind kind, bool driverShown, bool lightsShown, bool dummiesStay)
    {
        using var b = new Boarding();
        b.Zone(0, VehicleCatalog.Of(kind).EntryTag);
        b.WalkTo(0);
        var vehicle = b.Vehicles[(int)kind];

        b.Door.EnterIntoVehicle();
        Assert.False(b.Arrow.ActiveSelf);
        Assert.False(b.Door.doorBtn!.ActiveSelf);
        Assert.True(b.Door.dimmingPanel!.ActiveSelf);
        Assert.True(b.Scene.World.Find("ClickSound")!.GetComponent<AudioSource>()!.IsPlaying);

        // 0.48 s and then 0.04 s more put one check on each side of the half-second mark. The last
        // wait brings the total to 1.02 s, just past the end of the dimming.
        b.Scene.Seconds(0.48f);
        Assert.True(VehicleFixtures.IsParked(vehicle));
        Assert.True(b.Character.ActiveSelf);
        Assert.True(b.Door.doorBtn.ActiveSelf); // still standing in the zone: shown again

        b.Scene.Seconds(0.04f);
        Assert.True(VehicleFixtures.IsDriven(vehicle));
        Assert.False(b.Character.ActiveSelf);
        Assert.False(b.Door.ThirPersonCam!.ActiveSelf);
        Assert.False(b.Door.PersonController!.ActiveSelf);
        Assert.True(b.Door.DriveCam!.ActiveSelf && b.Door.DriveCanvas!.ActiveSelf);
        Assert.False(b.Door.doorBtn.ActiveSelf); // no GET IN while driving
        // Comparing the whole list of active indexes shows that the right group is on and the
        // other four are off.
        Assert.Equal([(int)kind], Enumerable.Range(0, 5).Where(k => b.Buttons[k].ActiveSelf));
        Assert.Equal([(int)kind], Enumerable.Range(0, 5).Where(k => VehicleFixtures.IsDriven(b.Vehicles[k])));
        Assert.True(b.Door.MiniMap!.GetComponent<MinimapController>()!.Enabled);
        Assert.All(new[] { "Frame", "Map", "Player" }, name => Assert.True(b.Door.MiniMap.Transform.Find(name == "Map" ? "Frame/Map" : name)!.GameObject.GetComponent<Image>()!.Enabled));
        Assert.True(b.Door.dimmingPanel.ActiveSelf);

        // The driver is the vehicle's first child and the lights are the driver's first child.
        // ActiveSelf reads an object's own switch whatever its parent's is, so the excavator can
        // have lights on under a hidden driver.
        var driver = vehicle.Transform.GetChild(0).GameObject;
        Assert.Equal(driverShown, driver.ActiveSelf);
        Assert.Equal(lightsShown, driver.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(dummiesStay, b.Door.dummyExc!.ActiveSelf);
        Assert.Equal(dummiesStay, b.Door.dummyCrn!.ActiveSelf);
        foreach (var other in b.Vehicles.Where(v => v != vehicle))
            Assert.False(other.Transform.GetChild(0).GameObject.ActiveSelf);

        b.Scene.Seconds(0.5f);
        Assert.False(b.Door.dimmingPanel.ActiveSelf);
    }

    [Fact]
    public void The_hand_over_waits_while_game_time_stands_still()
    {
        using var b = new Boarding();
        b.Zone(0, "RollerEntry");
        b.WalkTo(0);
        b.Door.EnterIntoVehicle();
        // Time is stopped after the button press, with the hand-over already pending.
        b.Scene.World.Time.Scale = 0;
        // 180 steps of 1/60 s make 3 s, far beyond both delays if they ran on real time.
        for (int i = 0; i < 180; i++) b.Scene.World.Step(1.0 / 60);
        Assert.True(VehicleFixtures.IsParked(b.Vehicles[0]));
        Assert.True(b.Door.dimmingPanel!.ActiveSelf);

        b.Scene.World.Time.Scale = 1;
        // The full delays still have to pass once time runs again, and 1.02 s covers both.
        b.Scene.Seconds(1.02f);
        Assert.True(VehicleFixtures.IsDriven(b.Vehicles[0]));
        Assert.False(b.Door.dimmingPanel.ActiveSelf);
    }
}
