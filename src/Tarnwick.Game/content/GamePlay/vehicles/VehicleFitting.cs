using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Minimap;
using Tarnwick.Packages.Vehicles;
using static Tarnwick.Game.Content.Vehicles.Parts;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// Fits a vehicle model out for the missions: its entry zone beside the driver's door, the named
/// body part the objectives and the stop spot recognise, the driver who appears in the cab on
/// boarding, and its tool's components wired to the model's parts.
/// </summary>
internal static class VehicleFitting
{
    /// <summary>Metres between the road and the bottom of a vehicle's body: above the snow pieces the wheels roll on.</summary>
    public const float GroundClearance = 0.35f;
    public static readonly Color VehicleDot = new(0.95f, 0.55f, 0.1f);
    private static readonly Material Jacket = Parts.Paint("Driver jacket", new Color(0.95f, 0.45f, 0.1f));
    private static readonly Material Helmet = Parts.Paint("Driver helmet", new Color(0.98f, 0.85f, 0.1f));

    /// <summary>
    /// Parks the vehicle and gives it what every mission vehicle has; returns its body, the object
    /// whose arrival the objectives and the stop spot wait for.
    /// </summary>
    public static GameObject Common(SceneBuildContext ctx, VehicleController vehicle, VehicleEntry entry)
    {
        var obj = vehicle.GameObject;
        var setup = entry.Preset;
        VehicleDriving.Park(obj);
        EngineFitting.Build(vehicle, entry.Engine);
        obj.AddComponent<HardKnock>();
        var marker = obj.AddComponent<MinimapMarker>();
        marker.Color = VehicleDot;
        marker.Size = 14;

        var zone = ctx.Create("Entry Zone", obj);
        zone.Tag = entry.EntryTag;
        zone.Transform.LocalPosition = new Vector3(-(setup.ChassisSize.X / 2 + 1.1f), 0.4f, 0);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.2f, 2.4f, setup.ChassisSize.Z * 0.8f);

