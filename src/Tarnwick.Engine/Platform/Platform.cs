namespace Tarnwick.Engine;

/// <summary>The game's door to the operating system; every link is vetted before it is opened.</summary>
public sealed class Platform
{
    private readonly IPlatformBackend backend;
    private readonly Log log;

    internal Platform(IPlatformBackend backend, Log log)
    {
        this.backend = backend;
        this.log = log;
    }

    public IPlatformBackend Backend => backend;
    public bool IsNetworkReachable => backend.IsNetworkReachable;

    public bool OpenUrl(string url)
    {
        if (!WebLinkPolicy.IsAllowed(url))
        {
            log.Warning($"Refused to open a link that is not a web or store page: {Describe(url)}");
            return false;
        }
        var link = url.Trim();
        if (backend.Open(link))
        {
            log.Info($"Opening {link}");
            return true;
        }
        log.Warning($"Could not open {link} (no program to open links?)");
        return false;
    }

    /// <summary>Where a share goes on a desktop, which has no share sheet; the window host puts one in.</summary>
    public IClipboard? Clipboard { get; set; }

    /// <summary>A short line for the player ("Link copied"); a screen that can show it listens.</summary>
    public event Action<string>? Notice;

    public const string CopiedNotice = "Link copied";

    /// <summary>
    /// Shares a text through the system's share sheet. Without one, "subject: text" goes to the
    /// clipboard and the player is told; with no clipboard either, the text goes to the log,
    /// where the player can copy it.
    /// </summary>
    public void ShareText(string subject, string text)
    {
        if (backend.Share(subject, text))
        {
            log.Info($"Shared \"{subject}\": {text}");
            return;
        }
        if (Clipboard is { } clipboard)
        {
            clipboard.SetText($"{subject}: {text}");
            log.Info($"Copied to the clipboard: {subject}: {text}");
            Notice?.Invoke(CopiedNotice);
            return;
        }
        log.Info($"Share \"{subject}\": {text}");
    }

    public void Quit() => backend.Quit();

    private static string Describe(string? url) =>
        url is null ? "(none)" : new string(url.Take(80).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
