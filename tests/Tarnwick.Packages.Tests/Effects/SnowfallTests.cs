/*
 * Checks Snowfall, which keeps a fixed number of flakes in a box round the camera. The tests move
 * or turn the camera, run a few frames and compare the flakes' positions, facing and sizes with
 * it. Flakes move only in a world that counts as drawn, so the scene normally calls Show before
 * running.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Effects;

public class SnowfallTests
{
    /// <summary>
    /// The flake count is set before the short run, after which the flakes exist and can be read.
    /// The caller disposes the yard.
    /// </summary>
    private static (Yard Yard, Transform Camera, Snowfall Snow) Scene(bool drawn = true)
    {
        var yard = new Yard();
        if (drawn) yard.Show();
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        var snow = new GameObject("Weather").AddComponent<Snowfall>();
        snow.FlakeCount = 300;
        yard.Run(0.1f);
        return (yard, camera.Transform, snow);
    }

    private static List<Transform> Flakes(Yard yard) =>
        yard.World.AllObjects.Where(o => o.Name == "Weather flake" && o.ActiveInHierarchy).Select(o => o.Transform).ToList();

    [Fact]
    public void Flakes_fall_and_stay_spread_round_the_camera_wherever_it_goes()
    {
        var (yard, camera, snow) = Scene();
        using var _ = yard;
        var first = Flakes(yard)[0];
        float startY = first.Position.Y;
        yard.Run(0.25f);
        // A flake that drops out of the bottom comes back near the top, so a rise of more than
        // half the box's half-height range, HalfHeight, counts as a wrap. A smaller rise fails.
        Assert.True(first.Position.Y < startY || first.Position.Y > startY + snow.HalfHeight, "a flake should fall, or wrap to the top");

        foreach (var far in new[] { new Vector3(400, 0, 0), new Vector3(400, 30, -250), new Vector3(-90, 5, 600) })
        {
            // Each jump is hundreds of metres, so the flakes must be carried along within 0.1 s;
            // falling or drifting could not cover it.
            camera.Position = far;
            yard.Run(0.1f);
            var flakes = Flakes(yard);
            Assert.Equal(300, flakes.Count);
            // Sway adds to the sideways reach only, and the 1% is slack for rounding.
            var extent = new Vector3(snow.Radius + snow.Sway, snow.HalfHeight, snow.Radius + snow.Sway) * 1.01f;
            Assert.All(flakes, f => Assert.True(Vector3.Abs(f.Position - far).X <= extent.X && Vector3.Abs(f.Position - far).Y <= extent.Y
                && Vector3.Abs(f.Position - far).Z <= extent.Z, $"flake at {f.Position} is outside the box round {far}"));
            // Spread through the box, not bunched where the camera came in.
            Assert.True(flakes.Count(f => f.Position.X > far.X) > 100 && flakes.Count(f => f.Position.X < far.X) > 100);
            // An even spread would put about 150 of the 300 on each side, so 100 allows for chance
            // while still catching a bunch.
            Assert.True(flakes.Count(f => f.Position.Y > far.Y) > 100 && flakes.Count(f => f.Position.Y < far.Y) > 100);
        }
    }

    [Fact]
    public void Where_nothing_draws_the_flakes_are_all_there_but_keep_still_until_something_does()
    {
        var (yard, camera, _) = Scene(drawn: false);
        using var _ = yard;
        // Positions are values, so this list keeps the old ones even if the flakes move later.
        var made = Flakes(yard).Select(f => f.Position).ToList();
        camera.Position = new Vector3(300, 0, 0);
        yard.Run(0.5f);
        Assert.Equal(300, Flakes(yard).Count);
        Assert.Equal(made, Flakes(yard).Select(f => f.Position));

        yard.Show();
        yard.Run(0.1f);
        // The flakes were left some 300 m away, so being within 40 m shows that they caught up
        // once drawing began.
        Assert.All(Flakes(yard), f => Assert.True(Vector3.Distance(f.Position, camera.Position) < 40, $"flake at {f.Position} did not follow the camera"));
    }

    [Fact]
    public void Switching_the_weather_off_hides_every_flake_and_destroying_it_removes_them()
    {
        var (yard, _, snow) = Scene();
        using var _ = yard;
        snow.GameObject.SetActive(false);
        // No frame runs between switching and reading, so hiding and showing must both take effect
        // at once.
        Assert.Empty(Flakes(yard));
        snow.GameObject.SetActive(true);
        Assert.Equal(300, Flakes(yard).Count);
        GameObject.Destroy(snow.GameObject);
        yard.Run(0.05f);
        Assert.DoesNotContain(yard.World.AllObjects, o => o.Name == "Weather flake");
    }

    [Fact]
    public void Flakes_of_several_sizes_face_the_camera_however_it_turns()
    {
        var (yard, camera, snow) = Scene();
        using var _ = yard;
        // Straight ahead, then yaw with pitch, then a turn that also rolls the camera.
        foreach (var turn in new[] { Quaternion.Identity, Quaternion.CreateFromYawPitchRoll(1.2f, 0.5f, 0), Quaternion.CreateFromYawPitchRoll(-2.5f, -0.8f, 0.1f) })
        {
            camera.Rotation = turn;
            yard.Run(0.05f);
            // A card's face is its local −Z; it must look back along the lens.
            Assert.All(Flakes(yard), f => Assert.True(Vector3.Dot(f.Forward, camera.Forward) > 0.9999f, $"a flake faces {f.Forward}, the lens looks along {camera.Forward}"));
        }
        // Flakes close to the lens are left out, so that the comparison of sizes rests on those
        // well beyond NearFade.
        var sizes = Flakes(yard).Where(f => Vector3.Distance(f.Position, camera.Position) > 2 * snow.NearFade).Select(f => f.LocalScale.X).ToList();
        Assert.True(sizes.Max() > 2 * sizes.Min(), $"flakes from {sizes.Min():F3} to {sizes.Max():F3} m across");
    }
}
