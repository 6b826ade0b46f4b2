using Vantrel.Base;
using Vantrel.Sdk.Admob;

namespace Vantrel.Adpater.Admob;

/// <summary>Consent in AdMob's form: a revoked consent asks for non-personalised ads.</summary>
internal static class AdmobConsent
{
    public static AdRequest Request(NetworkType.Consent consent)
    {
        var builder = new AdRequest.Builder();
        if (consent == NetworkType.Consent.Revoked) builder.AddExtra("npa", "1");
        return builder.Build();
    }

    /// <summary>Starts the SDK without waiting; it is started once per AdMob adapter and once by the controller.</summary>
    public static void StartSdk() => AdmobSdk.Current.Initialize(_ => { });

    public static bool TestMode => SO.AdSequence.Instance?.TestMode ?? false;
}
