using System.Numerics;

namespace Tarnwick.Engine.Raylib.Tests;

[Trait("Category", "Window")]
public class WindowRenderTests
{
    private static readonly string OutputFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private static (TestScene scene, Screenshot shot) RenderTestScene()
    {
        var scene = new TestScene();
        var path = Path.Combine(OutputFolder, "test-scene.png");
        Directory.CreateDirectory(OutputFolder);
        File.Delete(path);
        var host = new RaylibHost(new WindowOptions { ScreenshotPath = path, Audio = false, VSync = false });
        host.Run(scene.World, new RunControl { MaxFrames = 5 });
        return (scene, new Screenshot(path));
    }

    [Fact]
    public void The_test_scene_shows_sky_lit_and_shaded_faces_a_shadow_crisp_text_and_a_half_filled_bar()
    {
        var (scene, shot) = RenderTestScene();
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Vector2 At(Vector3 p) => scene.ToScreen(p, shot.Width, shot.Height);

        var sky = shot[new Vector2(640, 8)];
        Assert.True(sky.B > sky.R && Screenshot.Luminance(sky) > 100, $"sky at the top, got {sky}");

        float litFace = shot.LuminanceAround(At(new Vector3(-1, 1, 0.3f)));
        float shadedFace = shot.LuminanceAround(At(new Vector3(-0.3f, 1, -1)));
        Assert.True(litFace > shadedFace + 25, $"sunlit face {litFace} should be brighter than the shaded face {shadedFace}");

        float shadow = shot.LuminanceAround(At(new Vector3(1.5f, 0, -0.6f)));
        float openGround = shot.LuminanceAround(At(new Vector3(-2.5f, 0, 1.5f)));
        Assert.True(shadow < openGround - 40, $"shadow on the plane {shadow} should be darker than open ground {openGround}");

        var label = shot.Area(scene.Label.Rect with { Width = 300 }).Select(Screenshot.Luminance).ToList();
        Assert.Contains(label, l => l > 200);
        Assert.Contains(label, l => l < 60);

        var bar = scene.Bar.Rect;
        var row = shot.Row((int)bar.Center.Y, (int)bar.X, (int)bar.Right).ToList();
        float redShare = row.Count(c => c.R > 180 && c.G < 90 && c.B < 90) / (float)row.Count;
        Assert.InRange(redShare, 0.47f, 0.53f);
    }
}
