namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Picks the user interface's typeface: Inter, read from the typeface package's assembly shipped
/// beside the game, else raylib's pixel font, with one warning saying why.
/// </summary>
internal static class UiFonts
{
    public const string InterPath = "/Assets/Inter-SemiBold.ttf";
    public static string AssemblyPath => Path.Combine(AppContext.BaseDirectory, "Fonts", "Avalonia.Fonts.Inter.dll");

    public static IUiFont Load(Log log, string? assemblyPath = null)
    {
        try
        {
            var font = new TtfFont(ResourceBundle.ReadFile(assemblyPath ?? AssemblyPath, InterPath));
            if (font.Loads()) return font;
            font.Dispose();
            log.Warning("The Inter typeface could not be turned into glyphs; text uses the pixel font.");
        }
        catch (Exception e) when (e is IOException or InvalidDataException or BadImageFormatException or UnauthorizedAccessException)
        {
            log.Warning($"The Inter typeface could not be read ({e.Message}); text uses the pixel font.");
        }
        return new PixelFont();
    }
}
