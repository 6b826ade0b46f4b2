/*
 * Fetches a rewarded interstitial and runs its single showing. Load makes an instance only on a
 * fill, so every instance starts out loaded and needs no loaded flag. Show then leaves the
 * countdown and closing to FullScreenAd and passes the outcome on through the events and the
 * reward callback.
 */
namespace Vantrel.Sdk.Admob;

/// <summary>A rewarded interstitial: loaded through a static call that hands over the ad; each ad shows once.</summary>
public sealed class RewardedInterstitialAd
{
    private readonly AdmobSdk sdk;
    private bool used;

    private RewardedInterstitialAd(AdmobSdk sdk, string adUnitId)
    {
        this.sdk = sdk;
        AdUnitId = adUnitId;
    }

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<AdValueEventArgs>? OnPaidEvent;

    public string AdUnitId { get; }

    /// <summary>Answers with the loaded ad, or with nothing and an error text.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, string?> adLoadCallback)
    {
        var sdk = AdmobSdk.Current;
        sdk.Fetch(AdFormats.RewardedInterstitial, adUnitId, request,
            () => adLoadCallback(new RewardedInterstitialAd(sdk, adUnitId), null),
            message => adLoadCallback(null, message));
    }

    public void Show(Action<Reward> userEarnedRewardCallback)
    {
        // A refusal returns before used is set, so the same ad may be tried again once the unit's
        // behaviour allows showing.
        if (used || sdk.BehaviourFor(AdUnitId).FailsToShow)
        {
            string message = used ? "The ad has already been shown" : "The ad could not be shown";
            sdk.Host.Post(() => OnAdFailedToPresentFullScreenContent?.Invoke(this, new AdErrorEventArgs(message)));
            return;
        }
        used = true;
        // The reward callback runs only if the ad is still open when the five-second countdown
        // ends; closing sooner cancels that timer, and only the dismiss event follows.
        sdk.Present(AdUnitId, rewarded: true,
            onReward: () => userEarnedRewardCallback(new Reward(RewardedAd.RewardType, 1)),
            onClosed: _ => OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty));
        sdk.Host.Post(() =>
        {
            OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty);
            OnPaidEvent?.Invoke(this, new AdValueEventArgs(1000, "USD"));
        });
    }
}
