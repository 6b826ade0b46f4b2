/*
 * Checks the limits that hold back full-screen ads: a minimum interval, grace periods after
 * start-up and first launch, and a cap per hour. Run starts a controller with given limits, and
 * Requests asks for interstitials at set times and turns the outcome into a string of S and H. The
 * tests compare that string, the HeldBack counter and the log lines. Times run forward within one
 * run, and each shown ad affects the requests after it.
 */
using Vantrel.Base;
using Vantrel.SO;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

/// <summary>The plan's limits on full-screen ads, as the controller applies them where it decides to show.</summary>
public class PacingTests
{
    /// <summary>
    /// Stands after the kind of ad, so a StartsWith check on "Interstitial" does not also count
    /// lines for "Rewarded interstitial".
    /// </summary>
    private const string HeldBack = " held back by ad pacing: ";

    private static AdRun Run(NetworkType.Pacing pacing, bool firstLaunch = false)
    {
        var asset = Plans.Asset(Plans.Entry([InterstitialAdType.Admob], rewarded: [RewardedAdType.Admob]));
        asset.pacing = pacing;
        var run = new AdRun(asset);
        // Set before start-up, so that the run has its first-launch state before any ad is asked
        // for.
        run.Ads.Pacing.FirstLaunch = firstLaunch;
        return run.Started();
    }

    /// <summary>Asks for an interstitial at each time (real seconds of the run) and closes what shows; S shown, H held back.</summary>
    private static string Requests(AdRun run, params double[] times)
    {
        var pattern = new System.Text.StringBuilder();
        foreach (double time in times)
        {
            run.Until(time);
            int shown = run.Display.Shown.Count;
            run.Ads.ShowInterstitialAd(0);
            // Shown keeps closed ads, so a higher count means that this request showed one. An ad
            // that was merely not loaded would also give H, which is why the tests check HeldBack
            // and the log as well.
            bool showed = run.Display.Shown.Count > shown;
            pattern.Append(showed ? 'S' : 'H');
            if (showed) run.Display.CloseOpenAd();
        }
        return pattern.ToString();
    }

    /// <summary>
    /// A limit of 0 is off, so each case names only the limits it is about.
    /// </summary>
    private static NetworkType.Pacing Limits(float interval = 0, float firstLaunchGrace = 0, float runGrace = 0, int perHour = 0) => new()
    {
        minimumIntervalSeconds = interval,
        firstLaunchGraceSeconds = firstLaunchGrace,
        runGraceSeconds = runGrace,
        maxPerHour = perHour,
    };

