using Tarnwick.Engine;

namespace Vantrel.Base;

public partial class NetworkType
{
    /// <summary>Interstitial networks of one scene entry: tried in list order, then the fallback.</summary>
    public sealed class Interstitial
    {
        public List<VantrelAdsData.InterstitialAdType> sequence = new();
        public VantrelAdsData.InterstitialAdType failOver;
    }

    public sealed class Rewarded
    {
        public List<VantrelAdsData.RewardedAdType> sequence = new();
        public VantrelAdsData.RewardedAdType failOver;
    }

    /// <summary>Every listed network is initialised, but only the first is ever asked for a banner.</summary>
    public sealed class Banner
    {
        public bool Enable;
        public BannerSize BannerSize;
        public BannerPosition bannerPosition;
        public List<VantrelAdsData.BannerAdType> sequence = new();
        /// <summary>Used only when the list is empty.</summary>
        public VantrelAdsData.BannerAdType failOver;
    }

    public sealed class NativeAd
    {
        public bool _enable;
        public VantrelAdsData.NativeAdType sequence;
    }

    public sealed class IconAd
    {
        public bool _enable;
        /// <summary>Width, then height, in user-interface units.</summary>
        public float[] _size = [0f, 0f];
    }

    /// <summary>One entry of the ad plan, addressed by its index (the scene id); the name only labels it.</summary>
    public sealed class SceneSequence
    {
        public SceneName sceneName;
        public Interstitial interstitial = new();
        public Rewarded rewarded = new();
        public Banner banner = new();
        public NativeAd nativeAd = new();
        public IconAd iconAd = new();
    }

    /// <summary>Slot for an interstitial of the package's own; nothing holds or uses it yet.</summary>
    public sealed class Vantrel
    {
        public GameObject? Interstitial;
        public bool isLoaded;
    }
}
