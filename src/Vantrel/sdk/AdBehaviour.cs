namespace Vantrel.Sdk;

/// <summary>Who sits in front of a shown full-screen ad.</summary>
public enum AdViewer
{
    /// <summary>A person at the window: the ad stays until its close button or Escape.</summary>
    Person,
    /// <summary>Watches a rewarded ad to the reward, then closes it; closes an interstitial after a second.</summary>
    WatchesToEnd,
    /// <summary>Closes any ad after a second, before a reward could be earned.</summary>
    ClosesEarly,
}

/// <summary>How a simulated network answers for one ad unit or placement.</summary>
public sealed record AdBehaviour
{
    /// <summary>Whether a load finds an ad; false answers "no fill".</summary>
    public bool Fills { get; init; } = true;
    /// <summary>Real seconds a load takes; unset picks 0.5 to 1.5 s.</summary>
    public double? LoadDelaySeconds { get; init; }
    /// <summary>A show request of a loaded ad fails instead of covering the screen.</summary>
    public bool FailsToShow { get; init; }
    public AdViewer Viewer { get; init; } = AdViewer.Person;
}

/// <summary>Behaviour of a simulated network: a default, overridden per unit id or placement.</summary>
public sealed record SimulatedAdSettings
{
    public AdBehaviour Default { get; init; } = new();
    public IReadOnlyDictionary<string, AdBehaviour> ById { get; init; } = new Dictionary<string, AdBehaviour>();
    /// <summary>Placements that pay a reward when watched to the end (the other network ignores it).</summary>
    public IReadOnlySet<string> RewardedPlacements { get; init; } = new HashSet<string> { "Rewarded_Android" };
    /// <summary>Seed of the random load delays, so runs repeat.</summary>
    public int Seed { get; init; } = 1;

    public AdBehaviour For(string id) => ById.TryGetValue(id, out var behaviour) ? behaviour : Default;
}
