using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Tarnwick.Engine;

/// <summary>
/// The desktop's services. Links open through the desktop's opener with the link as a single
/// argument, never through a shell, so nothing in a link can become a command.
/// </summary>
public sealed class DesktopPlatform : IPlatformBackend
{
    private readonly Log log;
    private readonly string opener;

    public DesktopPlatform(Log log, string opener = "xdg-open")
    {
        this.log = log;
        this.opener = opener;
    }

    public event Action? QuitRequested;

    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public bool Open(string url)
    {
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"No program to open links ({opener}): {e.Message}");
            return false;
        }
    }

    /// <summary>A desktop has no share sheet; the text goes to the log so the player can copy it.</summary>
    public void Share(string subject, string text) => log.Info($"Share \"{subject}\": {text}");

    public void Quit() => QuitRequested?.Invoke();
}
