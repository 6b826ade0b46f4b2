using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Tarnwick.Engine;

/// <summary>
/// The desktop's services. Links open through the desktop's opener with the link as a single
/// argument, never through a shell, so nothing in a link can become a command.
/// </summary>
public sealed class DesktopPlatform : IPlatformBackend
{
    private readonly string opener;

    public DesktopPlatform(string opener = "xdg-open") => this.opener = opener;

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
            return false;
        }
    }

    /// <summary>A desktop has no share sheet.</summary>
    public bool Share(string subject, string text) => false;

    public void Quit() => QuitRequested?.Invoke();
}
