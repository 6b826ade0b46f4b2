using System.Numerics;

namespace Tarnwick.Engine.Raylib.Tests;

/// <summary>The test scene drawn at a reduced render scale and with and without the anti-aliasing pass, read back.</summary>
[Trait("Category", "Window")]
public class RenderScaleLookTests
{
    private const int Width = 1920, Height = 1080;

    private static (TestScene Scene, Screenshot Shot) Shot(QualityLevel level, float renderScale, bool antialiasing = true)
    {
        var scene = new TestScene();
        var graphics = GraphicsSettings.Of(scene.World);
        graphics.Level = level;
        graphics.Quality = graphics.Quality with { Antialiasing = antialiasing };
        graphics.FixedRenderScale = renderScale;
        return (scene, WindowShot.Take(scene.World, Width, Height, $"scaled-{level}-{renderScale:0.00}-{(antialiasing ? "aa" : "plain")}"));
    }

    /// <summary>The largest luminance step between two neighbours along a row.</summary>
    private static float SharpestStep(Screenshot shot, int y, int fromX, int toX) =>
        shot.Row(y, fromX, toX).Select(Screenshot.Luminance).Zip(shot.Row(y, fromX + 1, toX + 1).Select(Screenshot.Luminance), (a, b) => MathF.Abs(a - b)).Max();

    [Fact]
    public void At_a_third_of_the_window_the_3d_view_is_soft_not_blocky_and_the_text_as_crisp_as_at_full_scale()
    {
        var (scene, full) = Shot(QualityLevel.Low, 1f);
        var (sceneAtAThird, third) = Shot(QualityLevel.Low, 1f / 3);
        using var _ = scene;
        using var __ = sceneAtAThird;
        float uiScale = Width / 1280f;

        // The text is drawn at the window's resolution whatever the scale: its strokes keep their hard edges.
        var label = scene.Label.Rect.Scaled(uiScale);
        int middle = (int)label.Center.Y;
        float fullText = SharpestStep(full, middle, (int)label.X, (int)label.X + 400);
        float thirdText = SharpestStep(third, middle, (int)label.X, (int)label.X + 400);
        Assert.True(fullText > 150, $"the label's strokes at full scale step by {fullText}");
        Assert.True(thirdText > fullText * 0.85f, $"the label's strokes step by {thirdText} at a third, {fullText} at full scale");

        // The box's lit face against the open ground: a hard step at full scale, spread over a few
        // pixels by the filtered enlargement instead of a step three pixels wide.
        var face = scene.ToScreen(new Vector3(-1, 1, 0.3f), Width, Height);
        int y = (int)face.Y;
        float fullEdge = SharpestStep(full, y, (int)face.X - 200, (int)face.X + 40);
        float thirdEdge = SharpestStep(third, y, (int)face.X - 200, (int)face.X + 40);
        Assert.True(fullEdge > 40, $"the box's edge at full scale steps by {fullEdge}");
        Assert.True(thirdEdge < fullEdge * 0.65f, $"the box's edge steps by {thirdEdge} at a third of the window, {fullEdge} at full scale");
    }

    /// <summary>
    /// Down each column across the box's top edge, where it meets the ground behind: the pixels
    /// near the edge whose luminance lies between the two surfaces', the blend a stair step lacks.
    /// </summary>
    private static int BlendedEdgePixels(TestScene scene, Screenshot shot)
    {
        var top = scene.ToScreen(new Vector3(0, 2, 0), shot.Width, shot.Height);
        int blended = 0;
        for (int x = (int)top.X - 90; x <= (int)top.X + 90; x++)
        {
            int y = (int)top.Y - 150;
            float ground = Screenshot.Luminance(shot[new Vector2(x, y)]);
            while (y < top.Y + 60 && MathF.Abs(Screenshot.Luminance(shot[new Vector2(x, y)]) - ground) < 40) y++;
            float face = Screenshot.Luminance(shot[new Vector2(x, y + 6)]);
            float low = MathF.Min(ground, face) + 12, high = MathF.Max(ground, face) - 12;
            for (int dy = -4; dy <= 4; dy++)
            {
                float l = Screenshot.Luminance(shot[new Vector2(x, y + dy)]);
                if (l > low && l < high) blended++;
            }
        }
        return blended;
    }

    [Fact]
    public void The_anti_aliasing_pass_blends_the_steps_along_a_slanted_edge()
    {
        var (plainScene, plain) = Shot(QualityLevel.High, 1f, antialiasing: false);
        var (smoothScene, smooth) = Shot(QualityLevel.High, 1f);
        using var _ = plainScene;
        using var __ = smoothScene;
        int without = BlendedEdgePixels(plainScene, plain), with = BlendedEdgePixels(smoothScene, smooth);
        Assert.True(with > without * 1.5 + 30, $"{with} blended pixels along the edge anti-aliased, {without} without");
    }

    /// <summary>
    /// How far the box's top edge, found to a fraction of a pixel in each column where it crosses
    /// half way from the ground to the box, strays from the straight line that best fits it: an
    /// enlarged staircase strays by its steps, a smoothed edge keeps to its line.
    /// </summary>
    private static double EdgeWander(TestScene scene, Screenshot shot)
    {
        // The top face's far left edge: from its left-most corner to its top-most one.
        Vector3[] corners = [new(-1, 2, -1), new(-1, 2, 1), new(1, 2, -1), new(1, 2, 1)];
        var onScreen = corners.Select(c => scene.ToScreen(c, shot.Width, shot.Height)).ToList();
        var left = onScreen.MinBy(p => p.X);
        var top = onScreen.MinBy(p => p.Y);
        var points = new List<(double X, double Y)>();
        for (int x = (int)left.X + 15; x <= (int)top.X - 15; x++)
        {
            float lineY = left.Y + (top.Y - left.Y) * (x - left.X) / (top.X - left.X);
            int y = (int)lineY - 25;
            float ground = Screenshot.Luminance(shot[new Vector2(x, y)]);
            float face = Screenshot.Luminance(shot[new Vector2(x, (int)lineY + 25)]);
            float half = (ground + face) / 2;
            float previous = ground;
            for (; y < lineY + 25; y++)
            {
                float l = Screenshot.Luminance(shot[new Vector2(x, y)]);
                if ((l - half) * (ground - half) <= 0)
                {
                    points.Add((x, y - 1 + (previous - half) / (previous - l)));
                    break;
                }
                previous = l;
            }
        }
        double mx = points.Average(p => p.X), my = points.Average(p => p.Y);
        double slope = points.Sum(p => (p.X - mx) * (p.Y - my)) / points.Sum(p => (p.X - mx) * (p.X - mx));
        return Math.Sqrt(points.Average(p => Math.Pow(p.Y - (my + slope * (p.X - mx)), 2)));
    }

    [Fact]
    public void At_a_third_of_the_window_a_slanted_edge_keeps_to_its_line_instead_of_enlarged_steps()
    {
        var (plainScene, plain) = Shot(QualityLevel.Low, 1f / 3, antialiasing: false);
        var (smoothScene, smooth) = Shot(QualityLevel.Low, 1f / 3);
        using var _ = plainScene;
        using var __ = smoothScene;
        double stairs = EdgeWander(plainScene, plain), smoothed = EdgeWander(smoothScene, smooth);
        Assert.True(smoothed < stairs * 0.85, $"the edge strays {smoothed:0.00} px from its line anti-aliased, {stairs:0.00} px without");
    }
}
