/*
 * Checks how the ad plan in "Ad Sequence.json" becomes the object behind AdSequence.Instance, and
 * how the ads behave on what was read. One test reads the asset as shipped. The others write an
 * altered copy to a temporary folder, point an AdRun's ResourceLoader at that folder, and then ask
 * for ads or read the instance. The order matters: the altered text must be on disk before the run
 * starts or the instance is first read, because a plan that loaded is kept and only a failed load
 * is tried again.
 */
using Tarnwick.Engine;
using Vantrel.Base;
using Vantrel.SO;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

public sealed class AssetLoadingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets a folder of
    /// its own and Dispose removes it with whatever the case wrote.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-asset-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string ShippedText => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Ad Sequence.json"));

    /// <summary>
    /// The file name has to match the one the loader looks up, or the run would not find the
    /// altered plan.
    /// </summary>
    private void Write(string text) => File.WriteAllText(Path.Combine(folder, "Ad Sequence.json"), text);

    [Fact]
    public void The_shipped_asset_plans_the_menu_and_gameplay_entries_the_game_asks_for()
    {
        // The null asset leaves the run without a ready-made plan, so the first read of Instance
        // below has to load the shipped file.
        using var _ = new AdRun(null, withController: false);

        var asset = AdSequence.Instance;

        Assert.NotNull(asset);
        Assert.Same(asset, AdSequence.Instance);
        Assert.Equal([NetworkType.SceneName.MainMenu, NetworkType.SceneName.Gameplay], asset.sequence.Select(e => e.sceneName));
        Assert.All(asset.sequence, e =>
        {
            Assert.Equal([InterstitialAdType.Admob, InterstitialAdType.Unity], e.interstitial.sequence);
            Assert.Equal([RewardedAdType.Admob, RewardedAdType.Unity], e.rewarded.sequence);
        });
        var menu = asset.sequence[0];
        Assert.Equal((BannerAdType.Admob, NetworkType.BannerPosition.Bottom_Center), (menu.banner.sequence[0], menu.banner.bannerPosition));
        Assert.True(menu.nativeAd._enable);
        Assert.True(asset.validateIconAd());
        Assert.NotNull(asset._icon);
        Assert.StartsWith("https://", asset._url);
        Assert.True(asset.TestMode);
        Assert.Equal(NetworkType.InitializiationType.OnDemad, asset.Init);
        Assert.Equal(NetworkType.LogLevel.Full, asset.logType);
    }

    /// <summary>The shipped asset with one of its texts replaced in every entry.</summary>
    private string Shipped(string from, string to)
    {
        // Replace returns the text unchanged when it finds nothing, so without this check a
        // reworded asset would let a test pass on the unaltered plan.
        Assert.Contains(from, ShippedText);
        return ShippedText.Replace(from, to);
    }

    /// <summary>
    /// The columns are the text to find, its replacement, the network expected to show the
    /// interstitial, and a part of the warning. The numbers belong to one kind of ad: 10 and 11 are
    /// the rewarded networks, so 0 names none there although it is AdMob among the interstitials.
    /// </summary>
    public static TheoryData<string, string, string, string> UnknownNetworks => new()
    {
        // A rewarded fallback left at 0: the rewarded ads keep their list, the interstitials are untouched.
        {
            "\"rewarded\": { \"sequence\": [10, 11], \"failOver\": 10 }", "\"rewarded\": { \"sequence\": [10, 11], \"failOver\": 0 }",
            "AdMob", "sequence[0].rewarded.failOver = 0, sequence[1].rewarded.failOver = 0"
        },
        // A value no network has, first in the interstitial list: the next network serves.
        {
            "\"interstitial\": { \"sequence\": [0, 1], \"failOver\": 0 }", "\"interstitial\": { \"sequence\": [7, 1], \"failOver\": 99 }",
            "Unity Ads", "sequence[0].interstitial.sequence[0] = 7"
        },
    };

    [Theory]
    [MemberData(nameof(UnknownNetworks))]
    public void A_network_value_that_names_no_network_is_skipped_with_one_warning_and_the_others_serve(string from, string to, string shownBy, string named)
    {
        Write(Shipped(from, to));
        using var run = new AdRun(null, resources: new ResourceLoader(folder)).Started().PastGrace();

        // Entry 1 is asked although the second case expects the warning to name entry 0: the
        // replacement hits both entries, so in that case 7 is skipped here too and 1, Unity Ads,
        // shows.
        run.Ads.ShowInterstitialAd(1);

        Assert.Equal(shownBy, run.Display.Open?.Network);
        Assert.True(run.Ads.isrewardloaded(0));
        Assert.Empty(run.ErrorLines);
        // Single makes this one warning for the whole plan, even where the same bad value stands
        // in two entries.
        Assert.Contains(named, Assert.Single(run.World.Log.Entries, e => e.Level == LogLevel.Warning).Text);
    }

    [Fact]
    public void An_asset_with_fields_a_newer_version_added_loads_and_serves_ads()
    {
        // The unknown fields sit at two depths, an object beside hideAds and a number inside an
        // entry, so the reader has to step over both without a warning.
        Write(Shipped("\"hideAds\": false,", "\"hideAds\": false, \"newSetting\": { \"deep\": [1, 2] },")
            .Replace("\"sceneName\": 0,", "\"sceneName\": 0, \"frequencyCap\": 3,"));
        using var run = new AdRun(null, resources: new ResourceLoader(folder)).Started().PastGrace();

        run.Ads.ShowInterstitialAd(0);

        Assert.NotNull(AdSequence.Instance);
        Assert.Equal("AdMob", run.Display.Open?.Network);
        Assert.DoesNotContain(run.World.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_plan_written_before_pacing_reads_with_every_limit_off_and_shows_each_interstitial_at_once()
    {
        // Dropping whole lines works only while the asset keeps its pacing settings on a single
        // line; spread over several, the rest would be left behind as broken JSON.
        var withoutPacing = string.Join('\n', ShippedText.Split('\n').Where(l => !l.Contains("\"pacing\"")));
        Assert.NotEqual(ShippedText, withoutPacing);
        Write(withoutPacing);
        // PastGrace is left out on purpose: with every limit off, the first request must show
        // right after start-up.
        using var run = new AdRun(null, resources: new ResourceLoader(folder)).Started();

        for (int i = 0; i < 3; i++)
        {
            // The remainder alternates the entries 0, 1, 0, and the 0.3 s after each close gives
            // the next ad time to load.
            run.Ads.ShowInterstitialAd(i % 2);
            run.Display.CloseOpenAd();
            run.Seconds(0.3);
        }

        Assert.Equal(3, run.Display.Shown.Count);
        Assert.Equal(0, run.Ads.Pacing.HeldBack);
    }

    [Fact]
    public void After_a_failed_load_the_next_access_tries_again()
    {
        Write("{ broken");
        using var run = new AdRun(null, withController: false, resources: new ResourceLoader(folder));
        Assert.Null(AdSequence.Instance);

        // The file is repaired while the run goes on, so the second read succeeds only if the
        // earlier null was not kept. The single error line belongs to the first read.
        Write(ShippedText);

        Assert.NotNull(AdSequence.Instance);
        Assert.Single(run.ErrorLines);
    }
}
