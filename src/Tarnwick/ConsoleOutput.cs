using Tarnwick.Engine;

namespace Tarnwick;

/// <summary>Log lines and analytics on standard output: plain text, or one JSON line each with --json.</summary>
public sealed class ConsoleOutput
{
    private readonly bool json;
    private readonly object gate = new();

    public ConsoleOutput(bool json) => this.json = json;

    public void Attach(World world)
    {
        world.Log.Written += e => Line(json ? JsonLines.Of(e) : $"[{e.Level.ToString().ToLowerInvariant()}] {e.Text}", e.Level == LogLevel.Error && !json);
        if (json) world.Analytics.Sent += e => Line(JsonLines.Of(e), false);
    }

    /// <summary>A record that is JSON already (a dump); printed as it is in both modes.</summary>
    public void Record(string jsonLine) => Line(jsonLine, false);

    /// <summary>A file the run wrote: its path, or with --json a record naming it.</summary>
    public void WrittenFile(string path) => Line(json ? JsonLines.File(path) : path, false);

    public void Exit(int code)
    {
        if (json) Line(JsonLines.Exit(code), false);
    }

    private void Line(string text, bool toError)
    {
        lock (gate) (toError ? Console.Error : Console.Out).WriteLine(text);
    }
}
