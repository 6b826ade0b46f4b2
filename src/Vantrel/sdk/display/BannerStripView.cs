/*
 * Builds a banner's widgets on a canvas of their own, which is not modal, and reports taps
 * anywhere on the strip through the given callback.
 */
using Tarnwick.Engine;

namespace Vantrel.Sdk;

/// <summary>A banner: a marked test strip of its size at its place on the screen, until removed.</summary>
internal sealed class BannerStripView : IBannerStrip
{
    public const string ObjectName = "Vantrel Banner";
    /// <summary>
    /// Below the 30,000 of FullScreenAdView, so a full-screen ad covers the banner.
    /// </summary>
    private const int SortOrder = 29_000;
    private readonly GameObject root;

    public BannerStripView(World world, BannerLook look, Action onClick)
    {
        root = AdWidgets.Canvas(world, ObjectName, SortOrder, modal: false);
        var strip = AdWidgets.Panel(root, "Strip", new Color(0.98f, 0.98f, 0.95f));
        var rect = strip.RectTransform;
        var at = AdWidgets.Fraction(look.Anchor);
        if (look.Width <= 0)
        {
            // Anchors at 0 and 1 span the parent's width, so a size delta of 0 adds nothing to it.
            // The pivot follows the anchor's height, which keeps a bottom strip (1) inside the
            // screen edge.
            rect.AnchorMin = new(0, at.Y);
            rect.AnchorMax = new(1, at.Y);
            rect.Pivot = new(0.5f, at.Y);
            rect.SizeDelta = new(0, look.Height);
        }
        else
        {
            rect.Place(at, default, new(look.Width, look.Height));
        }
        var badge = AdWidgets.Panel(strip.GameObject, "Badge", new Color(1f, 0.78f, 0.16f));
        badge.RectTransform.Place(new(0, 0.5f), new(6, 0), new(58, 22));
        AdWidgets.Label(badge.GameObject, "Text", "Test Ad", 14, new Color(0.1f, 0.08f, 0.02f));
        var text = AdWidgets.Label(strip.GameObject, "Text", $"{look.Network} banner", 18, new Color(0.15f, 0.17f, 0.22f));
        // Makes the text 70 narrower than the strip, 250 on a 320 banner, and the shift to the
        // right leaves room for the badge.
        text.RectTransform.SizeDelta = new(-70, 0);
        text.RectTransform.AnchoredPosition = new(32, 0);
        strip.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
    }

    public void Remove()
    {
        if (!root.IsDestroyed) GameObject.Destroy(root);
    }
}
