/*
 * Drives vehicles over flat ground and reads the engine's pitch and volume from a silent audio
 * device. Each driving test makes its own Drive, which builds the ground, vehicle, engine sound
 * and camera, parks the vehicle and lets a second pass; the test then boards it with
 * VehicleDriving, sets the pedals and runs frames with Seconds. Two further cases need no world:
 * one compares the engine clips of the kinds, the other checks EngineRevs.Target by number.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Tests.Sounds;

/// <summary>Each vehicle's engine on flat ground, read from the silent device: what a player would hear revving, labouring, starting and stopping.</summary>
public class EngineSoundTests
{
    public static TheoryData<VehicleKind> Kinds => new(Enum.GetValues<VehicleKind>());

    private sealed class Drive : IDisposable
    {
        public readonly World World = new();

        public void Dispose() => World.Dispose();
        public readonly SilentAudioDevice Device = new();
        public readonly VehicleController Vehicle;
        public readonly EngineSound Engine;

        public Drive(VehicleKind kind)
        {
            AudioSystem.Of(World).Device = Device;
            var ground = new GameObject(World, "Ground");
            // Half a unit down puts the top of the 1-unit-thick box at y = 0. The box reaches z =
            // 1000, so a start at −900 leaves 1900 units of run.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(2000, 1, 2000);
            var entry = VehicleCatalog.Of(kind);
            Vehicle = entry.Build(new Vector3(0, 0, -900), Quaternion.Identity);
            Engine = EngineFitting.Build(Vehicle, entry.Engine);
            VehicleDriving.Park(Vehicle.GameObject);
            // The listener rides behind the vehicle as the chase camera does.
            var camera = new GameObject(World, "Camera").AddComponent<Camera>();
            camera.Transform.SetParent(Vehicle.Transform, worldPositionStays: false);
            camera.Transform.LocalPosition = new Vector3(0, 3, -8);
            Seconds(1);
        }

        public AudioSource Source(string name) => Vehicle.Transform.Find(name)!.GameObject.GetComponent<AudioSource>()!;

        /// <summary>What the device plays for a clip now, or null when it plays nothing of it.</summary>
        public VoiceLevels? Heard(AudioClip clip) =>
            Device.Voices.Values.Where(v => v.Clip == clip).Select(v => (VoiceLevels?)v.Levels).FirstOrDefault();

        /// <summary>
        /// Fails the test with a clear message when the clip has no voice, so pitch and volume are
        /// read only from an engine that sounds.
        /// </summary>
        public VoiceLevels EngineHeard => Heard(Source("Engine Sound").Clip!) ?? throw new Xunit.Sdk.XunitException("the engine is silent");

        /// <summary>Speed as a share of what the vehicle reaches flat out on the flat.</summary>
        public float SpeedShare => MathF.Abs(Vehicle.CurrentSpeed) / (Vehicle.MaxSpeedKmh * EngineSound.ReachedTopSpeed);

        /// <summary>
        /// Runs whole 60 Hz frames, dropping any fraction, and calls each before every step, so the
        /// callback reads the state left by the previous frame.
        /// </summary>
        public void Seconds(double seconds, Action? each = null)
        {
            for (int i = 0; i < (int)(seconds * 60); i++)
            {
                each?.Invoke();
                World.Step(1.0 / 60);
            }
        }
    }

    [Theory, MemberData(nameof(Kinds))]
    public void The_engine_revs_up_with_speed_and_settles_back_when_the_vehicle_stops(VehicleKind kind)
    {
        using var drive = new Drive(kind);
        Assert.Null(drive.Heard(drive.Source("Engine Sound").Clip!)); // parked: silent
        VehicleDriving.Drive(drive.Vehicle.GameObject);
        drive.Seconds(2);
        float idle = drive.EngineHeard.Pitch;
        Assert.InRange(idle, 0.95f, 1.1f);

        // Flat out from standing, reading the pitch at each quarter of top speed as it is passed.
        var pitchAt = new SortedDictionary<int, float>();
        drive.Vehicle.Throttle = 1;
        drive.Seconds(30, () =>
        {
            // Truncation gives the quarter: a share of 0.3 gives 1, and 1.0 gives 4. Only the
            // first reading in a quarter is kept, so the values are pitches on entry, in order of
            // speed.
            int quarter = (int)(drive.SpeedShare * 4);
            if (!pitchAt.ContainsKey(quarter)) pitchAt[quarter] = drive.EngineHeard.Pitch;
        });
        Assert.True(drive.SpeedShare > 0.95f, $"{kind} reached only {drive.SpeedShare:P0} of top speed");
        float full = drive.EngineHeard.Pitch;
        Assert.True(full > idle * 1.7f, $"{kind}: idle {idle}, flat out {full}");
        // Without gears the pitch must rise from each quarter to the next. With gears it falls at
        // a shift, so only the highest reading is compared with the one from standstill.
        if (VehicleCatalog.Of(kind).Engine.Gears == 0)
            Assert.True(pitchAt.Values.Zip(pitchAt.Values.Skip(1)).All(p => p.Second > p.First), $"{kind}: {string.Join(", ", pitchAt)}");
        else
            Assert.True(pitchAt.Values.Max() > pitchAt[0], $"{kind}: {string.Join(", ", pitchAt)}");

        drive.Vehicle.Throttle = 0;
        drive.Vehicle.Brake = 1;
        drive.Seconds(12);
        Assert.True(drive.SpeedShare < 0.02f);
        Assert.InRange(drive.EngineHeard.Pitch, idle * 0.95f, idle * 1.1f);
    }

    [Fact]
    public void Each_kind_has_its_own_engine()
    {
        var clips = Enum.GetValues<VehicleKind>().Select(k => GameSounds.Engine(VehicleCatalog.Of(k).Engine)).ToList();
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        // Different names could still carry the same sound, so 42 samples, each 97th of the first
        // 4000, are compared as text as well.
        Assert.Equal(clips.Count, clips.Select(c => string.Join(",", c.ToSamples().Take(4000).Where((_, i) => i % 97 == 0))).Distinct().Count());
    }

    [Fact]
    public void Boarding_cranks_the_starter_and_leaving_winds_the_engine_down_to_silence()
    {
        using var drive = new Drive(VehicleKind.Dumper);
        VehicleDriving.Drive(drive.Vehicle.GameObject);
        drive.Seconds(0.1);
        Assert.True(drive.Source("Engine Start").IsPlaying);
        Assert.True(drive.EngineHeard.Pitch < 0.9f, "the engine catches below idle");
        drive.Seconds(2);
        float idleVolume = drive.EngineHeard.Volume;

        VehicleDriving.Park(drive.Vehicle.GameObject);
        // At 0.6 s after parking the engine must still be heard, lower and quieter; at 2.1 s it
        // must have no voice.
        drive.Seconds(0.6);
        var winding = drive.EngineHeard;
        Assert.True(winding.Pitch < 0.9f && winding.Volume < idleVolume, $"winding down: {winding}");
        drive.Seconds(1.5);
        Assert.Null(drive.Heard(drive.Source("Engine Sound").Clip!));
    }

    [Fact]
    public void Pushing_against_a_wall_labours_under_the_load_note_that_cruising_does_not_have()
    {
        using var drive = new Drive(VehicleKind.Crusher);
        var wall = new GameObject(drive.World, "Wall");
        // The wall is 1 unit thick and centred 8 ahead, so its near face stands 7.5 units in front
        // of the vehicle's origin.
        wall.Transform.Position = drive.Vehicle.Transform.Position + new Vector3(0, 1.5f, 8);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20, 3, 1);
        VehicleDriving.Drive(drive.Vehicle.GameObject);
        drive.Vehicle.Throttle = 1;
        drive.Seconds(6);
        Assert.True(drive.SpeedShare < 0.1f, "the wall should hold the vehicle");
        var load = drive.Heard(GameSounds.EngineLoad);
        Assert.True(load?.Volume > 0.3f, $"load note {load}");

        GameObject.Destroy(wall);
        drive.Seconds(12);
        Assert.True(drive.SpeedShare > 0.9f);
        // A null volume would make this comparison false, so the load clip must still have a
        // voice, only a nearly silent one. The throttle is still at 1, so it is the strain that
        // has gone, not the pedal.
        Assert.True(drive.Heard(GameSounds.EngineLoad)?.Volume < 0.05f, "cruising at top speed is no strain");
    }

    [Theory]
    [InlineData(0f, 0f, 0, 0f)]
    [InlineData(1f, 1f, 0, 1f)]
    [InlineData(0f, 1f, 0, EngineRevs.PedalShare)]
    [InlineData(0.5f, 0f, 0, 0.375f)]
    // Four gears: the revs climb through each quarter of top speed and drop at each shift.
    [InlineData(0.24f, 1f, 4, 0.97f)]
    [InlineData(0.26f, 1f, 4, 0.53f)]
    [InlineData(1f, 1f, 4, 1f)]
    public void Revs_follow_road_speed_through_the_gears_and_the_pedal(float speed, float pedal, int gears, float revs)
    {
        // The last argument is a tolerance. With four gears each spans 0.25 of top speed: 0.24 is
        // 96% through the first and gives 0.97, while 0.26 is 4% into the second and falls back to
        // 0.53.
        Assert.Equal(revs, EngineRevs.Target(speed, pedal, gears), 0.02f);
    }
}
