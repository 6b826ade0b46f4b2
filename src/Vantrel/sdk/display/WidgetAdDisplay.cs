using Tarnwick.Engine;

namespace Vantrel.Sdk;

/// <summary>Draws the simulated networks' ads with the engine's user-interface widgets, in windowed and headless runs alike.</summary>
public sealed class WidgetAdDisplay : IAdDisplay
{
    private readonly World world;
    private readonly Dictionary<FullScreenAd, GameObject> open = new();

    public WidgetAdDisplay(World world) => this.world = world;

    public Texture NativeIcon { get; } = AdDisplayPictures.NativeIcon();
    public Texture AdChoicesMark { get; } = AdDisplayPictures.AdChoicesMark();

    public void Present(FullScreenAd ad) => open[ad] = FullScreenAdView.Open(world, ad);

    public void Withdraw(FullScreenAd ad)
    {
        if (!open.Remove(ad, out var view) || view.IsDestroyed) return;
        // Off the screen at once; the object goes at the end of the frame.
        view.SetActive(false);
        GameObject.Destroy(view);
    }

    public IBannerStrip ShowBanner(BannerLook look, Action onClick) => new BannerStripView(world, look, onClick);

    public void WatchTaps(GameObject view, Action onTap) => NativeTapRelay.Watch(view, onTap);
}
