/*
 * Checks what happens when graphics settings are given a value they must refuse, and what choosing
 * a level does to the quality in use. Each test takes its GraphicsSettings from a World of its
 * own, so no change leaks into another test. The refusal tests first expect an exception from the
 * setter, then read the settings back to prove that the earlier state survived.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Rendering;

public class GraphicsSettingsTests
{
    public static TheoryData<string, RenderQuality> BadQualities => new()
    {
        { "no lowest scale", RenderQuality.Low with { MinRenderScale = 0 } },
        { "lowest above highest", RenderQuality.High with { MinRenderScale = 0.9f, MaxRenderScale = 0.8f } },
        { "above full size", RenderQuality.High with { MaxRenderScale = 1.5f } },
        { "no shadow map", RenderQuality.Medium with { ShadowMapSize = 0 } },
        { "no fog reach", RenderQuality.Medium with { FogDistance = 0 } },
        { "more effects than there are", RenderQuality.High with { EffectDensity = 1.2f } },
    };

    [Theory, MemberData(nameof(BadQualities))]
    public void A_quality_that_cannot_be_drawn_is_refused_and_the_one_in_use_stays(string why, RenderQuality bad)
    {
        using var world = new World();
        var settings = GraphicsSettings.Of(world);
        settings.Level = QualityLevel.Medium;
        Assert.Throws<ArgumentException>(() => settings.Quality = bad);
        // Compares by value inside Assert.True, because that overload can print the case's label
        // on failure.
        Assert.True(RenderQuality.Medium == settings.Quality, why);
    }

    [Fact]
    public void Choosing_a_level_puts_its_whole_set_in_place_over_a_changed_part()
    {
        using var world = new World();
        var settings = GraphicsSettings.Of(world);
        settings.Quality = settings.Quality with { Antialiasing = false };
        Assert.False(settings.Quality.Antialiasing);
        settings.Level = QualityLevel.Low;
        Assert.Equal(RenderQuality.Low, settings.Quality);
        // A cast accepts any integer, so the setter itself has to reject 7 before it changes the
        // level.
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.Level = (QualityLevel)7);
        Assert.Equal(QualityLevel.Low, settings.Level);
    }

    /// <summary>
    /// Zero is refused but one is not listed. NaN needs its own case because every ordered
    /// comparison with it is false, so a plain "too low or too high" check would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(1.01f)]
    [InlineData(float.NaN)]
    public void A_fixed_render_scale_outside_zero_to_one_is_refused(float scale)
    {
        using var world = new World();
        var settings = GraphicsSettings.Of(world);
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.FixedRenderScale = scale);
        Assert.True(settings.AutomaticRenderScale);
    }
}
