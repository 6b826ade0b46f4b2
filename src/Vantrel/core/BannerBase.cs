namespace Vantrel.Base;

/// <summary>A network's banner. The two translations into the SDK's own size and position types are the adapter's.</summary>
public abstract class BannerBase : INetworkAdapter
{
    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);
    /// <summary>Requests a banner and shows it at the position once it arrives.</summary>
    public abstract void LoadAd(NetworkType.BannerSize bannerSize, NetworkType.BannerPosition bannerPosition);
    public abstract void HideAd();
    public abstract TResult GetAdSize<TResult, TArgument>(TArgument bannerSize);
    public abstract TResult GetAdPosition<TResult, TArgument>(TArgument bannerPosition);
}
