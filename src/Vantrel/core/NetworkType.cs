namespace Vantrel.Base;

/// <summary>
/// Groups the vocabulary of the per-scene ad plan: scene labels, consent, banner layout,
/// log level and start-up mode, plus the plan's records (see NetworkType.Records.cs).
/// </summary>
public partial class NetworkType
{
    public enum SceneName
    {
        MainMenu = 0,
        LevelSelection = 1,
        PlayerSelection = 2,
        Gameplay = 3,
        Store = 4,
        Paused = 5,
        LevelComplete = 6,
        LevelFail = 7,
        MidScene1 = 8,
        MidScene2 = 9,
        MidScene3 = 10,
    }

    public enum Consent
    {
        Granted = 0,
        Revoked = 1,
        Default = 2,
    }

    /// <summary>Centre, right, left within each row, top row first; adapters map it by name.</summary>
    public enum BannerPosition
    {
        Top_Center = 0,
        Top_Right = 1,
        Top_Left = 2,
        Bottom_Center = 3,
        Bottom_Right = 4,
        Bottom_Left = 5,
    }

    public enum BannerSize
    {
        Banner = 0,
        SmartBanner = 1,
    }

    public enum Platforms
    {
        Google = 0,
        Apple = 1,
    }

    public enum LogLevel
    {
        None = 0,
        Full = 1,
    }

    public enum InitializiationType
    {
        Auto = 0,
        OnDemad = 1,
    }
}
