namespace Vantrel;

public static partial class VantrelAdsData
{
    public sealed class AdIds
    {
        public AdmobIDs admobIds = new();
        public AudienceNetworkIDs audienceNetworkIds = new();
        public UnityAdsIDs unityAdsIds = new();
    }

    /// <summary>Defaults are the network's published sample ids, safe to request in any build.</summary>
    public sealed class AdmobIDs
    {
        public string AppID = "ca-app-pub-3940256099942544~3347511713";
        public string Interstitial = "ca-app-pub-3940256099942544/1033173712";
        public string Banner = "ca-app-pub-3940256099942544/6300978111";
        public string RewardedVideo = "ca-app-pub-3940256099942544/5224354917";
        public string Native = "ca-app-pub-3940256099942544/2247696110";
        public string RewardedVideoIntersitial = "ca-app-pub-3940256099942544/5354046379";
    }

    /// <summary>Live placement ids ("application_placement"); they belong in the asset, not in code.</summary>
    public sealed class AudienceNetworkIDs
    {
        public string Interstitial = "";
        public string Banner = "";
        public string RewardedVideo = "";
    }

    /// <summary>The game id is the maker's and lives in the asset; the placement names are the network's standard ones.</summary>
    public sealed class UnityAdsIDs
    {
        public string AppId = "";
        public string InterstitialPlacementID = "Interstitial_Android";
        public string BannerPlacementID = "Banner_Android";
        public string RewardedPlacementID = "Rewarded_Android";
    }
}
