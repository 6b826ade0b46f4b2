/*
 * Runs the ad starter in a bare StarterRun and checks when it initializes the ad controller and
 * what it passes on. The starter acts only as time is stepped, so a test chooses how far start-up
 * has got by how long it waits before calling. Results are read from the log lines, the network's
 * requests and the recording display.
 */
using Vantrel.Base;

namespace Tarnwick.Game.Tests.Shell;

public class AdsStarterTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_starter_revokes_consent_then_starts_and_loads_two_tenths_of_real_time_after_activation(float timeScale)
    {
        using var run = new StarterRun(StarterRun.Waterfall(1));
        // A scale of 0 stops game time, so the start can still come only if the delay is counted
        // in real time.
        run.World.Time.Scale = timeScale;

        run.AddStarter();
        // Stops short of the 0.2 second delay; the further 0.1 takes the total to 0.25, past it.
        run.Seconds(0.15);
        Assert.False(run.Ads.isInitialized);
        run.Seconds(0.1);

        Assert.True(run.Ads.isInitialized);
        Assert.Equal(["Consent Revoked", "InitializeAdNetworks Initialized"], run.Lines.Take(2));
        Assert.Equal(NetworkType.Consent.Revoked, Vantrel.SO.AdSequence.Instance!.consent);
        var adapterRequests = run.Networks.AdmobNetwork.Requests.Where(r => r.Format != "rewarded_interstitial").ToList();
        Assert.Equal(["interstitial", "rewarded"], adapterRequests.Select(r => r.Format));
        // With consent revoked, the requests compared here must carry AdMob's "npa" extra, which
        // asks for non-personalized ads.
        Assert.All(adapterRequests, r => Assert.Equal("1", r.Extras["npa"]));
    }

    [Fact]
    public void An_interstitial_asked_for_before_the_start_up_has_finished_is_refused_by_the_controller()
    {
        using var run = new StarterRun(StarterRun.Waterfall(2));
        var starter = run.AddStarter();

        // No frame has run since the starter was added, so the controller is not yet initialized.
        starter.show_intersitial(1);

        Assert.Equal(["Vantrel is not Initialize. Call Initialize Method first"], run.ErrorLines);
        Assert.Same(starter, adsStarter.instance);
    }

    [Fact]
    public void The_starter_survives_scene_loads_and_forwards_the_banner_and_interstitial_requests()
    {
        using var run = new StarterRun(StarterRun.Waterfall(2));
        var starter = run.AddStarter();
        run.Seconds(0.6);

        run.LoadScene();
        run.Seconds(0.3);
        starter.show_banner(0);
        run.Seconds(0.3);
        starter.show_intersitial(1);
        // VisibleBanners is evaluated afresh on each read, so the count has to be taken before the
        // banner is hidden.
        var bannersShown = run.Display.VisibleBanners.Count();
        starter.hide_banner();

        Assert.False(starter.IsDestroyed);
        Assert.Equal(1, bannersShown);
        Assert.Empty(run.Display.VisibleBanners);
        Assert.Equal("AdMob", run.Display.Open?.Network);
        Assert.Equal(1, run.Ads.SceneId);
    }

    [Fact]
    public void Without_a_controller_every_call_does_nothing()
    {
        using var run = new StarterRun(StarterRun.Waterfall(1), withController: false);
        var starter = run.AddStarter();
        run.Seconds(0.3);

        starter.show_intersitial(0);
        starter.show_banner(0);
        starter.hide_banner();

        Assert.Empty(run.Lines);
    }
}
