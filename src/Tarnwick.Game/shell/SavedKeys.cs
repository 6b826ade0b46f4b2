namespace Tarnwick.Game;

/// <summary>
/// The keys the game keeps in the store, spelt as they are saved. Integer keys: FirstTime,
/// UnlockedLevels, TotalScore, GameRated, privacy; float keys: Volume, Music. The graphics
/// settings (<see cref="GraphicsOptions"/>) add Quality, QualityMeasured, FrameRate, Shadows and
/// Antialiasing (integers), <see cref="DisplayOptions"/> VSync (an integer), and RenderScale (a float); the key table (<see cref="KeyBindingOptions"/>) adds a Bind… integer per action and slot. An absent key reads as 0, and nothing tells it apart from a stored 0.
/// </summary>
public static class SavedKeys
{
    public const string FirstTime = "FirstTime";
    public const string UnlockedLevels = "UnlockedLevels";
    public const string TotalScore = "TotalScore";
    public const string Volume = "Volume";
    public const string Music = "Music";
    public const string GameRated = "GameRated";
    public const string Privacy = "privacy";
    public const string Quality = "Quality";
    public const string QualityMeasured = "QualityMeasured";
    public const string FrameRate = "FrameRate";
    public const string RenderScale = "RenderScale";
    public const string Shadows = "Shadows";
    public const string Antialiasing = "Antialiasing";
    public const string VSync = "VSync";
}
