/*
 * Checks that the square ShadowFit.Focus places around the view, as seen along the sunlight, holds
 * what a camera sees nearby. The test builds a camera's axes from yaw and pitch, asks for the
 * focus, then measures sample points of the view against it on two axes at right angles to the
 * light.
 */
using System.Numerics;

namespace Tarnwick.Engine.Raylib.Tests;

public class ShadowFitTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.4f, -0.85f, -0.35f));

    public static TheoryData<float, float> Views => new()
    {
        { 0, -15 }, { 90, -15 }, { 180, -25 }, { 250, -5 }, { 30, -60 }, { 0, -89 },
    };

    /// <summary>
    /// Seen from the sun, the square must hold everything the camera sees out to a good distance,
    /// whichever way it looks; looking along the light it reaches further than looking across it.
    /// </summary>
    [Theory, MemberData(nameof(Views))]
    public void The_shadow_square_covers_the_near_view_in_every_direction(float yawDegrees, float pitchDegrees)
    {
        const float radius = 30, tanHalf = 0.577f, aspect = 16f / 9;
        // The pitch is negated because a positive turn about X tips +Z downwards; a view of -15
        // therefore looks 15 degrees below the horizon.
        var rotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180, -pitchDegrees * MathF.PI / 180, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var eye = new Vector3(10, 6, -20);
        var focus = ShadowFit.Focus(eye, forward, right, up, tanHalf, aspect, Sun, radius);

        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Sun));
        // Sun and across are unit vectors at right angles, so this product needs no normalizing.
        var down = Vector3.Cross(Sun, across);
        bool Inside(Vector3 p) => MathF.Abs(Vector3.Dot(p - focus, across)) <= radius + 0.01f && MathF.Abs(Vector3.Dot(p - focus, down)) <= radius + 0.01f;
        // Depths run 0.5, 3, 5.5 up to 18, each with four corners and the centre. At 18 the view
        // reaches about 18.5 to either side.
        for (float d = 0.5f; d <= 20; d += 2.5f)
            foreach (var (sx, sy) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1), (0, 0) })
            {
                var p = eye + forward * d + right * (sx * tanHalf * aspect * d) + up * (sy * tanHalf * d);
                Assert.True(Inside(p), $"a point {d} m out that the camera sees lies outside the shadow square");
            }
    }
}
