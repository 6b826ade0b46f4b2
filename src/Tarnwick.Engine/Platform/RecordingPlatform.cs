namespace Tarnwick.Engine;

/// <summary>A platform that only records what was asked of it; for tests and headless runs.</summary>
public sealed class RecordingPlatform : IPlatformBackend
{
    public List<string> OpenedUrls { get; } = new();
    public List<(string Subject, string Text)> Shared { get; } = new();
    public int QuitRequests { get; private set; }
    public bool IsNetworkReachable { get; set; } = true;
    public event Action? QuitRequested;

    public bool Open(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public bool Share(string subject, string text)
    {
        Shared.Add((subject, text));
        return true;
    }

    public void Quit()
    {
        QuitRequests++;
        QuitRequested?.Invoke();
    }
}
