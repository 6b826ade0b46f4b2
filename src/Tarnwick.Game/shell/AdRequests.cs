namespace Tarnwick.Game;

/// <summary>The game's ad requests, through the ad starter when there is one (a mission opened directly has none).</summary>
internal static class AdRequests
{
    /// <summary>The menu scene's entry in the ad plan.</summary>
    public const int MenuScene = 0;
    /// <summary>The gameplay scene's entry: between a mission and the screens it leads to.</summary>
    public const int GamePlayScene = 1;

    public static void Interstitial() => adsStarter.instance?.show_intersitial(MenuScene);

    public static void MissionInterstitial() => adsStarter.instance?.show_intersitial(GamePlayScene);

    public static void Banner() => adsStarter.instance?.show_banner(MenuScene);
}
