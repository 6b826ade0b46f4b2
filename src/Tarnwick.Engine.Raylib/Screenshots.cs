using Raylib_cs;
using RlImage = Raylib_cs.Image;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Saves what has been drawn this frame (call before EndDrawing, while the picture is still in the
/// back buffer), or a frame drawn for the purpose once a run has ended.
/// </summary>
internal sealed class Screenshots
{
    private readonly string? folder;
    private readonly Log log;

    public Screenshots(string? folder, Log log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Draws a frame with <paramref name="draw"/> and saves it at <paramref name="path"/>.</summary>
    public void SaveDrawn(string path, Action draw)
    {
        BeginDrawing();
        draw();
        Save(path);
        EndDrawing();
    }

    /// <summary>A timestamped PNG in the data folder.</summary>
    public void SaveNumbered()
    {
        if (folder is null)
        {
            log.Warning("No screenshot saved: this run has no data folder it can write to.");
            return;
        }
        Save(Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
    }

    private void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        Export(image, path);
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
}
