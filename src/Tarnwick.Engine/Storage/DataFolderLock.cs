using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Tarnwick.Engine.Storage;

/// <summary>
/// Held for as long as a game runs on a data folder, so that a second copy on the same folder is
/// turned away instead of both writing the same save file and log. The lock is the operating
/// system's lock on an open file, so it ends with the process however the process ends. On Linux
/// the folder's path is held as well, as a name in the kernel's socket namespace: deleting the
/// folder while a game runs would otherwise let a second copy make it anew and lock a new file.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tarnwick.lock";

    // How a lock held by another process surfaces: EWOULDBLOCK on Linux and macOS, a sharing
    // violation on Windows.
    private const int WouldBlockLinux = 11, WouldBlockMac = 35, SharingViolation = 32;

    private readonly FileStream file;
    private readonly Socket? pathName;

    private DataFolderLock(FileStream file, Socket? pathName)
    {
        this.file = file;
        this.pathName = pathName;
    }

    /// <summary>Takes the folder's lock; null when another run holds it. Throws what the file
    /// system throws when the folder cannot be written at all, and <see cref="FileInTheWayException"/>
    /// when something else stands under the lock's name.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (DataFiles.IsLink(path)) File.Delete(path);
        if (Directory.Exists(path)) throw DataFiles.NotRegular(path, FileKind.Folder);
        var pathName = TryHoldPathName(folder, out bool heldElsewhere);
        if (heldElsewhere) return null;
        try
        {
            return new DataFolderLock(OpenLockFile(path), pathName);
        }
        catch (IOException e) when (e.HResult is WouldBlockLinux or WouldBlockMac || (e.HResult & 0xFFFF) == SharingViolation)
        {
            pathName?.Dispose();
            return null;
        }
        catch
        {
            pathName?.Dispose();
            throw;
        }
    }

    /// <summary>The lock only needs the file open, not writable: a lock file another user left in
    /// a shared folder still locks when opened for reading.</summary>
    private static FileStream OpenLockFile(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            try
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (UnauthorizedAccessException)
            {
                throw new FileInTheWayException($"{FileName} belongs to another user and cannot be opened");
            }
        }
    }

    /// <summary>Binds an abstract socket named after the folder's path; null where there are none.</summary>
    private static Socket? TryHoldPathName(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        if (!OperatingSystem.IsLinux()) return null;
        var name = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)))));
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(new UnixDomainSocketEndPoint("\0Tarnwick data folder " + name));
            return socket;
        }
        catch (SocketException e)
        {
            socket.Dispose();
            heldElsewhere = e.SocketErrorCode == SocketError.AddressAlreadyInUse;
            return null;
        }
    }

    public void Dispose()
    {
        file.Dispose();
        pathName?.Dispose();
    }
}
