namespace Tarnwick.Engine;

/// <summary>
/// The engine's log. Every line goes to the attached sinks (console, file, JSON lines) and to an
/// in-memory capture that tests and tools read.
/// </summary>
public sealed class Log
{
    public const int CaptureLimit = 20_000;
    private readonly Clock clock;
    private readonly List<LogEntry> entries = new();

    internal Log(Clock clock) => this.clock = clock;

    public IReadOnlyList<LogEntry> Entries => entries;
    public event Action<LogEntry>? Written;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text, clock.FrameCount, clock.Time);
        if (entries.Count >= CaptureLimit) entries.RemoveRange(0, CaptureLimit / 4); // a long session must not grow without end
        entries.Add(entry);
        Written?.Invoke(entry);
    }

    public void ClearCapture() => entries.Clear();
}
