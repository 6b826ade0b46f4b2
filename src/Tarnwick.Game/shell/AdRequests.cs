namespace Tarnwick.Game;

/// <summary>The menus' ad requests, through the ad starter when there is one (a mission opened directly has none).</summary>
internal static class AdRequests
{
    /// <summary>The menu scene's entry in the ad plan.</summary>
    public const int MenuScene = 0;

    public static void Interstitial() => adsStarter.instance?.show_intersitial(MenuScene);

    public static void Banner() => adsStarter.instance?.show_banner(MenuScene);
}
