namespace Tarnwick.Engine;

/// <summary>
/// Frames of exactly 1/60 s, as fast as the machine allows, with nothing drawn or heard. Nothing
/// in it depends on the machine's speed: a background load builds a fixed number of steps a frame,
/// so one script gives the same frames on a busy machine as on an idle one.
/// </summary>
public sealed class HeadlessHost : IHost
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>Build steps of a background load a frame; a game's scenes take a few dozen.</summary>
    public const int BuildStepsPerFrame = 1;

    public void Run(World world, RunControl control)
    {
        world.Scenes.BuildStepsPerFrame ??= BuildStepsPerFrame;
        while (!control.ShouldStop)
        {
            control.BeforeFrame(world);
            if (control.ShouldStop) break;
            world.Step(FrameSeconds);
            control.AfterFrame(FrameSeconds);
        }
    }
}
