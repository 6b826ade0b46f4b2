namespace Vantrel.Base;

/// <summary>
/// A network's rewarded ad. Every rewarded adapter reports through the three shared static
/// callback lists, which the mediation controller listens to and passes on to the game.
/// </summary>
public abstract class RewardedBase : INetworkAdapter
{
    public delegate void AdCompleted();
    public delegate void OnAdSkip();
    public delegate void AdLoaded();

    /// <summary>The user earned the reward.</summary>
    public static AdCompleted? OnAdCompleted { get => VantrelState.Running.OnAdCompleted; set => VantrelState.Running.OnAdCompleted = value; }
    /// <summary>The ad was closed without the reward.</summary>
    public static OnAdSkip? OnAdSkipped { get => VantrelState.Running.OnAdSkipped; set => VantrelState.Running.OnAdSkipped = value; }
    /// <summary>An ad became ready to show.</summary>
    public static AdLoaded? OnAdLoaded { get => VantrelState.Running.OnAdLoaded; set => VantrelState.Running.OnAdLoaded = value; }

    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);
    public abstract void LoadAd();
    public abstract void ShowAd();
    public abstract bool isAdLoaded();

    protected static void RaiseAdCompleted() => OnAdCompleted?.Invoke();
    protected static void RaiseAdSkipped() => OnAdSkipped?.Invoke();
    protected static void RaiseAdLoaded() => OnAdLoaded?.Invoke();
}