    /// <summary>
    /// The columns are limits, first launch, request times and expected pattern. In the
    /// sliding-hour case the ads at 1 and 2 fill the cap of two. At 3601.5 the first is more than
    /// 3600 s old, so one shows; at 3601.8 the ads at 2 and 3601.5 still count, so it is held; at
    /// 3602.5 the one at 2 has dropped out. With interval 60 and grace 30, the ad at 31 holds back
    /// 45 and 89 but not 92, which is 61 s later.
    /// </summary>
    public static TheoryData<NetworkType.Pacing, bool, double[], string> Cases => new()
    {
        { Limits(), false, [1, 1.5, 2], "SSS" },                                     // no limits: every loaded ad shows
        { Limits(interval: 60), false, [1, 30, 60.9, 61.1, 62], "SHHSH" },           // counted from the last one shown
        { Limits(runGrace: 30), false, [1, 29.9, 30.1, 31], "HHSS" },
        { Limits(firstLaunchGrace: 120, runGrace: 30), true, [31, 119, 121], "HHS" },
        { Limits(firstLaunchGrace: 120, runGrace: 30), false, [31], "S" },           // not a first launch: the run's grace only
        { Limits(firstLaunchGrace: 10, runGrace: 30), true, [20, 31], "HS" },        // the longer grace holds
        { Limits(perHour: 2), false, [1, 2, 3, 1000, 3601.5, 3601.8, 3602.5], "SSHHSHS" }, // a sliding hour
        { Limits(interval: 60, runGrace: 30), false, [31, 45, 89, 92], "SHHS" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Full_screen_ads_show_only_as_often_as_the_plan_allows(NetworkType.Pacing pacing, bool firstLaunch, double[] times, string expected)
    {
        using var run = Run(pacing, firstLaunch);

        Assert.Equal(expected, Requests(run, times));
        // The counter and the log must agree with the pattern, so every H was a decision by pacing
        // and not an ad that failed to load.
        Assert.Equal(expected.Count(c => c == 'H'), run.Ads.Pacing.HeldBack);
        Assert.Equal(expected.Count(c => c == 'H'), run.Lines.Count(l => l.StartsWith("Interstitial" + HeldBack)));
    }

    /// <summary>
    /// The columns are limits, first launch, time of an earlier ad (0 for none), time of the
    /// request and the full line. In the last case the interval has 30 s left at 31 but the hour
    /// has 3600 - 30 = 3570 s, so the hourly cap is the one named.
    /// </summary>
    public static TheoryData<NetworkType.Pacing, bool, double, double, string> Lines => new()
    {
        { Limits(interval: 60), false, 1, 11, "Interstitial held back by ad pacing: 10.0 s since the last full-screen ad, at least 60.0 s apart; the next may show in 50.0 s" },
        { Limits(runGrace: 30), false, 0, 12, "Interstitial held back by ad pacing: within the start-up grace period of 30.0 s; the next may show in 18.0 s" },
        { Limits(firstLaunchGrace: 120, runGrace: 30), true, 0, 100, "Interstitial held back by ad pacing: within the first-launch grace period of 120.0 s; the next may show in 20.0 s" },
        { Limits(perHour: 1), false, 1, 601, "Interstitial held back by ad pacing: 1 full-screen ads in the last hour, at most 1; the next may show in 3000.0 s" },
        // Where several limits hold, the line names the one that holds longest.
        { Limits(interval: 60, perHour: 1), false, 1, 31, "Interstitial held back by ad pacing: 1 full-screen ads in the last hour, at most 1; the next may show in 3570.0 s" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_held_back_request_writes_one_line_with_why_and_how_long_and_shows_and_loads_nothing(
        NetworkType.Pacing pacing, bool firstLaunch, double shownAt, double askedAt, string line)
    {
        using var run = Run(pacing, firstLaunch);
        if (shownAt > 0) Requests(run, shownAt);
        run.Until(askedAt);
        // Counted after the earlier ad and the wait, so that only the held-back request can change
        // the numbers.
        var (shown, requests) = (run.Display.Shown.Count, run.Admob.Requests.Count);
        run.ClearLog();

        run.Ads.ShowInterstitialAd(0);
        // Gives a show or load put off to a later frame the chance to appear before the counts are
        // compared.
        run.Frames(2);

        Assert.Equal([line], run.Lines);
        Assert.Equal((shown, requests), (run.Display.Shown.Count, run.Admob.Requests.Count));
    }

    [Fact]
    public void Rewarded_ads_the_player_asks_for_are_never_held_back_but_the_next_interstitial_waits_its_interval_from_them()
    {
        using var run = Run(Limits(interval: 60, runGrace: 30, perHour: 1));

        run.Ads.ShowRewardedAd(0); // within the grace
        Assert.True(run.Display.Open?.IsRewarded);
        // The interval is measured from this time, so the later requests are placed relative to it
        // and not at fixed seconds.
        double rewardedAt = run.Ads.Pacing.LastFullScreenAt!.Value;
        run.Display.CloseOpenAd();
        run.Seconds(1);
        run.Ads.ShowRewardedAd(0);
        run.Display.CloseOpenAd();

        Assert.Equal(2, run.Display.Shown.Count);
        Assert.Equal(0, run.Ads.Pacing.HeldBack);
        // The second rewarded ad came about 1 s after the first. At +59 the interval still holds;
        // at +61.5 it is about 60.5 s since the second, so the interstitial shows. With a cap of 1
        // per hour it could not if rewarded ads counted.
        Assert.Equal("HS", Requests(run, rewardedAt + 59, rewardedAt + 1 + 60.5)); // the hourly cap counts only what pacing governs
    }

    [Fact]
    public void The_rewarded_interstitial_is_paced_like_an_interstitial_and_counts_against_it()
    {
        using var run = Run(Limits(interval: 60, runGrace: 30));

        run.Ads.ShowRewardedInterstitialAd();
        Assert.Empty(run.Display.Shown);
        Assert.Single(run.Lines, l => l.StartsWith("Rewarded interstitial" + HeldBack + "within the start-up grace period"));

        // One second past the 30 s grace, and no full-screen ad has shown yet, so nothing else
        // holds the ad back.
        run.Until(31);
        run.Ads.ShowRewardedInterstitialAd();
        run.Frames(1);
        Assert.True(run.Display.Open?.IsRewarded);
        run.Display.CloseOpenAd();
        // The rewarded interstitial showed at 31: at 61 only 30 s have passed, at 91.5 it is 60.5
        // s.
        Assert.Equal("HS", Requests(run, 61, 91.5));
    }

    [Fact]
    public void Pacing_counts_real_time_so_a_paused_game_still_comes_to_its_next_ad()
    {
        using var run = Run(Limits(interval: 60));
        Assert.Equal("S", Requests(run, 1));
        // Stops game time while real time runs on. An interval measured in game time would never
        // end here, and the request at 61.5 would be held back.
        run.World.Time.Scale = 0;

        Assert.Equal("HS", Requests(run, 30, 61.5));
        // An ad has just been shown at 61.5, so the full 60 s remain. The difference is compared
        // with zero to one decimal place.
        Assert.Equal(0.0, run.Ads.Pacing.SecondsUntilNext(AdSequence.Instance!.pacing, run.World.Time.RealTimeAsDouble) - 60, 1);
    }
}
