using Vantrel.Base;
using Vantrel.SO;

namespace Vantrel;

/// <summary>
/// The package keeps process-wide state (registry, shared rewarded callbacks, loaded asset, live
/// controller), as a game run needs. Tests start each case as a fresh run through this.
/// </summary>
internal static class ProcessState
{
    public static void Reset()
    {
        NetworkInitialization.Clear();
        RewardedBase.OnAdCompleted = null;
        RewardedBase.OnAdSkipped = null;
        RewardedBase.OnAdLoaded = null;
        AdSequence.Forget();
        AdSequenceResource.ForgetFault();
        VantrelAdsMediation.Forget();
    }
}
