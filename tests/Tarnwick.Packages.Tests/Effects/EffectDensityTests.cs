/*
 * Compares flake and particle counts with the density share of the chosen graphics level. One test
 * sets the level before the effects exist, the other changes it while snow is falling. Expected
 * numbers are computed from the same RenderQuality value the level stands for, so retuning a level
 * doesn't break the tests.
 */
using Tarnwick.Engine;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Effects;

/// <summary>Lower quality levels show fewer particles and flakes of the same effects.</summary>
public class EffectDensityTests
{
    [Theory]
    [InlineData(QualityLevel.High)]
    [InlineData(QualityLevel.Medium)]
    [InlineData(QualityLevel.Low)]
    public void Emitters_and_snowfall_show_the_levels_share_of_what_they_would(QualityLevel level)
    {
        using var yard = new Yard();
        GraphicsSettings.Of(yard.World).Level = level;
        float density = RenderQuality.Of(level).EffectDensity;
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        var snow = new GameObject("Weather").AddComponent<Snowfall>();
        snow.FlakeCount = 300;
        var emitter = new GameObject("Effect").AddComponent<ParticleEmitter>();
        // The particle limit is ten times the 40 emitted in the second measured, so the rate alone
        // decides the count.
        emitter.Settings = ParticleSettings.SnowSpray with { RatePerSecond = 40, MaxParticles = 400 };
        yard.Run(1);

        Assert.Equal((int)MathF.Round(300 * density), snow.Count);
        // The reported count is checked against the flakes really active in the world.
        Assert.Equal(snow.Count, yard.World.AllObjects.Count(o => o.Name == "Weather flake" && o.ActiveInHierarchy));
        // The margin of two covers a particle falling just before or after the last frame.
        Assert.InRange(emitter.EmittedCount, 40 * density - 2, 40 * density + 2);
    }

    [Fact]
    public void Changing_the_level_while_it_snows_rebuilds_the_flakes_to_the_new_share()
    {
        using var yard = new Yard();
        new GameObject("Camera").AddComponent<Camera>();
        var snow = new GameObject("Weather").AddComponent<Snowfall>();
        snow.FlakeCount = 200;
        yard.Run(0.1f);
        // At the level a new yard starts with, all the flakes asked for are shown, which gives the
        // baseline for the drop.
        Assert.Equal(200, snow.Count);

        GraphicsSettings.Of(yard.World).Level = QualityLevel.Low;
        yard.Run(0.1f);
        Assert.Equal((int)MathF.Round(200 * RenderQuality.Low.EffectDensity), snow.Count);
        // This counts inactive flakes too, so the surplus must be destroyed and not merely hidden.
        Assert.Equal(snow.Count, yard.World.AllObjects.Count(o => o.Name == "Weather flake" && !o.IsDestroyed));
    }
}
