namespace Tarnwick.Engine;

/// <summary>Frames of exactly 1/60 s, as fast as the machine allows, with nothing drawn or heard.</summary>
public sealed class HeadlessHost : IHost
{
    public const double FrameSeconds = 1.0 / 60;

    public void Run(World world, RunControl control)
    {
        while (!control.ShouldStop)
        {
            control.BeforeFrame(world);
            if (control.ShouldStop) break;
            world.Step(FrameSeconds);
            control.AfterFrame(FrameSeconds);
        }
    }
}
