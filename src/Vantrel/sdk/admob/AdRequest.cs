namespace Vantrel.Sdk.Admob;

/// <summary>An ad request with its network extras, such as "npa" = "1" for non-personalised ads.</summary>
public sealed class AdRequest
{
    private AdRequest(IReadOnlyDictionary<string, string> extras) => Extras = extras;

    public IReadOnlyDictionary<string, string> Extras { get; }

    public sealed class Builder
    {
        private readonly Dictionary<string, string> extras = new();

        public Builder AddExtra(string key, string value)
        {
            extras[key] = value;
            return this;
        }

        public AdRequest Build() => new(new Dictionary<string, string>(extras));
    }
}

/// <summary>One request as the network received it, kept so tests can read what went out.</summary>
public sealed record AdmobRequestRecord(long Order, string Format, string UnitId, IReadOnlyDictionary<string, string> Extras);

public static class AdFormats
{
    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";
    public const string RewardedInterstitial = "rewarded_interstitial";
    public const string Banner = "banner";
    public const string Native = "native";
}
