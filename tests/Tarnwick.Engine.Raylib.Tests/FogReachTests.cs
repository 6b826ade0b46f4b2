namespace Tarnwick.Engine.Raylib.Tests;

public class FogReachTests
{
    /// <summary>
    /// Objects past the fog's reach are left out of the frame, so what the fog would leave of them
    /// there (the lit shader keeps exp(−(distance × density)²) of a surface's colour) must round
    /// away on an 8-bit screen; without fog nothing is left out.
    /// </summary>
    [Theory]
    [InlineData(0.004f)]
    [InlineData(0.008f)]
    [InlineData(0.012f)]
    [InlineData(0f)]
    public void Past_the_fog_reach_a_surface_leaves_less_than_half_a_screen_step(float density)
    {
        float reach = SceneRenderer.FogHiddenBeyond(density);
        if (density == 0) { Assert.True(float.IsPositiveInfinity(reach)); return; }
        double left = Math.Exp(-Math.Pow(reach * density, 2));
        Assert.True(left * 255 < 0.5, $"at {reach} m the fog still leaves {left:P2} of the surface");
        Assert.True(reach * density < 3, "the reach should not lie far beyond where the fog already hides everything");
    }
}
