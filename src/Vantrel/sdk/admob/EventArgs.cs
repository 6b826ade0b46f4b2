/*
 * Carries the data handed to the game with ad events and at the end of start-up, fixed when each
 * object is constructed.
 */
namespace Vantrel.Sdk.Admob;

public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}

/// <summary>What the network paid for a showing, in micros of the currency.</summary>
public sealed class AdValueEventArgs(long valueMicros, string currencyCode) : EventArgs
{
    /// <summary>
    /// A million micros make one unit, so the 1000 sent by RewardedInterstitialAd is 0.001 USD.
    /// </summary>
    public long ValueMicros { get; } = valueMicros;
    public string CurrencyCode { get; } = currencyCode;
}

public sealed class InitializationStatus
{
    internal InitializationStatus() { }
}
