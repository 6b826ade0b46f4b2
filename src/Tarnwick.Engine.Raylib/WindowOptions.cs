namespace Tarnwick.Engine.Raylib;

/// <summary>How the game window opens and where its screenshots go.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Tarnwick";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Where the last frame is saved as PNG when the run ends; none if null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where F12 saves numbered screenshots.</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// Hold the world's frame-rate target, waiting out what is left of each frame; off, frames
    /// follow one another as fast as they can (tests and benchmarks).
    /// </summary>
    public bool PaceFrames { get; init; } = true;

    /// <summary>
    /// Game seconds every frame advances the world by; null, each frame advances by the time the
    /// last one took. Tests that compare pictures set it, so that what a run shows after its frames
    /// does not depend on how busy the machine was.
    /// </summary>
    public double? FrameSeconds { get; init; }

    /// <summary>Whether to open the sound card; tests and benchmarks keep the silent device.</summary>
    public bool Audio { get; init; } = true;
}
