using Raylib_cs;
using RlImage = Raylib_cs.Image;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Saves what has been drawn this frame (call before EndDrawing, while the picture is still in the
/// back buffer). Keeping the latest frame lets a run save its last one after the loop has ended.
/// </summary>
internal sealed class Screenshots : IDisposable
{
    private readonly string? folder;
    private readonly Log log;
    private RlImage? latest;

    public Screenshots(string? folder, Log log)
    {
        this.folder = folder;
        this.log = log;
    }

    public void KeepFrame()
    {
        Rlgl.DrawRenderBatchActive();
        if (latest is { } previous) UnloadImage(previous);
        latest = LoadImageFromScreen();
    }

    public void SaveKept(string path)
    {
        if (latest is { } image) Export(image, path);
    }

    /// <summary>A timestamped PNG in the data folder.</summary>
    public void SaveNumbered()
    {
        if (folder is null)
        {
            log.Warning("No screenshot saved: this run has no data folder it can write to.");
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        Export(image, Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        UnloadImage(image);
    }

    private void Export(RlImage image, string path)
    {
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory is not null) Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not save the screenshot to {path}: {e.Message}");
            return;
        }
        bool saved = false;
        // raylib's reasons go inside the game's one line.
        var said = RaylibLog.Holding(() => saved = ExportImage(image, path));
        if (saved) log.Info($"Screenshot saved: {path}");
        else log.Warning($"Could not save the screenshot to {path}{RaylibLog.AsReason(said)}");
    }

    public void Dispose()
    {
        if (latest is { } image) UnloadImage(image);
        latest = null;
    }
}
