using Tarnwick.Engine.Storage;

namespace Tarnwick.Engine;

/// <summary>
/// A text file that lines are appended to, which gives up quietly when the disk refuses it: one
/// warning names the file and the reason, and the game goes on without it.
/// </summary>
internal sealed class LineFile : IDisposable
{
    private readonly string path;
    private readonly string what;
    private readonly Log log;
    private StreamWriter? writer;

    public LineFile(string path, string what, Log log, Func<string, Stream>? open = null)
    {
        this.path = path;
        this.what = what;
        this.log = log;
        try
        {
            KeepSmall(path);
            writer = new StreamWriter((open ?? (p => DataFiles.OpenAppend(p)))(path)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
    }

    /// <summary>Beyond this a file is set aside as "&lt;name&gt;.old" when a run starts, so that
    /// years of play do not fill the disk; the run before last is what a bug report needs.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    private static void KeepSmall(string path)
    {
        var file = new FileInfo(path);
        if (file.Exists && file.LinkTarget is null && file.Length > MaxBytes) File.Move(path, path + ".old", overwrite: true);
    }

    public void WriteLine(string line)
    {
        if (writer is null) return;
        try
        {
            writer.WriteLine(line);
        }
        catch (IOException e)
        {
            GiveUp(e);
        }
    }

    private void GiveUp(Exception e)
    {
        var failed = writer;
        writer = null; // before the warning, which is itself a log line
        try { failed?.Dispose(); }
        catch (IOException) { } // its last buffered bytes cannot be written either
        log.Warning($"Cannot write the {what} {path} ({e.Message}); the game goes on without it.");
    }

    public void Dispose()
    {
        try { writer?.Dispose(); }
        catch (IOException) { }
        writer = null;
    }
}
