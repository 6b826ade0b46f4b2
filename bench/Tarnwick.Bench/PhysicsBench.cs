using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using JWorld = Jitter2.World;

namespace Tarnwick.Bench;

/// <summary>
/// A mission-sized physics scene — 340 static trigger road pieces on a ground plane, one trigger
/// sweeping over them, 60 rocks falling through them onto the ground and a heavy body driving
/// across — stepped through the engine (with every trigger and contact event raised) and as the
/// same bodies in a bare Jitter2 world whose broad-phase filter only keeps triggers from colliding.
/// The heavy body is driven back and forth the whole time, as a vehicle is during play, so the
/// rocks in its way keep getting knocked about.
/// </summary>
public static class PhysicsBench
{
    private const int Columns = 20, Rows = 17, Rocks = 60, StepsPerScene = 500, StepsPerRound = 50;
    private const float Spacing = 1.5f, SweepSpeed = 6f;

    public static void Run()
    {
        var engine = new Scene<World>(BuildEngine, world => world.Step(Clock.FixedStep));
        var raw = new Scene<RawScene>(BuildRaw, scene => scene.Step());
        long eventsBefore = 0;
        var result = PairedRounds.Run("physics_engine_to_raw_ratio",
            new BenchSide("physics_engine_step", StepsPerRound, engine.Run, () => engine.Prepare(() => eventsBefore = Counter.Events, () => Counter.Events = eventsBefore)),
            new BenchSide("physics_raw_jitter_step", StepsPerRound, raw.Run, () => raw.Prepare()));
        result.Print();
        Console.WriteLine($"physics_engine_events_delivered_per_step: {Counter.Events / (double)engine.StepsRun:0.0}");
    }

    /// <summary>
    /// One side's scene, rounds of <see cref="StepsPerRound"/> steps each from its start to
    /// <see cref="StepsPerScene"/>, then built afresh (untimed), so every round is a slice of the same 10 s.
    /// </summary>
    private sealed class Scene<T>(Func<T> build, Action<T> step) where T : class
    {
        private T? current;
        private int stepsIntoScene;
        public long StepsRun { get; private set; }

        /// <summary>Builds the scene when the last one is done and takes its first step, which settles what was just made; <paramref name="beforeFirst"/> and <paramref name="afterFirst"/> bracket that step.</summary>
        public void Prepare(Action? beforeFirst = null, Action? afterFirst = null)
        {
            if (current is not null && stepsIntoScene < StepsPerScene) return;
            (current as IDisposable)?.Dispose();
            current = build();
            beforeFirst?.Invoke();
            step(current);
            afterFirst?.Invoke();
            stepsIntoScene = 0;
        }

        public void Run()
        {
            for (int i = 0; i < StepsPerRound; i++) step(current!);
            stepsIntoScene += StepsPerRound;
            StepsRun += StepsPerRound;
        }
    }

    /// <summary>Road pieces sit 1 cm into the ground, so each also overlaps it: 340 resting trigger pairs every step.</summary>
    private static Vector3 PiecePosition(int i) => new((i % Columns) * Spacing, 0.09f, (i / Columns) * Spacing);
    private static Vector3 RockPosition(int i) => new((i % 10) * 2.9f + 0.4f, 2f + (i / 10) * 1.1f, (i % 7) * 3.3f + 0.7f);
    private static readonly Vector3 SweeperStart = new(-2, 0.5f, Rows * Spacing / 2);
    private static readonly Vector3 HeavyStart = new(-6, 1.01f, 8);
    private const float HeavySpeed = 4f, HeavyTurnX = 34f;

    /// <summary>The heavy body's drive: full speed along X, turning back at either end of the yard.</summary>
    private static float Drive(float x, ref float direction)
    {
        if (x > HeavyTurnX) direction = -1;
        if (x < -6) direction = 1;
        return direction * HeavySpeed;
    }

    private sealed class Driver : Component
    {
        private float direction = 1;
        private Rigidbody? body;
        protected override void Start() => body = GetComponent<Rigidbody>();
        protected override void FixedUpdate()
        {
            var v = body!.Velocity;
            body.Velocity = new Vector3(Drive(body.Position.X, ref direction), v.Y, v.Z);
        }
    }

    /// <summary>Sweeps back and forth across the road, moved by script each step as a tool would be.</summary>
    private sealed class Sweeper : Component
    {
        private float direction = 1;
        protected override void FixedUpdate()
        {
            var p = Transform.Position;
            if (p.X > Columns * Spacing) direction = -1;
            if (p.X < -2) direction = 1;
            Transform.Position = p + new Vector3(direction * SweepSpeed * Clock.FixedStep, 0, 0);
        }
    }

