using System.Diagnostics;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Bench;

/// <summary>
/// The proving ground's physics — flat yard, 15° ramp with its plateau, 100 loose rocks — with all
/// five vehicles driving at once, weaving through the rocks, headless. Prints the cost of one
/// fixed step (physics plus the packages' per-step and per-frame work, one step per frame), of one
/// headless frame of 1/60 s, and how many simulated seconds a headless run gets through per real second.
/// </summary>
public static class VehiclesBench
{
    private const int Rocks = 100, Rounds = 3, Steps = 1500;
    private const double HeadlessFrame = 1.0 / 60;

    /// <summary>Holds the throttle down and swings the steering slowly from side to side.</summary>
    private sealed class Weaver : Component
    {
        public float Phase;
        protected override void FixedUpdate()
        {
            if (GetComponent<VehicleController>() is not { } car) return;
            car.Throttle = 1;
            car.Steering = MathF.Sin(World.Time.Time * 0.6f + Phase) * 0.7f;
        }
    }

    public static void Run()
    {
        double stepMs = double.MaxValue, frameMs = double.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            stepMs = Math.Min(stepMs, MillisecondsPer(Clock.FixedStep));
            frameMs = Math.Min(frameMs, MillisecondsPer(HeadlessFrame));
        }
        Measure.Print("vehicles_step_ms", stepMs);
        Measure.Print("vehicles_headless_frame_ms", frameMs);
        Measure.Print("vehicles_simulated_seconds_per_real_second", HeadlessFrame * 1000 / frameMs);
    }

    /// <summary>Real milliseconds per frame of <paramref name="frameSeconds"/>, after the vehicles are rolling.</summary>
    private static double MillisecondsPer(double frameSeconds)
    {
        using var world = Build();
        for (int i = 0; i < 100; i++) world.Step(frameSeconds);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Steps; i++) world.Step(frameSeconds);
        return clock.Elapsed.TotalMilliseconds / Steps;
    }

    private static World Build()
    {
        var world = new World();
        Solid("Yard", new Vector3(0, -0.5f, 0), new Vector3(300, 1, 300), Quaternion.Identity);
        float angle = 15 * MathF.PI / 180, length = 24, footZ = 30;
        var along = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle));
        var normal = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle));
        Solid("Ramp", new Vector3(0, 0, footZ) + along * (length / 2) - normal * 0.5f, new Vector3(12, 1, length),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle));
        float top = length * MathF.Sin(angle);
        Solid("Plateau", new Vector3(0, top / 2, footZ + length * MathF.Cos(angle) + 12), new Vector3(12, top, 24), Quaternion.Identity);

        var random = new Random(7);
        for (int i = 0; i < Rocks; i++)
        {
            var size = new Vector3(0.6f + random.NextSingle(), 0.45f + 0.6f * random.NextSingle(), 0.6f + random.NextSingle());
            var rock = new GameObject("Rock");
            rock.Transform.Position = new Vector3(-30 + random.NextSingle() * 60, size.Y / 2 + 0.02f, -10 + random.NextSingle() * 35);
            rock.Transform.LocalScale = size;
            rock.AddComponent<BoxCollider>().Size = new Vector3(0.85f);
            rock.AddComponent<Rigidbody>().Mass = 900 * size.X * size.Y * size.Z;
        }
        for (int kind = 0; kind < VehiclePresets.All.Count; kind++)
        {
            var car = VehicleBuilder.Build(VehiclePresets.All[kind], new Vector3((kind - 2) * 8f, 0, -20), Quaternion.Identity);
            car.GameObject.AddComponent<Weaver>().Phase = kind * 1.3f;
        }
        return world;
    }

    private static void Solid(string name, Vector3 position, Vector3 size, Quaternion rotation)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.AddComponent<BoxCollider>().Size = size;
    }
}
