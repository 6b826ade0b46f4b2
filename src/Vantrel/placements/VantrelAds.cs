using Tarnwick.Engine;

namespace Vantrel;

/// <summary>
/// Ready-made screen with ad buttons and a reward message. Every request uses <see cref="index"/>;
/// the show operations' own argument is ignored so one button set serves either entry.
/// </summary>
public sealed class VantrelAds : Component
{
    public const string RewardMessage = "Congrats! Rewarded Video completed.";

    public GameObject? nativeAd;
    public Text? rewardedText;
    public Text? indextxt;
    public int index;
    public bool is_pressed;
    public Button? rewrdbtn;

    private static VantrelAdsMediation? Controller => VantrelAdsMediation.Instance;

    protected override void OnEnable() => Invoke(nameof(inilization), 0.2f);

    private void inilization()
    {
        Controller?.Initialize();
        Controller?.LoadAds();
        ShowIndex();
        if (rewrdbtn is not null) rewrdbtn.Interactable = false;
    }

    protected override void Update()
    {
        if (Controller is not { isInitialized: true } controller || rewrdbtn is null) return;
        rewrdbtn.Interactable = controller.isrewardloaded(index) || World.Platform.IsNetworkReachable;
    }

    public void ShowBanner(int n) => Controller?.ShowBanner(index);

    public void HideBanner() => Controller?.HideBanner();

    public void ShowInterstitial(int n) => Controller?.ShowInterstitialAd(index);

    public void ShowNativeAd() => nativeAd?.SetActive(true);

    public void HideNativeAd() => nativeAd?.SetActive(false);

    public void ShowRewarded(int n)
    {
        if (Controller is not { } controller) return;
        controller.OnRewardedAdCompleted += OnRewardedCompleted;
        controller.ShowRewardedAd(index);
    }

    public void show_reward_inters()
    {
        if (Controller is not { } controller) return;
        controller.OnRewardedAdCompleted += OnRewardedCompleted;
        controller.ShowRewardedInterstitialAd();
    }

    /// <summary>Called through the controller's reward list; each call takes one of its own entries off it.</summary>
    public void OnRewardedCompleted()
    {
        if (rewardedText is not null) rewardedText.Value = RewardMessage;
        Invoke(nameof(DisableRewardedText), 2f);
        if (Controller is { } controller) controller.OnRewardedAdCompleted -= OnRewardedCompleted;
    }

    private void DisableRewardedText()
    {
        if (rewardedText is not null) rewardedText.Value = "";
    }

    /// <summary>Toggles between entries 1 and 0, starting with 1.</summary>
    public void change_index()
    {
        index = is_pressed ? 0 : 1;
        ShowIndex();
        is_pressed = !is_pressed;
    }

    private void ShowIndex()
    {
        if (indextxt is not null) indextxt.Value = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