    /// <summary>
    /// Counts what the game's components would receive, so the events are really raised: on the
    /// drum, the rocks and the heavy body, as in the game (road pieces carry no handlers).
    /// </summary>
    private sealed class Counter : Component
    {
        public static long Events;
        protected override void OnTriggerEnter(Collider other) => Events++;
        protected override void OnTriggerStay(Collider other) => Events++;
        protected override void OnTriggerExit(Collider other) => Events++;
        protected override void OnCollisionEnter(Collision collision) => Events++;
        protected override void OnCollisionStay(Collision collision) => Events++;
        protected override void OnCollisionExit(Collision collision) => Events++;
    }

    private static World BuildEngine()
    {
        var world = new World();
        var ground = new GameObject(world, "ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        for (int i = 0; i < Columns * Rows; i++)
        {
            var piece = new GameObject(world, "road") { Tag = "snowyRoad" };
            piece.Transform.Position = PiecePosition(i);
            var box = piece.AddComponent<BoxCollider>();
            box.Size = new Vector3(1, 0.2f, 1);
            box.IsTrigger = true;
        }
        var sweeper = new GameObject(world, "drum");
        sweeper.Transform.Position = SweeperStart;
        var drum = sweeper.AddComponent<BoxCollider>();
        drum.Size = new Vector3(1, 1, Rows * Spacing);
        drum.IsTrigger = true;
        sweeper.AddComponent<Rigidbody>().IsKinematic = true;
        sweeper.AddComponent<Sweeper>();
        sweeper.AddComponent<Counter>();
        for (int i = 0; i < Rocks; i++)
        {
            var rock = new GameObject(world, "rock") { Tag = "snowyRock" };
            rock.Transform.Position = RockPosition(i);
            rock.AddComponent<SphereCollider>().Radius = 0.4f;
            rock.AddComponent<Rigidbody>().Mass = 30;
            rock.AddComponent<Counter>();
        }
        var heavy = new GameObject(world, "dumper");
        heavy.Transform.Position = HeavyStart;
        heavy.AddComponent<BoxCollider>().Size = new Vector3(3, 2, 6);
        heavy.AddComponent<Rigidbody>().Mass = 5000;
        heavy.AddComponent<Driver>();
        heavy.AddComponent<Counter>();
        return world;
    }

    /// <summary>The same bodies in a bare Jitter2 world, moved as the engine's components move them.</summary>
    private sealed class RawScene(Action step)
    {
        public void Step() => step();
    }

    private static RawScene BuildRaw()
    {
        var world = new JWorld();
        var triggers = new HashSet<RigidBodyShape>();
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(200, 1, 200));
        ground.Position = new JVector(0, -0.5f, 0);
        ground.MotionType = MotionType.Static;
        for (int i = 0; i < Columns * Rows; i++)
        {
            var piece = world.CreateRigidBody();
            var shape = new BoxShape(1, 0.2f, 1);
            piece.AddShape(shape);
            piece.Position = ToJ(PiecePosition(i));
            piece.MotionType = MotionType.Static;
            triggers.Add(shape);
        }
        var sweeper = world.CreateRigidBody();
        var drum = new BoxShape(1, 1, Rows * Spacing);
        sweeper.AddShape(drum);
        sweeper.Position = ToJ(SweeperStart);
        sweeper.MotionType = MotionType.Kinematic;
        triggers.Add(drum);
        for (int i = 0; i < Rocks; i++)
        {
            var rock = world.CreateRigidBody();
            rock.AddShape(new SphereShape(0.4f));
            rock.Position = ToJ(RockPosition(i));
            rock.SetMassInertia(30);
        }
        var heavy = world.CreateRigidBody();
        heavy.AddShape(new BoxShape(3, 2, 6));
        heavy.Position = ToJ(HeavyStart);
        heavy.SetMassInertia(5000);
        world.BroadPhaseFilter = new TriggerFilter(triggers);

        float sweepDirection = 1, driveDirection = 1;
        void Step()
        {
            var x = sweeper.Position.X;
            if (x > Columns * Spacing) sweepDirection = -1;
            if (x < -2) sweepDirection = 1;
            sweeper.Velocity = new JVector(sweepDirection * SweepSpeed, 0, 0);
            var v = heavy.Velocity;
            heavy.Velocity = new JVector(Drive(heavy.Position.X, ref driveDirection), v.Y, v.Z);
            world.Step(Clock.FixedStep, false);
        }
        return new RawScene(Step);
    }

    private static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    private sealed class TriggerFilter(HashSet<RigidBodyShape> triggers) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            !triggers.Contains((RigidBodyShape)a) && !triggers.Contains((RigidBodyShape)b);
    }
}
