namespace Tarnwick.Engine.Storage;

/// <summary>
/// Opens files in the data folder as the game's own and nothing else: a symbolic link or a hard
/// link planted under one of the game's names is replaced by a file of the game's own, so a write
/// never lands in another file; a FIFO or device is refused at once instead of blocking or
/// reading without end; a folder in the way is named as such.
/// </summary>
public static class DataFiles
{
    /// <summary>A new, empty file at <paramref name="path"/>, replacing whatever file stood there.</summary>
    public static FileStream CreateFresh(string path)
    {
        RefuseFolder(path);
        File.Delete(path); // removes a link itself, never its target
        // CreateNew refuses any name that exists, links included, so nothing placed there since is followed.
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>The file at <paramref name="path"/> opened for appending; created if missing,
    /// replaced if it is a link or shares its contents with another name.</summary>
    public static FileStream OpenAppend(string path)
    {
        RefuseFolder(path);
        if (IsLink(path)) File.Delete(path);
        if (!UnixFiles.Available) return ManagedAppend(path);
        var handle = UnixFiles.OpenForAppending(path, createNew: false);
        var (kind, links) = UnixFiles.StatusOf(handle);
        if (kind != FileKind.Regular)
        {
            handle.Dispose();
            throw NotRegular(path, kind);
        }
        if (links > 1)
        {
            handle.Dispose();
            File.Delete(path);
            handle = UnixFiles.OpenForAppending(path, createNew: true);
        }
        return new FileStream(handle, FileAccess.Write);
    }

    /// <summary>
    /// Up to <paramref name="limit"/> + 1 bytes of the regular file at <paramref name="path"/>
    /// (links followed), so the caller can tell a file over the limit; what was opened is checked,
    /// not the name, and its stated length is not trusted. Throws <see cref="FileNotFoundException"/>
    /// when nothing is there and <see cref="FileInTheWayException"/> when it is not a regular file.
    /// </summary>
    public static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = OpenRegularForReading(path);
        var buffer = new byte[(int)Math.Min(limit + 1L, Math.Max(stream.Length + 1, 4096))];
        int filled = 0;
        while (filled <= limit)
        {
            if (filled == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(limit + 1L, buffer.Length * 2L));
            int read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0) break;
            filled += read;
        }
        return filled == buffer.Length ? buffer : buffer[..filled];
    }

    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>What stands at <paramref name="path"/> instead of a regular file, in a player's words.</summary>
    internal static FileInTheWayException NotRegular(string path, FileKind kind)
    {
        string what = kind switch
        {
            FileKind.Folder => "a folder",
            FileKind.Fifo => "a FIFO",
            FileKind.CharacterDevice or FileKind.BlockDevice => "a device",
            FileKind.Socket => "a socket",
            _ => "not a file",
        };
        return new FileInTheWayException($"{Path.GetFileName(path)} is {what}, not a regular file");
    }

    static FileStream OpenRegularForReading(string path)
    {
        if (!UnixFiles.Available)
        {
            RefuseFolder(path);
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        var handle = UnixFiles.OpenForReading(path);
        var (kind, _) = UnixFiles.StatusOf(handle);
        if (kind == FileKind.Regular) return new FileStream(handle, FileAccess.Read);
        handle.Dispose();
        throw NotRegular(path, kind);
    }

    internal static void RefuseFolder(string path)
    {
        if (Directory.Exists(path) && !IsLink(path)) throw NotRegular(path, FileKind.Folder);
    }

    static FileStream ManagedAppend(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite);
        }
        catch (IOException) when (File.Exists(path) && !IsLink(path))
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
    }
}
