namespace Vantrel.Sdk.UnityAds;

/// <summary>How a showing ended.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}

/// <summary>The network's banner positions, numbered as the network numbers them.</summary>
public enum BannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    BottomLeft = 3,
    BottomCenter = 4,
    BottomRight = 5,
    Center = 6,
}

/// <summary>Receives the events of every placement, not only the one it cares about.</summary>
public interface IUnityAdsListener
{
    void OnUnityAdsReady(string placementId);
    void OnUnityAdsDidError(string message);
    void OnUnityAdsDidStart(string placementId);
    void OnUnityAdsDidFinish(string placementId, ShowResult showResult);
}

/// <summary>Settings handed to the network under a category, such as "gdpr" / "consent".</summary>
public sealed class MetaData(string category)
{
    private readonly Dictionary<string, string> values = new();

    public string Category { get; } = category;
    public IReadOnlyDictionary<string, string> Values => values;

    public void Set(string key, string value) => values[key] = value;
}

/// <summary>Callbacks of one banner load.</summary>
public sealed class BannerLoadOptions
{
    public Action? loadCallback;
    public Action<string>? errorCallback;
}

/// <summary>Callbacks of one shown banner.</summary>
public sealed class BannerOptions
{
    public Action? showCallback;
    public Action? hideCallback;
    public Action? clickCallback;
}

public sealed record UnityInitializationRecord(string GameId, bool TestMode, bool EnablePerPlacementLoad);
public sealed record UnityMetaDataRecord(string Category, string Key, string Value);
/// <summary>One request: a load of a full-screen placement ("load") or of a banner ("banner").</summary>
public sealed record UnityRequestRecord(long Order, string Kind, string PlacementId);
