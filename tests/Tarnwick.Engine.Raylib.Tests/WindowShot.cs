namespace Tarnwick.Engine.Raylib.Tests;

/// <summary>Runs a world in a real window for a few frames of a sixtieth of a second each, however
/// long they take to draw, and reads back its last frame.</summary>
internal static class WindowShot
{
    private static readonly string OutputFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    public static Screenshot Take(World world, int width, int height, string name, int frames = 5)
    {
        var path = Path.Combine(OutputFolder, $"{name}.png");
        Directory.CreateDirectory(OutputFolder);
        File.Delete(path);
        // Pictures are compared with fixed expectations: the scale must not follow a loaded machine's frame times.
        var graphics = GraphicsSettings.Of(world);
        if (graphics.AutomaticRenderScale) graphics.FixedRenderScale = 1f;
        var host = new RaylibHost(new WindowOptions { Width = width, Height = height, ScreenshotPath = path, Audio = false, PaceFrames = false, FrameSeconds = 1.0 / 60 });
        host.Run(world, new RunControl { MaxFrames = frames });
        return new Screenshot(path);
    }
}
