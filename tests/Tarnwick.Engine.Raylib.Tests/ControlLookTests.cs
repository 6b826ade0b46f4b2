using System.Numerics;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Engine.Raylib.Tests;

[Trait("Category", "Window")]
public class ControlLookTests
{
    /// <summary>
    /// The wheel's red top mark, found in the picture, gives the angle it is drawn at; holding a
    /// steering key must turn the drawn wheel all the way, not only the steering value.
    /// </summary>
    [Theory]
    [InlineData("", 0f)]
    [InlineData("A", -120f)]
    [InlineData("D", 120f)]
    public void The_drawn_steering_wheel_turns_with_the_steering_keys(string key, float expectedDegrees)
    {
        var world = new World();
        var controls = DrivingControlsBuilder.Build();
        DrivingControls.SetControlKind(DrivingControlKind.SteeringWheel);
        var script = key.Length == 0 ? "frames 40\n" : $"hold {key}\nframes 40\n";
        var path = Path.Combine(AppContext.BaseDirectory, "screenshots", $"wheel-{(key.Length == 0 ? "rest" : key)}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        var runner = new ScriptRunner(ScriptParser.Parse(script), _ => { });
        new RaylibHost(new WindowOptions { Width = 1280, Height = 720, ScreenshotPath = path, Audio = false, VSync = false })
            .Run(world, new RunControl { Script = runner, MaxFrames = 60 });
        var shot = new Screenshot(path);

        var wheel = controls.Wheel!.GetComponent<RectTransform>()!.Rect;
        var mark = shot.Pixels(wheel).Where(p => p.Color.R > 200 && p.Color.G < 130 && p.Color.B < 100).Select(p => p.At).ToList();
        Assert.True(mark.Count > 30, $"the wheel's mark shows in only {mark.Count} pixels");
        var offset = new Vector2(mark.Average(p => p.X), mark.Average(p => p.Y)) - wheel.Center;
        float drawn = MathF.Atan2(offset.X, -offset.Y) * 180 / MathF.PI;
        Assert.InRange(drawn, expectedDegrees - 8, expectedDegrees + 8);
        Assert.Equal(expectedDegrees / 120f, controls.Input.Steering, 0.05f);
    }
}
