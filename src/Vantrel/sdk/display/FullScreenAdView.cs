using System.Numerics;
using Tarnwick.Engine;

namespace Vantrel.Sdk;

/// <summary>
/// A shown interstitial or rewarded ad over the whole window: clearly marked as a test ad, with a
/// close button that takes the keyboard and gamepad focus (Enter, Space or gamepad A press it;
/// Escape or gamepad B close it too). A rewarded ad counts down to its reward; closing it before
/// then is a skip. Its canvas is modal and it captures the input, so the game beneath gets none.
/// </summary>
internal sealed class FullScreenAdView : Component
{
    public const string ObjectName = "Vantrel Test Ad";
    public const string CloseButtonName = "Vantrel Ad Close";
    private const int SortOrder = 30_000;

    private FullScreenAd ad = null!;
    private Text? countdown;
    private Text closeLabel = null!;

    public static GameObject Open(World world, FullScreenAd ad)
    {
        var root = AdWidgets.Canvas(world, ObjectName, SortOrder, modal: true);
        var view = root.AddComponent<FullScreenAdView>();
        view.Build(ad);
        return root;
    }

    private void Build(FullScreenAd shown)
    {
        ad = shown;
        var backdrop = AdWidgets.Panel(GameObject, "Backdrop", new Color(0.06f, 0.08f, 0.13f, 0.97f));
        backdrop.RectTransform.Stretch();
        var card = AdWidgets.Panel(backdrop.GameObject, "Card", new Color(0.14f, 0.19f, 0.30f));
        card.CornerRadius = 18;
        card.RectTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(760, 420));

        var badge = AdWidgets.Panel(card.GameObject, "Badge", new Color(1f, 0.78f, 0.16f));
        badge.CornerRadius = 6;
        badge.RectTransform.Place(new(0, 0), new(24, 24), new(150, 40));
        AdWidgets.Label(badge.GameObject, "Text", "TEST AD", 24, new Color(0.1f, 0.08f, 0.02f));

        string kind = ad.IsRewarded ? "Rewarded video" : "Interstitial";
        Place(AdWidgets.Label(card.GameObject, "Title", $"{kind} test ad", 48, Color.White), 0.38f, 64);
        Place(AdWidgets.Label(card.GameObject, "Network", $"{ad.Network} · {ad.UnitId}", 20, new Color(0.72f, 0.78f, 0.88f)), 0.56f, 30);
        if (ad.IsRewarded)
            countdown = Place(AdWidgets.Label(card.GameObject, "Countdown", "", 30, new Color(1f, 0.85f, 0.4f)), 0.76f, 40);

        var close = AdWidgets.Button(backdrop.GameObject, CloseButtonName, "", () => ad.Close(), new Color(0.96f, 0.96f, 0.96f), new Color(0.1f, 0.1f, 0.12f));
        close.GetComponent<RectTransform>()!.Place(new(1, 0), new(-24, 24), new(140, 52));
        closeLabel = close.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        // Shown at once: the ad comes up over whatever the player was doing, and one press should end it.
        UserInterface.Of(World).Focus.Take(close);
        Refresh();
    }

    private static Text Place(Text text, float heightFraction, float height)
    {
        var rect = text.RectTransform;
        rect.AnchorMin = new(0, heightFraction);
        rect.AnchorMax = new(1, heightFraction);
        rect.SizeDelta = new(-40, height);
        return text;
    }

    // The game beneath must not see keys, pads or the pointer while the ad is up; only the ad reads them.
    protected override void OnEnable() => World.Input.Capture(this);
    protected override void OnDisable() => World.Input.Release(this);

    protected override void Update()
    {
        if (World.Input.CapturedActionPressed(this, InputAction.Back)) ad.Close();
        Refresh();
    }

    private void Refresh()
    {
        bool skip = ad.IsRewarded && !ad.RewardGranted;
        closeLabel.Value = skip ? "Skip" : "Close";
        if (countdown is not null)
            countdown.Value = ad.RewardGranted ? "Reward earned!" : $"Reward in {ad.SecondsLeft} s";
    }
}
