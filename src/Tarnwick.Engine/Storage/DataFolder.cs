namespace Tarnwick.Engine.Storage;

/// <summary>Where the game keeps its save file, log and analytics.</summary>
public static class DataFolder
{
    public const string AppName = "Tarnwick";

    /// <summary>
    /// The override if given, else $XDG_DATA_HOME/Tarnwick, else ~/.local/share/Tarnwick.
    /// The folder is created if missing; the result is an absolute path.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(
            overrideDir,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDir, string? xdgDataHome, string home)
    {
        var folder = Path.GetFullPath(Choose(overrideDir, xdgDataHome, home));
        Directory.CreateDirectory(folder);
        return folder;
    }

    static string Choose(string? overrideDir, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrEmpty(overrideDir))
            return overrideDir;
        // The base-directory convention says a relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppName);
        return Path.Combine(home, ".local", "share", AppName);
    }
}
