using Tarnwick.Engine;

namespace Vantrel.Sdk;

/// <summary>Where on the screen a banner sits.</summary>
public enum ScreenAnchor
{
    TopLeft,
    TopCenter,
    TopRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
    Center,
}

/// <summary>A banner to draw: <paramref name="Width"/> 0 means the full width of the screen.</summary>
public sealed record BannerLook(string Network, string UnitId, float Width, float Height, ScreenAnchor Anchor);

/// <summary>A banner on screen until removed.</summary>
public interface IBannerStrip
{
    void Remove();
}

/// <summary>What the simulated networks draw: full-screen ads, banners and native ad pictures.</summary>
public interface IAdDisplay
{
    /// <summary>Covers the screen with the ad until the ad closes; the display's close controls call <see cref="FullScreenAd.Close"/>.</summary>
    void Present(FullScreenAd ad);
    /// <summary>Takes a closed or released ad off the screen.</summary>
    void Withdraw(FullScreenAd ad);
    IBannerStrip ShowBanner(BannerLook look, Action onClick);
    /// <summary>The pictures of a native ad's parts.</summary>
    Texture NativeIcon { get; }
    Texture AdChoicesMark { get; }
    /// <summary>Reports taps on a registered native ad view; a view registered again reports to the latest callback only.</summary>
    void WatchTaps(GameObject view, Action onTap);
}
