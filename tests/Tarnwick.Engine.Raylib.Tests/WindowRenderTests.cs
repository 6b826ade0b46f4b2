/*
 * Renders the shared test scene, or a variation of it, in a real window and judges the result by
 * sampled pixels, with broad limits instead of a reference picture. Other tests drive the host
 * directly with a short script to check clicks and the screenshot key, and one opens the audio
 * device. Scene changes must be made before the render call, which runs the frames and returns
 * only the last one.
 */
using System.Numerics;

namespace Tarnwick.Engine.Raylib.Tests;

[Trait("Category", "Window")]
public class WindowRenderTests
{
    /// <summary>
    /// Returns the prepared scene itself when one is given, and the caller disposes it either way.
    /// The name becomes part of the picture's file name, and an earlier file of the same name is
    /// deleted first, so cases need different names to keep their pictures.
    /// </summary>
    private static (TestScene scene, Screenshot shot) RenderTestScene(int width, int height, TestScene? prepared = null, string name = "")
    {
        var scene = prepared ?? new TestScene();
        return (scene, WindowShot.Take(scene.World, width, height, $"test-scene-{width}x{height}{name}"));
    }

    [Theory]
    [InlineData(1280, 720, QualityLevel.High, 1f)]
    [InlineData(640, 360, QualityLevel.High, 1f)]
    // The cheapest picture: the 3D view at a third of the window, the interface still at full size.
    [InlineData(1920, 1080, QualityLevel.Low, 1f / 3)]
    public void The_test_scene_shows_sky_lit_and_shaded_faces_a_shadow_crisp_text_and_a_half_filled_bar(int width, int height, QualityLevel level, float renderScale)
    {
        using var prepared = new TestScene();
        GraphicsSettings.Of(prepared.World).Level = level;
        // Set before rendering because the window helper forces a scale of 1 only while the scale
        // is automatic.
        GraphicsSettings.Of(prepared.World).FixedRenderScale = renderScale;
        var (scene, shot) = RenderTestScene(width, height, prepared, $"-{level}-{renderScale:0.00}");
        Assert.Equal((width, height), (shot.Width, shot.Height));
        // The canvas is laid out for a width of 1280, so its rectangles grow with the window: at
        // 1920 the factor is 1.5 and the 480-wide bar covers 720 pixels.
        float scale = width / 1280f;
        Vector2 At(Vector3 p) => scene.ToScreen(p, shot.Width, shot.Height);

        var sky = shot[new Vector2(width / 2f, 8)];
        Assert.True(sky.B > sky.R && Screenshot.Luminance(sky) > 100, $"sky at the top, got {sky}");

        // The first point lies on the box's -X face, turned to the sun, the second on its -Z face,
        // turned away.
        float litFace = shot.LuminanceAround(At(new Vector3(-1, 1, 0.3f)));
        float shadedFace = shot.LuminanceAround(At(new Vector3(-0.3f, 1, -1)));
        Assert.True(litFace > shadedFace + 25, $"sunlit face {litFace} should be brighter than the shaded face {shadedFace}");

        // Followed back towards the sun, the ray from (1.5, 0, -0.6) enters the box's side x = 1
        // at a height of about 0.7, so the point is in shadow. From (-2.5, 0, 1.5) the ray leads
        // away from the box.
        float shadow = shot.LuminanceAround(At(new Vector3(1.5f, 0, -0.6f)));
        float openGround = shot.LuminanceAround(At(new Vector3(-2.5f, 0, 1.5f)));
        Assert.True(shadow < openGround - 40, $"shadow on the plane {shadow} should be darker than open ground {openGround}");

        var label = shot.Area((scene.Label.Rect with { Width = 300 }).Scaled(scale)).Select(Screenshot.Luminance).ToList();
        // Both extremes must occur: near-white strokes and the dark panel between them. Text
        // blurred by enlargement would drift towards the middle.
        Assert.Contains(label, l => l > 200);
        Assert.Contains(label, l => l < 60);

        var bar = scene.Bar.Rect.Scaled(scale);
        var row = shot.Row((int)bar.Center.Y, (int)bar.X, (int)bar.Right).ToList();
        // The cast keeps the division from being done in integers. At a width of 640 the bar has
        // 240 pixels, so 113 to 127 of them may be red.
        float redShare = row.Count(c => c.R > 180 && c.G < 90 && c.B < 90) / (float)row.Count;
        Assert.InRange(redShare, 0.47f, 0.53f);
    }

    [Fact]
    public void A_label_whose_text_grows_after_it_was_drawn_shows_the_whole_new_text()
    {
        using var scene = new TestScene();
        scene.Label.Value = "ROLL";
        // The text changes in the third update and the picture is taken after five frames, so the
        // longer text has frames left to be drawn in.
        scene.Label.GameObject.AddComponent<Retitle>().Later = "ROLL THE ROAD FLAT";
        var (_, shot) = RenderTestScene(1280, 720, scene);

        var rect = scene.Label.Rect;
        // Starts 150 units into the label, beyond the short first text, so bright pixels here must
        // come from the new one.
        var beyondFirstWord = shot.Area(rect with { X = rect.X + 150, Width = 150 }).Select(Screenshot.Luminance);
        Assert.Contains(beyondFirstWord, l => l > 200);
    }

