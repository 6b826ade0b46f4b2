/*
 * Tests the static registry that maps ad type numbers to adapters, along with the log filter and
 * the class lookup beside it. InitializeAdNetworks fills the registry once, and GetAdNetwork and
 * InitializeAd then read it by the numeric value of an ad type. The tests create an AdRun first
 * and build the registry next, since lookups need it filled. None of them uses a controller, so
 * the registry is exercised on its own.
 */
using Vantrel.Adpater.Admob;
using Vantrel.Adpater.UnityAds;
using Vantrel.Base;
using Vantrel.Logger;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

public class RegistryTests
{
    /// <summary>
    /// The keys fall into ranges by kind: 0 to 3 interstitial, 10 to 12 rewarded, 20 to 22 banner
    /// and 30 native. Assert.Equal compares them in sequence, so changing the order of registration
    /// breaks this test too.
    /// </summary>
    [Fact]
    public void The_build_files_an_adapter_under_the_seven_keys_that_have_one_and_nothing_under_the_other_four()
    {
        using var _ = new AdRun(Plans.Asset(), withController: false);

        Assert.True(InitializeAdNetworks());

        var registry = NetworkInitialization.dictionaryNetworks;
        Assert.Equal([0, 1, 2, 3, 10, 12, 11, 20, 22, 21, 30], registry.Keys);
        Assert.IsType<AdmobInterstitial>(registry[0]);
        Assert.IsType<UnityInterstitial>(registry[1]);
        Assert.IsType<AdmobRewarded>(registry[10]);
        Assert.IsType<UnityRewarded>(registry[11]);
        Assert.IsType<AdmobBanner>(registry[20]);
        Assert.IsType<UnityBanner>(registry[21]);
        Assert.IsType<AdmobNativeAd>(registry[30]);
        // These keys are present with a null value; a missing key would make the indexer throw
        // instead.
        Assert.All(new[] { 2, 3, 12, 22 }, key => Assert.Null(registry[key]));
        Assert.Null(NetworkInitialization.GetAdNetwork<RewardedAdType, RewardedBase>(RewardedAdType.AudienceNetwork));
        // A value of another kind's range finds no adapter of the wanted contract.
        Assert.Null(NetworkInitialization.GetAdNetwork<InterstitialAdType, RewardedBase>(InterstitialAdType.Admob));
    }

    [Fact]
    public void A_second_build_is_refused_without_touching_the_registry_the_log_or_the_callback()
    {
        using var run = new AdRun(Plans.Asset(), withController: false);
        InitializeAdNetworks();
        // Copies the entries, because comparing the live dictionary with itself would prove
        // nothing. Assert.Same below then catches an adapter that was rebuilt.
        var before = NetworkInitialization.dictionaryNetworks.ToDictionary(p => p.Key, p => p.Value);
        run.ClearLog();
        bool called = false;

        bool built = InitializeAdNetworks(() => called = true);

        Assert.False(built);
        Assert.False(called);
        Assert.Empty(run.Lines);
        Assert.All(before, pair => Assert.Same(pair.Value, NetworkInitialization.dictionaryNetworks[pair.Key]));
    }

    /// <summary>
    /// The callback copies the log at the moment it runs. Finding the line there proves it was
    /// written first, and no frame passes, so the call is synchronous.
    /// </summary>
    [Fact]
    public void The_completion_callback_runs_inside_the_build_after_its_line()
    {
        using var run = new AdRun(Plans.Asset(), withController: false);
        List<string> seenByCallback = [];

        InitializeAdNetworks(() => seenByCallback.AddRange(run.Lines));

        Assert.Equal(["InitializeAdNetworks Initialized"], seenByCallback);
    }

    /// <summary>
    /// InitializeAd returns true only when it initialises an adapter, and it then adds the key to
    /// the list passed in. Unity interstitial adds 1 and AdMob native adds 30; the repeat, the
    /// network without an adapter and the wrong kind add nothing.
    /// </summary>
    [Fact]
    public void Each_adapter_is_initialised_once_per_list_and_networks_without_adapters_are_skipped_quietly()
    {
        using var run = new AdRun(Plans.Asset(), withController: false);
        InitializeAdNetworks();
        run.ClearLog();
        List<int> initialised = [];

        bool first = NetworkInitialization.InitializeAd(InterstitialAdType.Unity, initialised, NetworkInitialization.interstitialID, NetworkType.Consent.Default);
        bool again = NetworkInitialization.InitializeAd(InterstitialAdType.Unity, initialised, NetworkInitialization.interstitialID, NetworkType.Consent.Default);
        bool missing = NetworkInitialization.InitializeAd(InterstitialAdType.AudienceNetwork, initialised, NetworkInitialization.interstitialID, NetworkType.Consent.Default);
        // AdMob does have a banner adapter under key 20, so it is the kind number 4 that makes
        // this call fail.
        bool badKind = NetworkInitialization.InitializeAd(BannerAdType.Admob, initialised, 4, NetworkType.Consent.Default);
        bool native = NetworkInitialization.InitializeAd(NativeAdType.Admob, initialised, NetworkInitialization.nativeID, NetworkType.Consent.Default);

        Assert.Equal([true, false, false, false, true], [first, again, missing, badKind, native]);
        Assert.Equal([1, 30], initialised);
        Assert.Equal(1, run.Count("Unity Interstitial Initialized"));
        Assert.DoesNotContain(run.Lines, l => l.EndsWith("Initialized") && l.StartsWith("Admob"));
    }

    /// <summary>
    /// At None both information and warnings are dropped, while errors pass at either level. An
    /// assertion is written at neither level.
    /// </summary>
    [Theory]
    [InlineData(NetworkType.LogLevel.Full, true)]
    [InlineData(NetworkType.LogLevel.None, false)]
    public void The_log_level_filters_information_but_never_errors(NetworkType.LogLevel level, bool informationShown)
    {
        var asset = Plans.Asset();
        asset.logType = level;
        using var run = new AdRun(asset, withController: false);
        InitializeAdNetworks();

        NetworkInitialization.InitializeAd(BannerAdType.Admob, [], NetworkInitialization.bannerID, NetworkType.Consent.Default);
        Logs.ShowLog("a warning", LogType.Warning);
        Logs.ShowLog("an error", LogType.Error);
        Logs.ShowLog("an assertion", LogType.Assert);

        Assert.Equal(informationShown, run.Lines.Contains("Admob Banner Initialized"));
        Assert.Equal(informationShown, run.Lines.Contains("a warning"));
        Assert.Contains("an error", run.ErrorLines);
        Assert.DoesNotContain("an assertion", run.Lines);
    }

    /// <summary>
    /// The last case pairs a real namespace with a class that lives in another one, so the lookup
    /// must match the two together.
    /// </summary>
    [Theory]
    [InlineData("Vantrel.Adpater.UnityAds", "UnityBanner", true)]
    [InlineData("Vantrel.Adpater.Admob", "AdmobNativeAd", true)]
    [InlineData("Vantrel.Adpater.AudienceNetwork", "AudienceNetworkBanner", false)]
    [InlineData("Vantrel.Adpater.UnityAds", "AdmobInterstitial", false)]
    public void Class_checks_know_exactly_the_adapters_in_the_package(string ns, string className, bool exists)
    {
        Assert.Equal(exists, Validator.validateScript(ns, className));
        Assert.Equal(exists, Validator.validateScript<object>(ns, className) is not null);
        Assert.Null(Validator.validateScript<object>(className)); // a bare class name is no full name
    }
}
