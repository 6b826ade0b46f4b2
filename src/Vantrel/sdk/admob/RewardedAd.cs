namespace Vantrel.Sdk.Admob;

/// <summary>A rewarded ad for one ad unit: the reward comes after the countdown, closing early skips it.</summary>
public sealed class RewardedAd : FullScreenAdUnit
{
    public const string RewardType = "coins";

    public RewardedAd(string adUnitId) : base(AdFormats.Rewarded, adUnitId) { }

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<Reward>? OnUserEarnedReward;

    /// <summary>Shows the loaded ad; without one, or when the network refuses, reports the failure instead.</summary>
    public override void Show()
    {
        if (IsShowing) return;
        if (!IsLoaded || FailsToShow)
        {
            string reason = IsLoaded ? "The ad could not be shown" : "No ad is loaded";
            Post(() => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(reason)));
            return;
        }
        Present(rewarded: true, onReward: () => OnUserEarnedReward?.Invoke(this, new Reward(RewardType, 1)));
    }
}
