/*
 * Checks the lookups and records of the configuration: ids by ad type, default values and the
 * validation answers of an asset. The lookup test goes through static data that an AdRun sets up
 * from the asset. The other tests question the records directly and need no run.
 */
using Vantrel.Base;
using Vantrel.SO;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

public class VocabularyTests
{
    /// <summary>
    /// Gives each id its own text, so that a lookup reading the wrong field or network returns a
    /// visibly wrong string.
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

    /// <summary>
    /// The Unity values 1, 11 and 21 have an app id and no unit id, while AdMob and Audience
    /// Network values are the reverse. Values 3 and 99 yield two empty strings instead of an
    /// exception.
    /// </summary>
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
        _ = new AdRun(AssetWithDistinctIds(), withController: false);

        // C# casts an integer to an enum without checking it. Value 20 as an interstitial type
        // still finds the banner id, which shows that the number decides and not the enum type.
        Assert.Equal(id, getId((InterstitialAdType)value));
        Assert.Equal(appId, getAppId((BannerAdType)value));
    }

    [Fact]
    public void New_records_hold_the_published_sample_ids_and_the_default_consent()
    {
        var asset = new AdSequence();
        var admob = new AdmobIDs();

        Assert.Equal(NetworkType.Consent.Default, asset.consent);
        Assert.Equal("ca-app-pub-3940256099942544/1033173712", admob.Interstitial);
        Assert.Equal("ca-app-pub-3940256099942544/5354046379", admob.RewardedVideoIntersitial);
        Assert.Equal("Rewarded_Android", new UnityAdsIDs().RewardedPlacementID);
    }

    [Fact]
    public void Configuration_checks_answer_for_the_adapters_and_entries_this_package_has()
    {
        // Entry 0 has no icon ad and entry 1 has one, so the icon check reveals which entry it
        // reads.
        var asset = Plans.Asset(
            Plans.Entry(icon: false),
            Plans.Entry([InterstitialAdType.Admob], InterstitialAdType.VantrelAds, icon: true));

        Assert.Equal([true, false, true, false],
            [asset.ValidateAdmob(), asset.ValidateAudienceNetwork(), asset.ValidateUnityAds(), asset.ValidateVantrel()]);
        Assert.True(asset.validateSequence(InterstitialAdType.VantrelAds)); // only a fallback names it
        Assert.False(asset.validateSequence(InterstitialAdType.AudienceNetwork));
        Assert.False(asset.validateIconAd()); // entry 0 decides, whatever entry 1 says
        // Without entries there is no entry 0 to read, and the answer is false rather than an
        // exception.
        Assert.False(Plans.Asset().validateIconAd());
    }
}
