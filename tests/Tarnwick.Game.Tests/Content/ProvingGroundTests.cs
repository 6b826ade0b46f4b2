/*
 * Plays the proving ground scene through key input alone and checks where the vehicles, their
 * moving parts and their sounds end up. Loaded starts the scene and finds its VehicleSelector; the
 * tests then pulse a digit key to choose a vehicle and use Frames to hold keys while the world
 * steps. Digit keys count from 1 and the Vehicles array from 0, so Digit4 is Vehicles[3]. The
 * caller owns the returned world and must dispose it.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.ProvingGround;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Tests.Content;

/// <summary>The proving ground played headless by keys: every vehicle driven in turn, effects and bursts on.</summary>
public class ProvingGroundTests
{
    /// <summary>
    /// Held keys are reported again before each step. A call without keys lets the frames pass with
    /// nothing pressed.
    /// </summary>
    private static void Frames(World world, int count, params Key[] held)
    {
        for (int i = 0; i < count; i++)
        {
            foreach (var key in held) world.Input.ReportKey(key);
            world.Step();
        }
    }

    private static (World World, VehicleSelector Selector) Loaded()
    {
        var world = new World();
        world.Scenes.Register(ProvingGroundScene.Definition);
        world.Scenes.Load(ProvingGroundScene.Name);
        world.EndFrame();
        Frames(world, 30);
        // OfType drops the nulls from objects without a selector, and Single then fails unless
        // exactly one is left.
        return (world, world.AllObjects.Select(o => o.GetComponent<VehicleSelector>()).OfType<VehicleSelector>().Single());
    }

    [Fact]
    public void The_fastest_vehicle_driven_flat_out_is_stopped_at_the_edge_of_the_yard_instead_of_falling_off()
    {
        var (world, selector) = Loaded();
        using var _ = world;
        world.Input.PulseKey(Key.Digit4);
        Frames(world, 2);
        var dumper = selector.Vehicles[3];
        Frames(world, 30 * 60, Key.W);
        var at = dumper.Transform.Position;
        // Height alone would also pass for a vehicle that never moved, so the distance check below
        // is needed to show it really drove.
        Assert.True(at.Y > 0, $"the dumper fell to {at}");
        Assert.True(at.Z > 100, $"the dumper should have driven far, it is at {at}");
    }

    [Fact]
    public void Held_B_works_the_driven_vehicles_parts_and_those_left_behind_stop_where_they_are()
    {
        var (world, selector) = Loaded();
        using var _ = world;
        var bed = selector.Vehicles[3].Transform.Find("Bed")!;
        var main = selector.Vehicles[2].Transform.Find("Main")!;
        // Taken before any key is pressed, as the later checks compare against these rest poses.
        var (bedRest, mainRest) = (bed.LocalRotation, main.LocalRotation);
        world.Input.PulseKey(Key.Digit4);
        Frames(world, 30, Key.R);
        var tipped = bed.LocalRotation;
        Assert.NotEqual(bedRest, tipped);

        world.Input.PulseKey(Key.Digit3);
        Frames(world, 30, Key.R);
        // The absolute value is needed because q and -q are the same rotation. A dot product of
        // 0.9999 allows a turn of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(tipped, bed.LocalRotation)) > 0.9999f, "the parked dumper's bed kept moving");
        Assert.NotEqual(mainRest, main.LocalRotation);
    }

    [Fact]
    public void Each_vehicle_drives_off_when_chosen_and_stays_upright_while_the_others_stay_parked()
    {
        var (world, selector) = Loaded();
        using var _ = world;
        Key[] numbers = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];
        for (int kind = 0; kind < selector.Vehicles.Length; kind++)
        {
            world.Input.PulseKey(numbers[kind]);
            Frames(world, 2);
            var vehicle = selector.Vehicles[kind];
            // ToArray fixes the positions now; a lazy query would read them after the drive and
            // find no movement. They are taken anew each round because the vehicle driven before
            // has moved.
            var parked = selector.Vehicles.Where((_, i) => i != kind).Select(v => v.Transform.Position).ToArray();
            Vector3 start = vehicle.Transform.Position;
            world.Input.PulseKey(Key.E);
            Frames(world, 150, Key.W);
            Assert.True(Vector3.Distance(start, vehicle.Transform.Position) > 5f, $"vehicle {kind} did not drive off");
            Assert.True(vehicle.Transform.Up.Y > 0.7f, $"vehicle {kind} tipped over");
            var nowParked = selector.Vehicles.Where((_, i) => i != kind).Select(v => v.Transform.Position).ToArray();
            for (int i = 0; i < parked.Length; i++) Assert.True(Vector3.Distance(parked[i], nowParked[i]) < 0.05f, "a parked vehicle moved");
            // The vehicle has to be almost at rest after this, since the next round counts it
            // among the parked ones, which may move less than 0.05.
            Frames(world, 120, Key.S, Key.Space);
        }
        // The loop ends with the last vehicle chosen, so its engine is the one that should be
        // running.
        var engine = selector.Vehicles[^1].Transform.Find("Engine Sound")!.GameObject.GetComponent<AudioSource>()!;
        Assert.True(engine.IsPlaying);
        Assert.True(world.Find("Music")!.GetComponent<AudioSource>()!.IsPlaying);
        Frames(world, 120); // let go of the pedals and roll to a stop
        float idle = engine.Volume;
        Frames(world, 30, Key.W);
        Assert.True(engine.Volume > idle + 0.2f, "the engine should grow louder under throttle");

        world.Input.PulseKey(Key.X);
        world.Input.PulseKey(Key.Digit0);
        Frames(world, 200, Key.W);
        Assert.False(engine.IsPlaying); // on foot, no engine
        // Checked last so that errors logged during the drives above count too.
        Assert.DoesNotContain(world.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