    [Fact]
    public void A_see_through_pane_and_a_see_through_panel_show_what_lies_behind_them()
    {
        using var scene = new TestScene();
        // Half-clear red, between the camera and the blue box; a half-clear black panel over the sky.
        var pane = new Vector3(-2.5f, 2.4f, -3.5f);
        // The pane's centre is exactly half way between the camera and the point it looks at, so
        // it lands in the middle of the picture with the box behind it.
        scene.Solid("Pane", Mesh.Box(), new Color(0.9f, 0.15f, 0.15f, 0.5f), pane, new Vector3(0.8f, 0.8f, 0.8f));
        // The scene exposes no canvas, so it is reached through the label's parent; this relies on
        // the label being a direct child of it.
        var canvas = scene.Label.GameObject.Transform.Parent!.GameObject.GetComponent<Canvas>()!;
        var veilObject = new GameObject(scene.World, "Veil");
        veilObject.Transform.SetParent(canvas.Transform);
        var veil = veilObject.AddComponent<Image>();
        veil.RectTransform.Place(Vector2.Zero, new Vector2(1000, 10), new Vector2(200, 60));
        veil.Color = new Color(0, 0, 0, 0.5f);
        var (_, shot) = RenderTestScene(1280, 720, scene);

        var through = shot[scene.ToScreen(pane, shot.Width, shot.Height)];
        // Red over blue mixes to purple: both above green, which neither colour has much of.
        Assert.True(through.R > through.G + 15 && through.B > through.G + 15, $"red pane over the blue box should show both, got {through}");
        // Both samples share row 40, so the sky's change with height cancels out. The veil spans x
        // 1000 to 1200: 980 is just outside it and 1100 is its centre.
        var sky = shot[new Vector2(980, 40)];
        var veiled = shot[new Vector2(1100, 40)];
        Assert.InRange(Screenshot.Luminance(veiled), Screenshot.Luminance(sky) * 0.3f, Screenshot.Luminance(sky) * 0.7f);
    }

    /// <summary>Changes its label's text on the third frame, after the label has been drawn.</summary>
    private sealed class Retitle : Component
    {
        private int frames;
        public string Later { get; set; } = "";

        protected override void Update()
        {
            // Equality instead of a threshold makes the change happen once. The component must sit
            // on the same object as the text.
            if (++frames == 3) GetComponent<Text>()!.Value = Later;
        }
    }

    [Fact]
    public void A_scripted_click_reaches_a_button_in_a_windowed_run()
    {
        using var scene = new TestScene();
        // The script finds its target by object name, so the button goes on the object called Bar.
        // The frames around the click let the scene settle before it and the press be handled
        // after it.
        var button = scene.Bar.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var script = new ScriptRunner(ScriptParser.Parse("frames 2\nclick Bar\nframes 2\n"), _ => { });
        new RaylibHost(new WindowOptions { Audio = false, PaceFrames = false }).Run(scene.World, new RunControl { Script = script, MaxFrames = 10 });
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// F10 is the counter-check: the same script with another key must save nothing.
    /// </summary>
    [Theory]
    [InlineData("frames 2\nkey F12\nframes 2\n", 1)]
    [InlineData("frames 2\nkey F10\nframes 2\n", 0)]
    public void A_scripted_F12_saves_a_screenshot_into_the_data_folder_as_the_keyboards_does(string text, int shots)
    {
        using var scene = new TestScene();
        // A fresh folder for each case means the count covers this run alone; it is deleted even
        // when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("tarnwick-shots-").FullName;
        try
        {
            var script = new ScriptRunner(ScriptParser.Parse(text), _ => { });
            new RaylibHost(new WindowOptions { Audio = false, PaceFrames = false, DataFolder = folder }).Run(scene.World, new RunControl { Script = script, MaxFrames = 8 });
            var saved = Directory.GetFiles(folder, "screenshot-*.png");
            Assert.Equal(shots, saved.Length);
            Assert.All(saved, path => Assert.True(new FileInfo(path).Length > 0));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Without_a_sound_card_the_game_falls_back_to_silence_with_one_warning()
    {
        using var world = new World();
        var device = RaylibAudioDevice.Open(world.Log);
        // The result depends on the machine: a silent device must come with exactly one warning, a
        // working one with none.
        var warnings = world.Log.Entries.Where(e => e.Level == LogLevel.Warning).ToList();
        if (device is SilentAudioDevice) Assert.Single(warnings);
        else Assert.Empty(warnings);
        (device as IDisposable)?.Dispose();
    }
}
