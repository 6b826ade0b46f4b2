namespace Tarnwick.Engine;

/// <summary>Appends log lines and analytics events to files in the data folder; a file the disk
/// refuses is given up with one warning.</summary>
public sealed class FileSinks : IDisposable
{
    public const string LogFileName = "tarnwick.log";
    public const string AnalyticsFileName = "analytics.jsonl";

    private readonly LineFile logFile;
    private readonly LineFile analyticsFile;

    public FileSinks(string dataDir, Log log, Analytics analytics) : this(dataDir, log, analytics, null) { }

    /// <param name="open">Opens a file for appending; tests pass one that fails.</param>
    internal FileSinks(string dataDir, Log log, Analytics analytics, Func<string, Stream>? open)
    {
        logFile = new LineFile(Path.Combine(dataDir, LogFileName), "log file", log, open);
        analyticsFile = new LineFile(Path.Combine(dataDir, AnalyticsFileName), "analytics file", log, open);
        log.Written += e => logFile.WriteLine($"{DateTime.UtcNow:O} [{e.Level}] frame {e.Frame}: {e.Text}");
        analytics.Sent += e => analyticsFile.WriteLine(JsonLines.Of(e));
    }

    public void Dispose()
    {
        logFile.Dispose();
        analyticsFile.Dispose();
    }
}
