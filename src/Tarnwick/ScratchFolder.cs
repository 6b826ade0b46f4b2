namespace Tarnwick;

/// <summary>
/// A private folder of the run's own, made the working folder while the window is open: raylib
/// saves a copy of its own on F12 there under names anyone could guess (and plant a link as),
/// while the game keeps its screenshots in the data folder. Removed, with raylib's copies, at the end.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    private readonly string previous = Directory.GetCurrentDirectory();
    private readonly string path;

    private ScratchFolder()
    {
        path = Directory.CreateTempSubdirectory("tarnwick-run-").FullName; // readable by its owner only
        Directory.SetCurrentDirectory(path);
    }

    public static ScratchFolder Enter() => new();

    public void Dispose()
    {
        try
        {
            Directory.SetCurrentDirectory(previous);
            Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Something left in a temporary folder is not worth a failed run.
        }
    }
}
