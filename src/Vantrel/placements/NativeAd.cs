using Tarnwick.Engine;

namespace Vantrel;

/// <summary>Asks for a fresh native ad, drawn into the named widgets, each time its object becomes active.</summary>
public sealed class NativeAd : Component
{
    public int SequenceID;
    public GameObject? RegisterObject;
    public Image? adIcon;
    public Image? adChoices;
    public Text? adHeadline;
    public Text? adCallToAction;

    protected override void OnEnable() => ShowNativeAd();

    protected override void OnDisable() => HideNativeAd();

    /// <summary>The container stays hidden until the network has filled it.</summary>
    private void ShowNativeAd()
    {
        if (VantrelAdsMediation.Instance is not { } controller) return;
        if (RegisterObject is null || adIcon is null || adChoices is null || adHeadline is null || adCallToAction is null) return;
        RegisterObject.SetActive(false);
        controller.ShowNativeAd(SequenceID, RegisterObject, adIcon, adChoices, adHeadline, adCallToAction);
    }

    private void HideNativeAd() => VantrelAdsMediation.Instance?.HideNativeAd();
}
