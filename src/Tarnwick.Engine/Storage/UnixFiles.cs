using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tarnwick.Engine.Storage;

/// <summary>
/// The few file calls .NET does not offer on Linux: an open that never waits on a FIFO, asking an
/// open file what it is and how many names it has, and syncing a folder after a rename.
/// </summary>
internal static class UnixFiles
{
    const int ReadOnly = 0, WriteOnly = 1, Create = 0x40, Exclusive = 0x80, NoControllingTerminal = 0x100,
        Append = 0x400, NonBlocking = 0x800, CloseOnExec = 0x80000;

    // The one flag whose number differs between the two architectures the game ships for.
    static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    const int EmptyPath = 0x1000, WantTypeModeAndLinks = 0x7;
    const int NoSuchFile = 2, NoDevice = 6, Denied = 13, NotPermitted = 1, LinkLoop = 40, NotImplemented = 38;

    public static bool Available => OperatingSystem.IsLinux();

    /// <summary>Opens for reading without waiting for a writer, should the name be a FIFO; follows links.</summary>
    public static SafeFileHandle OpenForReading(string path) =>
        Open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec, 0);

    /// <summary>Opens for appending, created if missing; never follows a link, never waits for a reader.</summary>
    public static SafeFileHandle OpenForAppending(string path, bool createNew) =>
        Open(path, WriteOnly | Append | Create | (createNew ? Exclusive : 0) | NoFollow | NonBlocking | NoControllingTerminal | CloseOnExec, 0b110_100_100);

    /// <summary>Asks the kernel about an open file into <c>buffer</c>; 0, or the error number.</summary>
    internal delegate int StatusCall(int fd, byte[] buffer);

    /// <summary>What the open file is: its type and its number of hard links.</summary>
    public static (FileKind Kind, uint Links) StatusOf(SafeFileHandle handle) => StatusOf(handle, Statx);

    /// <summary>
    /// The same, asking by <paramref name="statx"/> first. A sandbox's system-call filter may refuse
    /// statx (it is newer than the filter's list); fstat then answers the same two questions.
    /// </summary>
    internal static (FileKind Kind, uint Links) StatusOf(SafeFileHandle handle, StatusCall statx)
    {
        int fd = (int)handle.DangerousGetHandle();
        var buffer = new byte[256];
        int error = statx(fd, buffer);
        if (error == 0)
            return (KindOf(BitConverter.ToUInt16(buffer, 28)), BitConverter.ToUInt32(buffer, 16));
        if (error is NotImplemented or NotPermitted && FstatLayout is { } layout)
            return FromFstat(fd, buffer, layout) ?? throw Failure(error, "");
        throw Failure(error, "");
    }

    static int Statx(int fd, byte[] buffer) =>
        statx(fd, "", EmptyPath, WantTypeModeAndLinks, buffer) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>Where fstat puts the mode and the link count: the two architectures lay the record out differently.</summary>
    static (int ModeAt, int LinksAt)? FstatLayout => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => (24, 16),
        Architecture.Arm64 => (16, 20),
        _ => null,
    };

    /// <summary>The answer by fstat; nothing when the C library is too old to export it.</summary>
    static (FileKind, uint)? FromFstat(int fd, byte[] buffer, (int ModeAt, int LinksAt) layout)
    {
        Array.Clear(buffer);
        try
        {
            if (fstat(fd, buffer) != 0)
                throw Failure(Marshal.GetLastPInvokeError(), "");
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        return (KindOf((int)BitConverter.ToUInt32(buffer, layout.ModeAt)), BitConverter.ToUInt32(buffer, layout.LinksAt));
    }

    /// <summary>Makes a rename in <paramref name="folder"/> survive a power loss. Best effort: a
    /// folder that cannot be opened for this has already taken the rename in memory.</summary>
    public static void SyncFolder(string folder)
    {
        int fd = open(folder, ReadOnly | CloseOnExec, 0);
        if (fd < 0)
            return;
        fsync(fd);
        close(fd);
    }

    static SafeFileHandle Open(string path, int flags, int mode)
    {
        int fd = open(path, flags, mode);
        if (fd < 0)
            throw Failure(Marshal.GetLastPInvokeError(), path);
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    static FileKind KindOf(int mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0x1000 => FileKind.Fifo,
        0x2000 => FileKind.CharacterDevice,
        0x6000 => FileKind.BlockDevice,
        0xC000 => FileKind.Socket,
        _ => FileKind.Other,
    };

    /// <summary>The exceptions .NET itself throws for these errors, so callers handle one family.</summary>
    static Exception Failure(int errno, string path)
    {
        string message = Marshal.GetPInvokeErrorMessage(errno);
        return errno switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            Denied or NotPermitted => new UnauthorizedAccessException(message),
            // A FIFO nobody reads refuses a writer at once instead of making it wait.
            NoDevice => DataFiles.NotRegular(path, FileKind.Fifo),
            LinkLoop => new FileInTheWayException($"{Path.GetFileName(path)} became a link while it was opened"),
            _ => new IOException(message, errno),
        };
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int fstat(int fd, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, byte[] buffer);
}

internal enum FileKind { Regular, Folder, Fifo, CharacterDevice, BlockDevice, Socket, Other }
