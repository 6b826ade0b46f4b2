namespace Tarnwick.Engine;

/// <summary>What the operating system does for the game: links, sharing, quitting, reachability.</summary>
public interface IPlatformBackend
{
    /// <summary>Opens an already vetted link; returns false when it could not be opened.</summary>
    bool Open(string url);
    /// <summary>Hands a text to the system's share sheet; false where there is none.</summary>
    bool Share(string subject, string text);
    void Quit();
    /// <summary>Raised by <see cref="Quit"/>: the host stops its frame loop.</summary>
    event Action? QuitRequested;
    bool IsNetworkReachable { get; }
}
