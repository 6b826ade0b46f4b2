/*
 * Checks how the ad plan asset answers id lookups, which ad units a started run requests, and what
 * the asset's configuration checks return. The id and request tests put their asset in use by
 * constructing an AdRun, because the static lookups take no asset argument. The configuration test
 * calls the asset directly and needs no run.
 */
using Vantrel.Base;
using Vantrel.SO;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

public class VocabularyTests
{
    /// <summary>
    /// Each id differs, so a lookup that picks the wrong network or format fails. AdMob's "app" is
    /// expected in no row: getAppId gives an empty string for 0, 10, 20 and 30.
    /// </summary>
    private static AdSequence AssetWithDistinctIds()
    {
        var asset = Plans.Asset(Plans.Waterfall());
        asset.adIds.admobIds = new AdmobIDs
        {
            AppID = "app", Interstitial = "a-int", Banner = "a-ban", RewardedVideo = "a-rew", Native = "a-nat", RewardedVideoIntersitial = "a-ri",
        };
        asset.adIds.audienceNetworkIds = new AudienceNetworkIDs { Interstitial = "f-int", Banner = "f-ban", RewardedVideo = "f-rew" };
        asset.adIds.unityAdsIds = new UnityAdsIDs { AppId = "7654321" };
        return asset;
    }

    [Theory]
    [InlineData(0, "a-int", "")]
    [InlineData(1, "", "7654321")]
    [InlineData(2, "f-int", "")]
    [InlineData(3, "", "")]
    [InlineData(10, "a-rew", "")]
    [InlineData(11, "", "7654321")]
    [InlineData(12, "f-rew", "")]
    [InlineData(20, "a-ban", "")]
    [InlineData(21, "", "7654321")]
    [InlineData(22, "f-ban", "")]
    [InlineData(30, "a-nat", "")]
    [InlineData(99, "", "")]
    public void Id_lookups_answer_by_the_integer_value_of_any_ad_type(int value, string id, string appId)
    {
        using var _ = new AdRun(AssetWithDistinctIds(), withController: false);

        // C# does not check enum casts, so 21 passes through InterstitialAdType unchanged and
        // still has to be answered as a number.
        Assert.Equal(id, getId((InterstitialAdType)value));
        Assert.Equal(appId, getAppId((BannerAdType)value));
    }

    [Fact]
    public void A_plan_left_at_its_new_ids_asks_live_for_the_published_sample_units_only_and_personalised_ads()
    {
        var asset = Plans.Asset(Plans.Waterfall());
        asset.TestMode = false; // even live, ids nobody filled in can only ever fetch test ads
        // Started runs half a second of frames, longer than the 0.1 s load delay.
        using var run = new AdRun(asset).Started();

        var admob = run.Admob.Requests.Select(r => (r.Format, r.UnitId)).Distinct().ToList();
        Assert.Contains(("interstitial", "ca-app-pub-3940256099942544/1033173712"), admob);
        Assert.Contains(("rewarded_interstitial", "ca-app-pub-3940256099942544/5354046379"), admob);
        // Assert.All passes on an empty list; the two Contains checks above rule that out.
        Assert.All(admob, r => Assert.StartsWith("ca-app-pub-3940256099942544/", r.UnitId));
        Assert.All(run.Admob.Requests, r => Assert.False(r.Extras.ContainsKey("npa"))); // no consent recorded yet: not withheld
        Assert.Contains(run.UnityAds.Requests, r => r.PlacementId == "Rewarded_Android");
    }

    [Fact]
    public void Configuration_checks_answer_for_the_adapters_and_entries_this_package_has()
    {
        var asset = Plans.Asset(
            Plans.Entry(icon: false),
            Plans.Entry([InterstitialAdType.Admob], InterstitialAdType.VantrelAds, icon: true));

        // ValidateVantrel is false although entry 1 names VantrelAds, whereas validateSequence
        // below looks at the entries.
        Assert.Equal([true, false, true, false],
            [asset.ValidateAdmob(), asset.ValidateAudienceNetwork(), asset.ValidateUnityAds(), asset.ValidateVantrel()]);
        Assert.True(asset.validateSequence(InterstitialAdType.VantrelAds)); // only a fallback names it
        Assert.False(asset.validateSequence(InterstitialAdType.AudienceNetwork));
        Assert.False(asset.validateIconAd()); // entry 0 decides, whatever entry 1 says
        // A plan with no entries must answer false, not throw.
        Assert.False(Plans.Asset().validateIconAd());
    }
}
