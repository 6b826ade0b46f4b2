namespace Vantrel.Base;

/// <summary>A network's full-screen interstitial, as the mediation controller sees it.</summary>
public abstract class InterstitialBase : INetworkAdapter
{
    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);
    /// <summary>Requests an ad; called again at every scene load, also while one is loaded.</summary>
    public abstract void LoadAd();
    /// <summary>Called only right after <see cref="isAdLoaded"/> answered true.</summary>
    public abstract void ShowAd();
    public abstract bool isAdLoaded();
}
