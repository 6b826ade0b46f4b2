using System.Numerics;
using Tarnwick.Packages.Effects;

namespace Tarnwick.Engine.Raylib.Tests;

[Trait("Category", "Window")]
public class EffectLookTests
{
    private static readonly Material Snow = new(new Color(0.92f, 0.94f, 0.98f), name: "Snow") { Noise = 0.22f, NoiseSize = 9f };

    /// <summary>
    /// The same sunlit snow with and without the effect: where the two pictures differ the effect
    /// is drawn, and most of those pixels must differ clearly, not by a shade, or the effect is
    /// white on white.
    /// </summary>
    [Theory]
    [InlineData("SnowSpray")]
    [InlineData("CrushingChips")]
    public void An_effect_stands_out_against_the_snow_behind_it(string preset)
    {
        var settings = preset == "SnowSpray" ? ParticleSettings.SnowSpray : ParticleSettings.CrushingChips;
        var with = Render(settings, $"effect-{preset}");
        var without = Render(null, $"effect-{preset}-none");

        int covered = 0, clear = 0;
        for (int y = 0; y < with.Height; y += 2)
            for (int x = 0; x < with.Width; x += 2)
            {
                var at = new Vector2(x, y);
                int difference = Screenshot.Difference(with[at], without[at]);
                if (difference <= 4) continue;
                covered++;
                if (difference >= 20) clear++;
            }
        Assert.True(covered > 300, $"the effect covers only {covered} sampled pixels");
        Assert.True(clear > covered * 0.85f, $"only {clear} of the {covered} pixels the effect covers stand out from the snow");
    }

    private static Screenshot Render(ParticleSettings? settings, string name)
    {
        using var world = new World();
        var camera = new GameObject(world, "Camera");
        camera.Transform.Position = new Vector3(0, 2.5f, -6);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        camera.AddComponent<Camera>().FieldOfView = 50;
        var sun = new GameObject(world, "Sun");
        sun.Transform.LookAt(Vector3.Normalize(new Vector3(-0.4f, -0.85f, 0.35f)));
        sun.AddComponent<Light>();
        new GameObject(world, "Sky").AddComponent<Sky>();
        var ground = new GameObject(world, "Ground");
        ground.Transform.LocalScale = new Vector3(200, 1, 200);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Plane();
        renderer.Material = Snow;
        if (settings is not null)
        {
            var effect = new GameObject(world, "Effect");
            effect.Transform.Position = new Vector3(0, 0.4f, 0);
            // Thrown up and towards the camera, as a drum throws spray ahead of a vehicle driving at it.
            effect.AddComponent<ParticleEmitter>().Settings = settings with { Direction = Vector3.Normalize(new Vector3(0, 1, -0.6f)) };
        }
        return WindowShot.Take(world, 1280, 720, name, frames: 45);
    }
}
