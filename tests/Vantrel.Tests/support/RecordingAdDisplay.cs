/*
 * Stands in for the screen by recording ads, banners and tap handlers instead of drawing them. The
 * networks add to these records through IAdDisplay; a test then reads them, or calls the tap and
 * close methods, which run the stored callbacks directly.
 */
using Tarnwick.Engine;
using Vantrel.Sdk;

namespace Vantrel.Tests;

/// <summary>Keeps what the networks would draw, so a test can look at it and act as the person at the screen.</summary>
internal sealed class RecordingAdDisplay : IAdDisplay
{
    private readonly List<FullScreenAd> shown = new();
    private readonly List<Strip> banners = new();
    private readonly Dictionary<GameObject, Action> taps = new();

    public IReadOnlyList<FullScreenAd> Shown => shown;
    /// <summary>
    /// The latest presented ad still open, or null; IsOpen is read from the ad on each call.
    /// </summary>
    public FullScreenAd? Open => shown.LastOrDefault(a => a.IsOpen);
    public IEnumerable<BannerLook> VisibleBanners => banners.Where(b => b.Visible).Select(b => b.Look);
    public Texture NativeIcon { get; } = TestPictures.Make();
    public Texture AdChoicesMark { get; } = TestPictures.Make();

    public void Present(FullScreenAd ad) => shown.Add(ad);

    /// <summary>
    /// Nothing to undo: the ad stays in Shown as history, and Open goes by its IsOpen.
    /// </summary>
    public void Withdraw(FullScreenAd ad) { }

    public IBannerStrip ShowBanner(BannerLook look, Action onClick)
    {
        var strip = new Strip(look, onClick);
        banners.Add(strip);
        return strip;
    }

    /// <summary>
    /// Watching the same view again replaces its earlier handler.
    /// </summary>
    public void WatchTaps(GameObject view, Action onTap) => taps[view] = onTap;

    public void Tap(GameObject view) => taps[view]();

    /// <summary>
    /// Picks the newest visible banner and throws if none is visible.
    /// </summary>
    public void TapBanner() => banners.Last(b => b.Visible).OnClick();

    /// <summary>The person closes the ad on top.</summary>
    public void CloseOpenAd() => (Open ?? throw new InvalidOperationException("No ad is open.")).Close();

    private sealed class Strip(BannerLook look, Action onClick) : IBannerStrip
    {
        public BannerLook Look { get; } = look;
        public Action OnClick { get; } = onClick;
        public bool Visible { get; private set; } = true;
        public void Remove() => Visible = false;
    }
}
