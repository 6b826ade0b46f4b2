using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Effects;

/// <summary>
/// Snow falling round whichever camera is drawing: a fixed number of flakes in a box centred on
/// the camera. Flakes move in world space, so the camera passes through them, and a flake that
/// leaves the box comes back in on the opposite side: the density never thins out however far
/// or fast the camera travels, and no flake is ever made or destroyed after the first frame.
/// Put it on any object of a scene's environment; deactivating that object hides the flakes.
/// Flakes move only in a world something draws.
/// </summary>
public sealed class Snowfall : Component
{
    public int FlakeCount = 500;
    /// <summary>Half the box's width and depth, in metres.</summary>
    public float Radius = 16f;
    /// <summary>Half the box's height, in metres.</summary>
    public float HalfHeight = 9f;
    public float FallSpeed = 1.6f;
    /// <summary>Steady sideways drift in metres per second.</summary>
    public Vector3 Wind = new(0.6f, 0f, 0.25f);
    /// <summary>How far each flake sways either side of its path, in metres.</summary>
    public float Sway = 0.35f;
    /// <summary>Across a middling flake; flakes come from half to one and a half times this.</summary>
    public float FlakeSize = 0.12f;
    public Color Color = new(0.97f, 0.98f, 1f);
    /// <summary>Flakes closer to the camera than twice this shrink away, so none fills the lens.</summary>
    public float NearFade = 1.5f;

    private Flake[] flakes = [];
    private readonly Random random = new(5);
    private float time;

    private struct Flake
    {
        public Transform Transform;
        public Vector3 Position;
        public float Phase;
        public float Speed;
        public float Size;
        public float Shown;
    }

    public int Count => flakes.Length;

    /// <summary>The flakes the quality level lets show of <see cref="FlakeCount"/>.</summary>
    private int ShownCount => (int)MathF.Round(Math.Max(0, FlakeCount) * GraphicsSettings.Of(World).Quality.EffectDensity);

    protected override void OnEnable()
    {
        if (flakes.Length != ShownCount) Build();
        foreach (var flake in flakes) flake.Transform.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        foreach (var flake in flakes)
            if (!flake.Transform.GameObject.IsDestroyed) flake.Transform.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        foreach (var flake in flakes)
            if (!flake.Transform.GameObject.IsDestroyed) GameObject.Destroy(flake.Transform.GameObject);
        flakes = [];
    }

    protected override void LateUpdate()
    {
        if (RenderScene.Of(World).ActiveCamera is not { } camera) return;
        if (flakes.Length != ShownCount) Build(); // the count or the quality level changed after it went live
        // Headless the flakes stay where they were made: moving 500 objects a frame for nobody was
        // a twentieth of a headless campaign, and nothing but the picture reads where they are.
        if (!RenderScene.Of(World).Drawn) return;
        float dt = World.Time.DeltaTime;
        time += dt;
        var centre = camera.Transform.Position;
        // Every flake is a card turned with the lens, so it faces the camera square on.
        var facing = camera.Transform.Rotation;
        var extent = new Vector3(Radius, HalfHeight, Radius);
        for (int i = 0; i < flakes.Length; i++)
        {
            ref var flake = ref flakes[i];
            flake.Position += (Wind - Vector3.UnitY * flake.Speed) * dt;
            flake.Position = centre + Wrap(flake.Position - centre, extent);
            float sway = MathF.Sin(time * 1.3f + flake.Phase) * Sway;
            var at = flake.Position + new Vector3(sway, 0, MathF.Cos(time * 0.9f + flake.Phase) * Sway);
            flake.Transform.SetPositionAndRotation(at, facing);
            // Right at the lens a flake would be a big blot: it melts away as it comes close.
            float near = Math.Clamp((Vector3.Distance(at, centre) - NearFade) / NearFade, 0f, 1f);
            if (near != flake.Shown) flake.Transform.LocalScale = new Vector3(flake.Size * near);
            flake.Shown = near;
        }
    }

    /// <summary>Brings an offset back into −extent..extent on each axis, as on a torus.</summary>
    internal static Vector3 Wrap(Vector3 offset, Vector3 extent) =>
        new(WrapAxis(offset.X, extent.X), WrapAxis(offset.Y, extent.Y), WrapAxis(offset.Z, extent.Z));

    private static float WrapAxis(float value, float half)
    {
        float size = half * 2;
        return value - size * MathF.Floor((value + half) / size);
    }

    private void Build()
    {
        OnDestroy();
        // Their own colour whatever the light: a card lit from behind would be a grey blot on the
        // snow. A touch see-through, so they blend over what is behind them and their soft rims show.
        var material = new Material(Color.WithAlpha(0.95f), EffectMeshes.SoftDot, "Snowflakes") { Emission = 1f };
        var start = RenderScene.Of(World).ActiveCamera?.Transform.Position ?? Transform.Position;
        flakes = new Flake[ShownCount];
        for (int i = 0; i < flakes.Length; i++)
        {
            var obj = new GameObject(World, $"{Name} flake");
            float size = FlakeSize * (0.5f + random.NextSingle());
            obj.Transform.LocalScale = new Vector3(size);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = EffectMeshes.Card;
            renderer.Material = material;
            renderer.CastShadows = false;
            var offset = new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
            flakes[i] = new Flake
            {
                Transform = obj.Transform,
                Position = start + offset * new Vector3(Radius, HalfHeight, Radius),
                Phase = random.NextSingle() * MathF.Tau,
                // Big flakes are the loose, fluffy ones: they drift down a little slower.
                Speed = FallSpeed * (0.75f + 0.5f * random.NextSingle()) * (1.15f - 0.3f * (size / FlakeSize - 0.5f)),
                Size = size,
                Shown = 1f,
            };
            obj.Transform.Position = flakes[i].Position;
        }
    }
}
