namespace Tarnwick.Engine.Storage;

/// <summary>
/// Held for as long as a game runs on a data folder, so that a second copy on the same folder is
/// turned away instead of both writing the same save file and log. The lock is the operating
/// system's lock on an open file, so it ends with the process however the process ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tarnwick.lock";

    // How a lock held by another process surfaces: EWOULDBLOCK on Linux and macOS, a sharing
    // violation on Windows.
    private const int WouldBlockLinux = 11, WouldBlockMac = 35, SharingViolation = 32;

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the folder's lock; null when another run holds it. Throws what the file
    /// system throws when the folder cannot be written at all.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (DataFiles.IsLink(path)) File.Delete(path);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlockLinux or WouldBlockMac || (e.HResult & 0xFFFF) == SharingViolation)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
