namespace Tarnwick.Engine;

/// <summary>Appends log lines and analytics events to files in the data folder.</summary>
public sealed class FileSinks : IDisposable
{
    private readonly StreamWriter logFile;
    private readonly StreamWriter analyticsFile;

    public FileSinks(string dataDir, Log log, Analytics analytics)
    {
        logFile = Open(Path.Combine(dataDir, "tarnwick.log"));
        analyticsFile = Open(Path.Combine(dataDir, "analytics.jsonl"));
        log.Written += e => logFile.WriteLine($"{DateTime.UtcNow:O} [{e.Level}] frame {e.Frame}: {e.Text}");
        analytics.Sent += e => analyticsFile.WriteLine(JsonLines.Of(e));
    }

    private static StreamWriter Open(string path) =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    public void Dispose()
    {
        logFile.Dispose();
        analyticsFile.Dispose();
    }
}