        // Down to just above the road, so the vehicle meets rocks lower than its chassis instead of rolling over them;
        // the crusher's body is the vehicle itself, the others' is named for the triggers that wait for it.
        bool isOwnBody = obj.Name == entry.BodyName;
        var skirt = ctx.Create(isOwnBody ? "Skirt" : entry.BodyName, obj);
        var box = skirt.AddComponent<BoxCollider>();
        float bottom = -setup.RestHeight + GroundClearance, top = setup.ChassisCenter.Y + setup.ChassisSize.Y / 2;
        box.Size = setup.ChassisSize with { Y = top - bottom };
        box.Center = setup.ChassisCenter with { Y = (top + bottom) / 2 };
        GroundMarkFitting.Tracks(vehicle, setup);
        return isOwnBody ? obj : skirt;
    }

    /// <summary>A driver figure, hidden until boarding, placed as the vehicle's first child (boarding shows the first child).</summary>
    public static GameObject Driver(SceneBuildContext ctx, GameObject parent, Vector3 seat)
    {
        var driver = ctx.Create("Driver", parent);
        driver.Transform.SetSiblingIndex(0);
        driver.Transform.LocalPosition = seat;
        Shape(driver.Transform, "Torso", Sphere, Jacket, new Vector3(0, 0, 0), new Vector3(0.5f, 0.6f, 0.4f));
        Shape(driver.Transform, "Helmet", Sphere, Helmet, new Vector3(0, 0.45f, 0), new Vector3(0.32f, 0.3f, 0.32f));
        driver.SetActive(false);
        return driver;
    }

    /// <summary>A flashing beacon light, lit on boarding.</summary>
    public static GameObject Beacon(SceneBuildContext ctx, GameObject parent, Vector3 at)
    {
        var beacon = ctx.Create("Beacon Light", parent);
        beacon.Transform.SetSiblingIndex(0);
        Shape(beacon.Transform, "Glow", Sphere, Warning, at, new Vector3(0.26f));
        beacon.SetActive(false);
        return beacon;
    }

    public static RollerControl Roller(SceneBuildContext ctx, VehicleController vehicle)
    {
        var obj = vehicle.GameObject;
        Driver(ctx, obj, new Vector3(0, 1.9f, 0.05f));
        var drum = obj.Transform.Find("Drum")!.GameObject;
        var roller = drum.AddComponent<Game.Roller>();
        roller.speed = 0.06f;
        roller.upPOS = obj.Transform.Find("Drum Up");
        roller.downPOS = obj.Transform.Find("Drum Down");

        var trigger = ctx.Create("Drum Trigger", drum);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.5f, 0.5f, 1.3f);
        box.Center = new Vector3(0, -0.5f, 0);
        var control = trigger.AddComponent<RollerControl>();
        control.EmissionParticles = drum.Transform.Find("Snow Spray")!.GameObject;
        var sound = ctx.Create("Rolling Sound", drum);
        var source = SoundSources.Placed(sound, GameSounds.RollerCrunch, 0f, loop: true);
        source.PlayOnEnable = true;
        source.Enabled = false;
        var rolling = sound.AddComponent<RollingSound>();
        rolling.source = source;
        rolling.vehicle = vehicle;
        rolling.fullSpeedKmh = vehicle.MaxSpeedKmh * 0.6f;
        control.sound = sound;
        return control;
    }

    public static Crusher Crusher(SceneBuildContext ctx, VehicleController vehicle)
    {
        var obj = vehicle.GameObject;
        obj.AddComponent<GrindSound>().source = SoundSources.Placed(obj, GameSounds.CrusherGrind, GrindSound.OneRockVolume, loop: true);
        var crusher = obj.AddComponent<Game.Crusher>();
        crusher.speed = 0.06f;
        crusher.leftRoller = obj.Transform.Find("Left Roller")!.GameObject;
        crusher.rightRoller = obj.Transform.Find("Right Roller")!.GameObject;
        crusher.upperRoller = obj.Transform.Find("Upper Arm")!.GameObject;
        crusher.upROT = obj.Transform.Find("Arm Up");
        crusher.downROT = obj.Transform.Find("Arm Down");
        (crusher.upP, crusher.upS, crusher.downP, crusher.downS) =
            (ToolPictures.UpperRunning, ToolPictures.UpperStopped, ToolPictures.BottomRunning, ToolPictures.BottomStopped);

        var lower = ctx.Create("Lower Roller Catch", obj);
        lower.Transform.LocalPosition = crusher.leftRoller.Transform.LocalPosition with { X = 0 };
        Catch(lower, new Vector3(2.8f, 1.4f, 1.6f)).AddComponent<CrusherLowerRoller>().obj = crusher;
        var upper = ctx.Create("Upper Roller Catch", crusher.upperRoller);
        upper.Transform.LocalPosition = crusher.upperRoller.Transform.GetChild(0).LocalPosition;
        Catch(upper, new Vector3(2.6f, 1.2f, 1.4f)).AddComponent<CrusherUpperRoller>().obj = crusher;
        return crusher;
    }

    private static GameObject Catch(GameObject obj, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return obj;
    }

    public static Cleaner Cleaner(SceneBuildContext ctx, VehicleController vehicle)
    {
        var obj = vehicle.GameObject;
        var driver = Driver(ctx, obj, new Vector3(0, 1.9f, -0.1f));
        Beacon(ctx, driver, new Vector3(0, 1.05f, 0));
        var cleaner = obj.AddComponent<Game.Cleaner>();
        cleaner.anim = Held(obj.Transform.Find("Main")!, 0.05f);
        cleaner.middleAnim = Held(obj.Transform.Find("Main/Middle")!, 0.1f);
        var container = obj.Transform.Find("Main/Middle/Container")!;
        cleaner.containerAnim = Held(container, 0.07f);
        // The scoop and its blade are what push the rocks along.
        foreach (var part in new[] { "Floor", "Back", "Side L", "Side R", "Blade", "Wing L", "Wing R" }) container.Find(part)!.GameObject.AddComponent<BoxCollider>();
        GroundMarkFitting.Ridges(ctx, vehicle, container, SnowCleanerModel.WingEnd);
        return cleaner;
    }

    public static (Dumper Dumper, DumperRocksCounter Bed) Dumper(SceneBuildContext ctx, VehicleController vehicle)
    {
        var obj = vehicle.GameObject;
        Held(obj.Transform, 0.05f);
        var dumper = obj.AddComponent<Game.Dumper>();
        var bed = obj.Transform.Find("Bed")!;
        dumper.loadedRocks = bed.Find("Loaded Rocks")!.GameObject;
        // The bed's floor and walls are solid, so rocks dropped in stay and tipping pours them out.
        foreach (var part in new[] { "Floor", "Side L", "Side R", "Front Wall" })
            bed.Find(part)!.GameObject.AddComponent<BoxCollider>();
        var counter = ctx.Create("Bed Counter", bed.GameObject);
        counter.Transform.LocalPosition = new Vector3(0, 0.6f, 2.3f);
        var box = counter.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.2f, 0.9f, 4.4f);
        return (dumper, counter.AddComponent<DumperRocksCounter>());
    }

    /// <summary>The bucket's trigger and tool; the first child of the vehicle is the cab's operator group, whose first child is the driver.</summary>
    public static ExcavatorJaw Excavator(SceneBuildContext ctx, VehicleController vehicle, GameObject fillBar)
    {
        var obj = vehicle.GameObject;
        var cab = ctx.Create("Operator", obj);
        cab.Transform.SetSiblingIndex(0);
        Driver(ctx, cab, new Vector3(-0.75f, 2.1f, 0.55f));
        var bucket = obj.SelfAndDescendants().First(o => o.Name == "Bucket");
        var box = bucket.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.2f, 0.9f, 1.2f);
        box.Center = ArmJoint.Local(new Vector3(0, 0.15f, 0.5f));
        var jaw = bucket.AddComponent<ExcavatorJaw>();
        jaw.fillBar = fillBar;
        SoundSources.LoadingSounds(jaw);
        return jaw;
    }

    /// <summary>
    /// An animated part held still until one of its buttons is pressed, posed <paramref name="startShare"/>
    /// of its travel off its lower limit: a part parked at a limit would not move for one of its keys.
    /// </summary>
    private static Animator Held(Transform part, float startShare)
    {
        var animator = part.GameObject.GetComponent<Animator>()!;
        animator.Enabled = false;
        animator.Time = startShare * (animator.Clip?.Length ?? 0);
        return animator;
    }
}
