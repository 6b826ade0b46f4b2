using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Driver;

namespace Tarnwick.Game.Tests.Driver;

/// <summary>
/// A test hook of the mission's set-up: on the run's first frame, after the roster has put the
/// vehicle on its mark, it moves the character's and the vehicle's start by up to 1 m and turns
/// them by up to 10°, and moves every loose rock of the mission by up to 1 m, all from a seed.
/// </summary>
internal sealed class StartShuffle : Component
{
    public const float MaxShift = 1f, MaxTurnDegrees = 10f;

    public int Seed;

    /// <summary>Shuffles every "GamePlay" run of <paramref name="world"/> with <paramref name="seed"/>.</summary>
    public static void Attach(World world, int seed) =>
        world.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == UIScript.GamePlayScene) new GameObject(world, "Start Shuffle").AddComponent<StartShuffle>().Seed = seed;
        };

    /// <summary>Runs after every component of the scene has had its first frame set-up, the roster's included.</summary>
    protected override void Start()
    {
        var random = new Random(Seed * 31 + General.CurrentLevel);
        var record = MissionCatalog.All[General.CurrentLevel];
        if (World.Find(MissionPlans.Character) is { } character) Shift(character.Transform, random, turn: true);
        if (MissionPlans.VehicleOf(record, new DriverSenses(World, new Hands(World))) is { } vehicle) Shift(vehicle, random, turn: true);
        var level = World.Find("LevelsParent")!.Transform.Children.Select(c => c.GameObject).Single(l => l.ActiveSelf);
        foreach (var rock in level.SelfAndDescendants().Where(o => o.CompareTag(CrusherPlan.RockTag) && o.ActiveInHierarchy && o.Transform.Parent?.Name == "Rocks"))
            Shift(rock.Transform, random, turn: false);
    }

    private static void Shift(Transform t, Random random, bool turn)
    {
        float angle = random.NextSingle() * MathF.Tau, distance = random.NextSingle() * MaxShift;
        t.Position += new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * distance;
        if (turn) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (random.NextSingle() * 2 - 1) * MaxTurnDegrees * MathF.PI / 180f) * t.Rotation;
    }
}
