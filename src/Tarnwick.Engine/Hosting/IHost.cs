namespace Tarnwick.Engine;

/// <summary>Runs a world's frame loop until the run control says stop: headless, or in a window.</summary>
public interface IHost
{
    void Run(World world, RunControl control);
}
