using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Tests.Mission;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Tests.Vehicles;

/// <summary>
/// A player at the keyboard of a headless mission run: walks the character, gets in through the
/// door button's key, steers with W A S D and works the tools with their keys, frame by frame.
/// </summary>
internal sealed class Player(MissionRun run) : IDisposable
{
    public MissionRun Run { get; } = run;

    public void Dispose() => Run.Dispose();

    public World World => Run.World;
    public MissionRecord Record => MissionCatalog.All[General.CurrentLevel];

    /// <summary>One frame with <paramref name="keys"/> held.</summary>
    public void Frame(params Key[] keys)
    {
        foreach (var key in keys) World.Input.ReportKey(key);
        World.Step();
    }

    public void Hold(float seconds, params Key[] keys)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) Frame(keys);
    }

    /// <summary>Holds <paramref name="keys"/> until <paramref name="done"/>, at most <paramref name="seconds"/>; whether it came.</summary>
    public bool HoldUntil(Func<bool> done, float seconds, params Key[] keys)
    {
        for (int i = 0; i < (int)(seconds * 60) && !done(); i++) Frame(keys);
        return done();
    }

    public void Tap(Key key)
    {
        World.Input.PulseKey(key);
        World.Step();
    }

    /// <summary>Turns (A/D) towards the target and goes (W) while facing it closely enough; whether <paramref name="done"/> came.</summary>
    public bool Steer(Transform mover, Func<Vector3> target, Func<bool> done, float seconds, Func<bool>? slowEnough = null)
    {
        for (int i = 0; i < (int)(seconds * 60) && !done(); i++)
        {
            var keys = new List<Key>();
            float angle = AngleTo(mover, target());
            if (angle > 6) keys.Add(Key.D);
            else if (angle < -6) keys.Add(Key.A);
            if (MathF.Abs(angle) < 60 && (slowEnough?.Invoke() ?? true)) keys.Add(Key.W);
            Frame([.. keys]);
        }
        return done();
    }

    /// <summary>Degrees the target lies to the right of the mover's heading, −180..180.</summary>
    public static float AngleTo(Transform mover, Vector3 target)
    {
        var forward = mover.Forward with { Y = 0 };
        var to = (target - mover.Position) with { Y = 0 };
        if (to.LengthSquared() < 1e-6f || forward.LengthSquared() < 1e-6f) return 0;
        float a = MathF.Atan2(forward.X, forward.Z), b = MathF.Atan2(to.X, to.Z);
        return EulerAngles.Signed((b - a) * 180f / MathF.PI);
    }

    public T Only<T>() where T : class =>
        World.AllObjects.Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<T>()).OfType<T>().First();

    public Tarnwick.Game.Content.GamePlay.MissionFleet Fleet => Only<Tarnwick.Game.Content.GamePlay.MissionFleet>();

    public GameObject Vehicle => Fleet[Record.Vehicle];

    /// <summary>From the start marker to the vehicle's door, in through the door button's key, until the hand-over is done.</summary>
    public GameObject Board()
    {
        var vehicle = Vehicle;
        var character = Run.Find("ThirdPerson").Transform;
        var door = World.AllObjects.First(o => o.Name == "EnterIntoVehicle");
        var zone = vehicle.Transform.Find("Entry Zone")!;
        Assert.True(Steer(character, () => zone.Position, () => door.ActiveInHierarchy, 60), "the door button never showed");
        var engine = vehicle.Transform.Find("Engine Sound")!.GameObject.GetComponent<AudioSource>()!;
        Assert.False(engine.IsPlaying); // on foot, no engine
        Tap(Key.Enter);
        Assert.True(Run.Find("dimmingPanel").ActiveSelf);
        Run.GameSeconds(1.1);
        Assert.True(VehicleDriving.IsDriven(vehicle));
        Assert.False(character.GameObject.ActiveSelf);
        Assert.Null(World.Find("dimmingPanel"));
        Assert.Null(World.Find("Arrow"));
        Assert.True(engine.IsPlaying);
        return vehicle;
    }

    /// <summary>The distance along the road of the road point nearest to <paramref name="at"/>.</summary>
    public float AlongOf(Vector3 at)
    {
        var local = at - Record.Origin;
        return Record.Road.Line.MinBy(s => Vector3.DistanceSquared(s.Position with { Y = 0 }, local with { Y = 0 })).Distance;
    }

    /// <summary>A point on the road <paramref name="ahead"/> metres beyond the one nearest the mover.</summary>
    public Vector3 RoadAhead(Transform mover, float ahead) => Record.Road.At(AlongOf(mover.Position) + ahead).Position + Record.Origin;

    /// <summary>The tool cue the HUD shows now, if any.</summary>
    public string? Cue => World.AllObjects.Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<ToolCue>()?.Line).FirstOrDefault(l => l is not null);

    public float SpeedKmh(GameObject vehicle) => MathF.Abs(vehicle.GetComponent<VehicleController>()!.CurrentSpeed);
}
