namespace Tarnwick.Engine;

/// <summary>What the operating system does for the game: links, sharing, quitting, reachability.</summary>
public interface IPlatformBackend
{
    /// <summary>Opens an already vetted link; returns false when it could not be opened.</summary>
    bool Open(string url);
    void Share(string subject, string text);
    void Quit();
    bool IsNetworkReachable { get; }
}
