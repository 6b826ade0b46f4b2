using Tarnwick.Engine;
using Vantrel.Sdk;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>Stands in for the screen the simulated ad networks draw on: keeps what they would show.</summary>
public sealed class AdRecorder : IAdDisplay
{
    private readonly List<Strip> strips = new();

    public List<FullScreenAd> Presented { get; } = new();
    public List<BannerLook> Banners { get; } = new();
    public IEnumerable<BannerLook> VisibleBanners => strips.Where(s => s.Visible).Select(s => s.Look);
    public FullScreenAd? Open => Presented.LastOrDefault(a => a.IsOpen);
    public Texture NativeIcon { get; } = new(1, 1);
    public Texture AdChoicesMark { get; } = new(1, 1);

    public void Present(FullScreenAd ad) => Presented.Add(ad);
    public void Withdraw(FullScreenAd ad) { }

    public IBannerStrip ShowBanner(BannerLook look, Action onClick)
    {
        Banners.Add(look);
        var strip = new Strip(look);
        strips.Add(strip);
        return strip;
    }

    public void WatchTaps(GameObject view, Action onTap) { }

    /// <summary>The person at the screen closes every ad that is open.</summary>
    public void CloseAll()
    {
        foreach (var ad in Presented.Where(a => a.IsOpen).ToList()) ad.Close();
    }

    private sealed class Strip(BannerLook look) : IBannerStrip
    {
        public BannerLook Look { get; } = look;
        public bool Visible { get; private set; } = true;
        public void Remove() => Visible = false;
    }
}
