using Tarnwick.Engine;
using Tarnwick.Engine.Storage;

namespace Tarnwick;

/// <summary>
/// The data folder as a run finds it: usable and locked for this run, held by another run, or
/// unusable (cannot be made, or cannot be written), in which case the run keeps its progress in memory.
/// </summary>
public sealed class DataFolderAccess : IDisposable
{
    private readonly DataFolderLock? held;

    private DataFolderAccess(string path, DataFolderLock? held, string? problem, bool busy)
    {
        Path = path;
        this.held = held;
        Problem = problem;
        Busy = busy;
    }

    public string Path { get; }

    /// <summary>Why the folder cannot be used; null when it can (or when another run holds it).</summary>
    public string? Problem { get; }

    /// <summary>Another run holds the folder.</summary>
    public bool Busy { get; }

    public bool Writable => held is not null;

    public static DataFolderAccess Open(string? overrideDir)
    {
        string path = overrideDir ?? "";
        try
        {
            path = DataFolder.Resolve(overrideDir);
            var held = DataFolderLock.TryTake(path);
            return new DataFolderAccess(path, held, null, busy: held is null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new DataFolderAccess(Quoted.Cut(path), null, Reason(path, e), busy: false);
        }
    }

    /// <summary>What is wrong, in the player's words; the path itself is named by the caller.</summary>
    private static string Reason(string path, Exception e) => e switch
    {
        PathTooLongException => "its name is too long",
        FileInTheWayException => e.Message,
        UnauthorizedAccessException => "no permission to write there",
        _ when File.Exists(path) => "it is a file, not a folder",
        DirectoryNotFoundException or FileNotFoundException when !Directory.Exists(path) => "it cannot be created there",
        DirectoryNotFoundException or FileNotFoundException => "nothing can be written in it",
        _ => e.Message,
    };

    public void Dispose() => held?.Dispose();
}
