/*
 * Follows the user's consent from the plan to the two networks: AdMob gets it as an "npa" extra on
 * its requests, Unity Ads as one metadata entry. StartedWith drives a run through start-up,
 * loading, a banner and an interstitial, and the tests then read what the simulated networks
 * recorded. Adapters take the consent during Initialize, so it has to be in the asset before that
 * call.
 */
using Vantrel.Base;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

public class ConsentTests
{
    private static AdRun StartedWith(NetworkType.Consent consent, Action<VantrelAdsMediation>? afterStart = null)
    {
        var asset = Plans.Asset(Plans.Waterfall(native: true));
        asset.consent = consent;
        var run = new AdRun(asset);
        run.Ads.Initialize();
        // The callback runs after Initialize but before LoadAds, so a consent changed here comes
        // ahead of the banner and interstitial requests and would show in them if the adapters
        // read it again.
        afterStart?.Invoke(run.Ads);
        run.Ads.LoadAds();
        run.Ads.ShowBanner(0);
        run.Seconds(0.5);
        run.Ads.ShowInterstitialAd(0);
        run.Display.CloseOpenAd(); // the close handler's own request
        run.Seconds(0.2);
        return run;
    }

    [Theory]
    [InlineData(NetworkType.Consent.Granted, false)]
    [InlineData(NetworkType.Consent.Default, false)]
    [InlineData(NetworkType.Consent.Revoked, true)]
    public void AdMob_requests_ask_for_non_personalised_ads_only_when_consent_is_revoked(NetworkType.Consent consent, bool npa)
    {
        using var run = StartedWith(consent);

        // Rewarded interstitials are left out because their requests carry no extras whatever the
        // consent, as the last assertion checks.
        var adapterRequests = run.Admob.Requests.Where(r => r.Format != "rewarded_interstitial").ToList();
        Assert.Contains(adapterRequests, r => r.Format == "banner");
        // One request comes from LoadAds and one from closing the shown ad, so a reload is held to
        // the same rule as the first load.
        Assert.Equal(2, adapterRequests.Count(r => r.Format == "interstitial"));
        Assert.All(adapterRequests, r => Assert.Equal(npa, r.Extras.TryGetValue("npa", out var v) && v == "1"));
        Assert.All(run.Admob.Requests.Where(r => r.Format == "rewarded_interstitial"), r => Assert.Empty(r.Extras));
    }

    [Theory]
    [InlineData(NetworkType.Consent.Granted, "true")]
    [InlineData(NetworkType.Consent.Revoked, "false")]
    [InlineData(NetworkType.Consent.Default, null)]
    public void Unity_Ads_hears_the_consent_once_from_the_first_Unity_adapter(NetworkType.Consent consent, string? value)
    {
        using var run = StartedWith(consent);

        // Default consent expects an empty list: Unity Ads is told nothing, rather than "false".
        var expected = value is null ? [] : new[] { ("gdpr", "consent", value) };
        Assert.Equal(expected, run.UnityAds.MetaDataSent.Select(m => (m.Category, m.Key, m.Value)));
    }

    [Fact]
    public void Consent_changed_after_start_up_reaches_the_asset_but_no_initialised_adapter()
    {
        using var run = StartedWith(NetworkType.Consent.Granted, ads => ads.RevokeConsent());

        Assert.Equal(NetworkType.Consent.Revoked, Vantrel.SO.AdSequence.Instance!.consent);
        Assert.All(run.Admob.Requests, r => Assert.Empty(r.Extras));
        Assert.Equal([("gdpr", "consent", "true")], run.UnityAds.MetaDataSent.Select(m => (m.Category, m.Key, m.Value)));
    }
}
