namespace Tarnwick.Engine.Storage;

/// <summary>
/// Opens files in the data folder without following symbolic links: a link planted under one of
/// the game's file names is replaced by a file of the game's own, so a write never lands in
/// whatever the link points at.
/// </summary>
public static class DataFiles
{
    /// <summary>A new, empty file at <paramref name="path"/>, replacing whatever stood there.</summary>
    public static FileStream CreateFresh(string path)
    {
        File.Delete(path); // removes a link itself, never its target
        // CreateNew refuses any name that exists, links included, so nothing placed there since is followed.
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>The file at <paramref name="path"/> opened for appending; created if missing, replaced if it is a link.</summary>
    public static FileStream OpenAppend(string path, FileShare share = FileShare.ReadWrite)
    {
        if (IsLink(path)) File.Delete(path);
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, share);
        }
        catch (IOException) when (File.Exists(path) && !IsLink(path))
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, share);
        }
    }

    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
