using System.Collections;
using Tarnwick.Engine;
using Vantrel;

namespace Tarnwick.Game;

/// <summary>
/// The game's way to ask for ads. Shortly after it becomes active it starts the ad package with
/// the consent revoked (so every network asks for non-personalised ads), telling it whether this
/// is the player's first launch so its pacing can give a new player time; the menus and the
/// mission controller then ask through <see cref="instance"/> for interstitials and the banner.
/// </summary>
public sealed class adsStarter : Component
{
    private const float StartDelayRealSeconds = 0.2f;

    /// <summary>Kept by the running world's <see cref="GameSession"/>.</summary>
    public static adsStarter? instance { get => GameSession.Reading.AdStarter; set => GameSession.Running.AdStarter = value; }

    private static VantrelAdsMediation? Controller => VantrelAdsMediation.Instance;

    protected override void OnEnable()
    {
        instance = this;
        StartCoroutine(StartAds());
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Counts real time, so a paused game still gets its ads started.</summary>
    private IEnumerator StartAds()
    {
        yield return new WaitRealSeconds(StartDelayRealSeconds);
        if (Controller is not { } controller) yield break;
        // The main menu writes the first-run keys later, so an unset key still means a first launch here.
        controller.Pacing.FirstLaunch = World.Store.GetInt(SavedKeys.FirstTime) != 1;
        controller.RevokeConsent();
        controller.Initialize();
        controller.LoadAds();
    }

    public void show_intersitial(int index) => Controller?.ShowInterstitialAd(index);

    public void show_banner(int index) => Controller?.ShowBanner(index);

    public void hide_banner() => Controller?.HideBanner();
}
