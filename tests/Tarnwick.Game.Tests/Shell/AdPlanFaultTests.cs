/*
 * Starts the ad starter against a temporary folder whose "Ad Sequence.json" is missing or
 * unusable. A row of Faults pairs the file's text with a fragment that the logged error must
 * contain. Once the starter has run, the test asks for interstitial, banner and rewarded ads, then
 * checks that the log still has a single line and that the AdMob network received no request.
 */
using Tarnwick.Engine;
using Vantrel.SO;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>The game started with an ad plan it cannot use: one line, no ads, and play goes on.</summary>
public sealed class AdPlanFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each row, so a row gets its own folder and no
    /// file carries over to the next.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-ad-plan-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A null text means no file is written at all, whereas the text "null" is a file that exists
    /// and parses to nothing; the two expect different messages.
    /// </summary>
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
        if (text is not null) File.WriteAllText(Path.Combine(folder, "Ad Sequence.json"), text);
        using var run = new StarterRun(null, resources: new ResourceLoader(folder));
        run.AddStarter();

        run.Seconds(0.5);
        // These calls come before the log is read, so a request that logged its own complaint
        // would break the single-line check below.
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
        Assert.Empty(run.Networks.AdmobNetwork.Requests);
    }
}
