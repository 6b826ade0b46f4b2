using System.Numerics;

namespace Tarnwick.Engine.Raylib.Tests;

[Trait("Category", "Window")]
public class ShadowTests
{
    /// <summary>
    /// Nothing stands between the sun and the ground, so turning shadows on must change no pixel:
    /// a surface that shadows itself shows up as dark stripes or speckles where the two differ.
    /// Low suns and a tilted slab are where a bias that is too small gives itself away.
    /// </summary>
    [Theory]
    [InlineData(12f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(60f, 0f)]
    [InlineData(88f, 0f)]
    [InlineData(25f, 15f)]
    [InlineData(40f, -20f)]
    public void An_open_plane_looks_the_same_with_shadows_on_as_with_them_off(float sunElevation, float tilt)
    {
        var shadowed = Render(sunElevation, tilt, shadows: true);
        var unshadowed = Render(sunElevation, tilt, shadows: false);

        var worst = (difference: 0f, at: Vector2.Zero);
        for (int y = 220; y < 700; y += 4)
            for (int x = 40; x < 1240; x += 4)
            {
                var at = new Vector2(x, y);
                float difference = MathF.Abs(Screenshot.Luminance(shadowed[at]) - Screenshot.Luminance(unshadowed[at]));
                if (difference > worst.difference) worst = (difference, at);
            }
        Assert.True(worst.difference < 4, $"shadows darken the open plane by {worst.difference} at {worst.at}");
    }

    /// <summary>The quality's shadows switch turns off what the sun casts: a pillar's shadow goes, as with a sun that casts none.</summary>
    [Fact]
    public void Shadows_switched_off_in_the_quality_draw_as_a_sun_without_shadows()
    {
        var cast = Render(35f, 0f, shadows: true, pillar: true);
        var switchedOff = Render(35f, 0f, shadows: true, pillar: true, qualityShadows: false);
        var none = Render(35f, 0f, shadows: false, pillar: true);

        Assert.True(Differs(cast, none) > 20, "the pillar casts no visible shadow, so the check below proves nothing");
        Assert.True(Differs(switchedOff, none) < 4, "shadows still drawn with the quality's shadows off");
    }

    private static float Differs(Screenshot a, Screenshot b)
    {
        float worst = 0;
        for (int y = 220; y < 700; y += 4)
            for (int x = 40; x < 1240; x += 4)
                worst = MathF.Max(worst, MathF.Abs(Screenshot.Luminance(a[new Vector2(x, y)]) - Screenshot.Luminance(b[new Vector2(x, y)])));
        return worst;
    }

    private static Screenshot Render(float sunElevation, float tilt, bool shadows, bool pillar = false, bool qualityShadows = true)
    {
        using var world = new World();
        GraphicsSettings.Of(world).Quality = RenderQuality.High with { Shadows = qualityShadows };
        var camera = new GameObject(world, "Camera");
        camera.Transform.Position = new Vector3(0, 6, -14);
        camera.Transform.LookAt(new Vector3(0, 0, 10));
        camera.AddComponent<Camera>().FieldOfView = 60;

        float elevation = sunElevation * MathF.PI / 180f;
        var sun = new GameObject(world, "Sun");
        // From the camera's front left, so light grazes along the slab's length as well as across it.
        sun.Transform.LookAt(-new Vector3(-0.6f * MathF.Cos(elevation), MathF.Sin(elevation), 0.8f * MathF.Cos(elevation)));
        sun.AddComponent<Light>().Shadows = shadows;
        new GameObject(world, "Sky").AddComponent<Sky>();

        var slab = new GameObject(world, "Slab");
        slab.Transform.Position = new Vector3(0, -0.5f, 10);
        slab.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180f);
        slab.Transform.LocalScale = new Vector3(120, 1, 120);
        var renderer = slab.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box();
        renderer.Material = new Material(Color.FromBytes(225, 230, 236));
        if (pillar)
        {
            var post = new GameObject(world, "Pillar");
            post.Transform.Position = new Vector3(0, 2, 8);
            post.Transform.LocalScale = new Vector3(1.5f, 5, 1.5f);
            var drawn = post.AddComponent<MeshRenderer>();
            drawn.Mesh = Mesh.Box();
            drawn.Material = new Material(Color.FromBytes(120, 90, 60));
        }
        string name = $"{(pillar ? "pillar" : "open-plane")}-{sunElevation}-{tilt}-{(shadows ? "shadowed" : "unshadowed")}{(qualityShadows ? "" : "-switched-off")}";
        return WindowShot.Take(world, 1280, 720, name);
    }
}
