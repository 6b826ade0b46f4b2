using Tarnwick.Engine;
using Tarnwick.Game;
using Vantrel.Base;
using Vantrel.SO;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

public sealed class AssetLoadingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-asset-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string ShippedText => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Ad Sequence.json"));

    private void Write(string text) => File.WriteAllText(Path.Combine(folder, "Ad Sequence.json"), text);

    [Fact]
    public void The_shipped_asset_plans_the_menu_and_gameplay_entries_the_game_asks_for()
    {
        _ = new AdRun(null, withController: false);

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

    public static TheoryData<string?, string> Faults => new()
    {
        { null, "not found" },
        { "this is not JSON", "invalid" },
        { """{ "TestMode": "yes" }""", "TestMode" },
        { """{ "sequence": [ { "rewarded": { "failOver": 10 }, "banner": { "bannerPosition": 9, "failOver": 20 } } ] }""", "bannerPosition = 9" },
        { """{ "sequence": [ { "banner": { "BannerSize": 4 } } ] }""", "BannerSize = 4" },
        { """{ "sequence": [ { "interstitial": null } ] }""", "interstitial is missing" },
        { """{ "logType": 1 }""", "sequence has no entries" },
        { """{ "sequence": [] }""", "sequence has no entries" },
        { """{ "consent": 7, "sequence": [ {} ] }""", "consent = 7" },
        { "null", "empty document" },
        { """{ "sequence": [ {} ], "pacing": null }""", "pacing is missing" },
        { """{ "sequence": [ {} ], "pacing": { "minimumIntervalSeconds": -1 } }""", "pacing.minimumIntervalSeconds must be" },
        { """{ "sequence": [ {} ], "pacing": { "runGraceSeconds": "NaN" } }""", "runGraceSeconds" },
        { """{ "sequence": [ {} ], "pacing": { "maxPerHour": -2 } }""", "pacing.maxPerHour must be" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_missing_or_malformed_asset_writes_one_line_and_the_game_plays_on_without_ads(string? text, string fault)
    {
        if (text is not null) Write(text);
        var run = new AdRun(null, resources: new ResourceLoader(folder));
        new GameObject(run.World, "Ads Starter").AddComponent<adsStarter>();

        run.Seconds(0.5);
        run.Ads.ShowInterstitialAd(0);
        run.Ads.ShowBanner(0);
        bool ready = run.Ads.isrewardloaded(0);
        run.Ads.ShowRewardedAd(0);
        run.Ads.ShowRewardedInterstitialAd();
        run.Frames(3);

        Assert.Null(AdSequence.Instance);
        var line = Assert.Single(run.Lines);
        Assert.StartsWith("Resource \"Ad Sequence\" could not be used", line);
        Assert.Contains(fault, line, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(LogLevel.Error, run.World.Log.Entries.Single().Level);
        Assert.False(ready);
        Assert.Empty(run.Admob.Requests);
    }

    /// <summary>The shipped asset with one of its texts replaced in every entry.</summary>
    private string Shipped(string from, string to)
    {
        Assert.Contains(from, ShippedText);
        return ShippedText.Replace(from, to);
    }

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
        var run = new AdRun(null, resources: new ResourceLoader(folder)).Started().PastGrace();

        run.Ads.ShowInterstitialAd(1);

        Assert.Equal(shownBy, run.Display.Open?.Network);
        Assert.True(run.Ads.isrewardloaded(0));
        Assert.Empty(run.ErrorLines);
        Assert.Contains(named, Assert.Single(run.World.Log.Entries, e => e.Level == LogLevel.Warning).Text);
    }

    [Fact]
    public void An_asset_with_fields_a_newer_version_added_loads_and_serves_ads()
    {
        Write(Shipped("\"hideAds\": false,", "\"hideAds\": false, \"newSetting\": { \"deep\": [1, 2] },")
            .Replace("\"sceneName\": 0,", "\"sceneName\": 0, \"frequencyCap\": 3,"));
        var run = new AdRun(null, resources: new ResourceLoader(folder)).Started().PastGrace();

        run.Ads.ShowInterstitialAd(0);

        Assert.NotNull(AdSequence.Instance);
        Assert.Equal("AdMob", run.Display.Open?.Network);
        Assert.DoesNotContain(run.World.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_plan_written_before_pacing_reads_with_every_limit_off_and_shows_each_interstitial_at_once()
    {
        var withoutPacing = string.Join('\n', ShippedText.Split('\n').Where(l => !l.Contains("\"pacing\"")));
        Assert.NotEqual(ShippedText, withoutPacing);
        Write(withoutPacing);
        var run = new AdRun(null, resources: new ResourceLoader(folder)).Started();

        for (int i = 0; i < 3; i++)
        {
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
        var run = new AdRun(null, withController: false, resources: new ResourceLoader(folder));
        Assert.Null(AdSequence.Instance);

        Write(ShippedText);

        Assert.NotNull(AdSequence.Instance);
        Assert.Single(run.ErrorLines);
    }
}
