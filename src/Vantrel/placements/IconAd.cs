using Tarnwick.Engine;

namespace Vantrel;

/// <summary>Turns its own object into the configured icon ad each time the object becomes active.</summary>
public sealed class IconAd : Component
{
    public int SequenceIndex;

    protected override void OnEnable() => ShowIconAd();

    protected override void OnDisable() => HideIconAd();

    private void ShowIconAd() => VantrelAdsMediation.Instance?.ShowIconAd(GameObject, SequenceIndex);

    private void HideIconAd() => VantrelAdsMediation.Instance?.HideIconAd(GameObject);
}
