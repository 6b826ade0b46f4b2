using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Game.Content.Ui;
using Vantrel;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Start;

/// <summary>
/// "Start", the first scene of the build: the game's title over a winter sky, the privacy notice
/// of the first launch (<c>pre</c>) and the loading panel, and the two ad objects that live for
/// the whole run, so the ads have started before the first menu opens.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";

    public const string NoticeText =
        "Tarnwick keeps your progress and settings on this computer only. The game shows test ads " +
        "that are not personalised, and sends nothing about you anywhere. The privacy policy tells more.";

    public static SceneDefinition Definition => new(Name, BuildAds, BuildScreen);

    /// <summary>The mediation controller first, so the ad starter finds it when it starts the ads (a second one removes itself).</summary>
    private static void BuildAds(SceneBuildContext ctx)
    {
        ctx.Create(nameof(VantrelAdsMediation)).AddComponent<VantrelAdsMediation>();
        ctx.Create(nameof(adsStarter)).AddComponent<adsStarter>();
    }

    private static void BuildScreen(SceneBuildContext ctx)
    {
        StartUpPreparation.Begin();
        var screen = ctx.Create("Start Canvas");
        MenuCanvas(screen, sortOrder: 0);
        Fill(ctx, screen, "Background", Color.White).Picture = Backgrounds.WinterSky;
        Label(ctx, screen.Transform, "Title", "TARNWICK", Top, new Vector2(0, 90), new Vector2(1000, 110), 96, Ink);
        Label(ctx, screen.Transform, "Subtitle", "Snow and rock clearing", Top, new Vector2(0, 200), new Vector2(900, 44), 32, SoftInk);

        var start = ctx.Create("preloading");
        start.SetActive(false); // wired before it wakes
        var preloading = start.AddComponent<preloading>();
        preloading.pre = BuildNotice(ctx, screen, preloading);
        preloading.loadingPanel = BuildLoadingPanel(ctx, screen);
        start.SetActive(true);
    }

    private static GameObject BuildNotice(SceneBuildContext ctx, GameObject screen, preloading preloading)
    {
        var pre = Layer(ctx, screen, "pre");
        var card = Card(ctx, pre.Transform, "Card", Centre, new Vector2(0, 95), new Vector2(760, 330), "Your privacy");
        var text = Label(ctx, card, "Notice", NoticeText, Top, new Vector2(0, 92), new Vector2(680, 120), 26, SoftInk, TextAlignment.Top);
        text.Wrap = true;
        // OK first, so Enter on a keyboard goes on rather than opening the browser.
        CaptionedButton(ctx, card, nameof(preloading.okbtn), "OK", Bottom, new Vector2(150, -32), new Vector2(260, 64), Go, preloading.okbtn);
        var link = card.GameObject.AddComponent<PrivacyLink>();
        CaptionedButton(ctx, card, nameof(PrivacyLink.Privacy), "Privacy policy", Bottom, new Vector2(-150, -32), new Vector2(260, 64), Quiet, link.Privacy);
        pre.SetActive(false);
        return pre;
    }

    private static GameObject BuildLoadingPanel(SceneBuildContext ctx, GameObject screen)
    {
        var panel = Layer(ctx, screen, "loadingPanel");
        Label(ctx, panel.Transform, "Loading", "Loading...", Bottom, new Vector2(0, -120), new Vector2(600, 50), 36, Ink);
        panel.SetActive(false);
        return panel;
    }
}
