/*
 * Renders driving controls through RaylibHost and judges them by the pixels of the saved picture.
 * Each case builds a world, plays a short input script at a fixed frame length, then loads the
 * screenshot the host wrote. The wheel test turns the position of a coloured mark into an angle,
 * while the pad button test compares brightness at the same points in three pictures. A window is
 * needed, and the sample points assume a 1280 × 720 picture.
 */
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
        using var world = new World();
        var controls = DrivingControlsBuilder.Build();
        DrivingControls.SetControlKind(DrivingControlKind.SteeringWheel);
        // Forty frames of 1/60 s give the wheel two thirds of a second to reach its full turn
        // before the picture is judged.
        var script = key.Length == 0 ? "frames 40\n" : $"hold {key}\nframes 40\n";
        var path = Path.Combine(AppContext.BaseDirectory, "screenshots", $"wheel-{(key.Length == 0 ? "rest" : key)}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A picture left by an earlier run must go first, or it could be read as this run's result
        // if nothing new were saved.
        File.Delete(path);
        var runner = new ScriptRunner(ScriptParser.Parse(script), _ => { });
        // The fixed frame length makes the turn depend on the frame count and not on the machine's
        // speed, so pacing can be off.
        new RaylibHost(new WindowOptions { Width = 1280, Height = 720, ScreenshotPath = path, Audio = false, PaceFrames = false, FrameSeconds = 1.0 / 60 })
            .Run(world, new RunControl { Script = runner, MaxFrames = 60 });
        var shot = new Screenshot(path);

        var wheel = controls.Wheel!.GetComponent<RectTransform>()!.Rect;
        // The thresholds are loose enough for smoothed edges of the red mark; the count below
        // guards against averaging a few stray pixels or none.
        var mark = shot.Pixels(wheel).Where(p => p.Color.R > 200 && p.Color.G < 130 && p.Color.B < 100).Select(p => p.At).ToList();
        Assert.True(mark.Count > 30, $"the wheel's mark shows in only {mark.Count} pixels");
        var offset = new Vector2(mark.Average(p => p.X), mark.Average(p => p.Y)) - wheel.Center;
        // Screen y grows downwards, so −Y is up and the angle runs clockwise from the top. A mark
        // at offset (87, 50) gives Atan2(87, −50), about 120 degrees.
        float drawn = MathF.Atan2(offset.X, -offset.Y) * 180 / MathF.PI;
        Assert.InRange(drawn, expectedDegrees - 8, expectedDegrees + 8);
        // A drawn turn of 120 degrees stands for full steering, so −120 must go with −1. This ties
        // the picture to the input value.
        Assert.Equal(expectedDegrees / 120f, controls.Input.Steering, 0.05f);
    }

    /// <summary>
    /// One pad button drawn up, held and switched off: held must be clearly darker with a bright
    /// ring round it, switched off clearly fainter, each by far more than a shade.
    /// </summary>
    [Fact]
    public void A_pad_button_looks_plainly_different_up_held_and_switched_off()
    {
        // Builds a fresh world per state, so the pictures differ by that state alone and can be
        // compared point by point.
        Screenshot Shoot(string state)
        {
            using var world = new World();
            var canvas = new GameObject(world, "Canvas");
            canvas.AddComponent<Canvas>();
            var backdrop = new GameObject(world, "Backdrop");
            backdrop.Transform.SetParent(canvas.Transform);
            backdrop.AddComponent<RectTransform>().Stretch();
            backdrop.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.12f);
            var button = ControlWidgets.PadButton(canvas.Transform, "Accelerate", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200),
                ControlIcons.ArrowUp, color: new Color(0.18f, 0.62f, 0.3f, 0.8f), keys: InputAction.Accelerate);
            if (state == "off") button.Interactable = false;
            // Both scripts last 7 frames (2 + 5 when held), so the states are compared at the same
            // age. MaxFrames of 12 leaves room for either to finish.
            var script = state == "held" ? "frames 2\npress Accelerate\nframes 5\n" : "frames 7\n";
            var path = Path.Combine(AppContext.BaseDirectory, "screenshots", $"button-{state}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Delete(path);
            new RaylibHost(new WindowOptions { Width = 1280, Height = 720, ScreenshotPath = path, Audio = false, PaceFrames = false, FrameSeconds = 1.0 / 60 })
                .Run(world, new RunControl { Script = new ScriptRunner(ScriptParser.Parse(script), _ => { }), MaxFrames = 12 });
            return new Screenshot(path);
        }
        var up = Shoot("up");
        var held = Shoot("held");
        var off = Shoot("off");

        // The face beside the arrow, and the band just above the face where a held ring is drawn.
        var face = new Vector2(640 - 70, 360 + 60);
        // Takes the brightest of rows 250 to 265 in the middle column, so the ring's exact row
        // need not be known. The button is 200 high and centred at y = 360, which puts its top
        // edge at 260.
        float Brightest(Screenshot shot) => Enumerable.Range(250, 16).Max(y => Screenshot.Luminance(shot[new Vector2(640, y)]));
        float upFace = up.LuminanceAround(face), heldFace = held.LuminanceAround(face), offFace = off.LuminanceAround(face);
        Assert.True(upFace - heldFace > 45, $"held face {heldFace} is hardly darker than up {upFace}");
        Assert.True(Brightest(held) > Brightest(up) + 60, $"no bright ring round the held button ({Brightest(held)} against {Brightest(up)})");
        var arrow = new Vector2(640, 360);
        Assert.True(Screenshot.Luminance(up[arrow]) - Screenshot.Luminance(off[arrow]) > 40, "the switched-off button's arrow is as bright as ever");
        // The absolute difference accepts a switched-off face that is lighter or darker, as fading
        // moves it towards whatever lies behind.
        Assert.True(MathF.Abs(upFace - offFace) > 15, $"switched off {offFace} looks like up {upFace}");
    }
}
