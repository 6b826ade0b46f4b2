/*
 * Fills the caller's icon, choices, headline and call-to-action widgets with a native ad, then
 * switches on the object that goes with them. Initialize creates the one loader and subscribes to
 * it, so it has to precede LoadAd. LoadAd only stores the widgets and sends the request; the
 * filling happens in AdmobNativeAdLoaded, which reads those fields when the answer arrives. HideAd
 * switches the object off again.
 */
using Tarnwick.Engine;
using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.Sdk.Admob;
using SdkNativeAd = Vantrel.Sdk.Admob.NativeAd;

namespace Vantrel.Adpater.Admob;

/// <summary>
/// AdMob native ads put into the game's own widgets. Each load takes the widgets anew, so an ad
/// that arrives fills the widgets of the latest request.
/// </summary>
public sealed class AdmobNativeAd : NativeBase
{
    private SdkNativeAd? nativeAd;
    private Image? adIcon;
    private Image? adChoices;
    private Text? adHeadline;
    private Text? adCallToAction;
    private AdLoader? adLoader;
    private GameObject? registerObject;
    /// <summary>
    /// Taken at Initialize and used for every request, so a consent changed later in the settings
    /// reaches this adapter only through another Initialize.
    /// </summary>
    private NetworkType.Consent Adconsent;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        AdmobConsent.StartSdk();
        Adconsent = consent;
        // The configured native id serves in test mode too.
        adLoader = new AdLoader(id, NativeAdFormat.Unified);
        adLoader.OnNativeAdLoaded += AdmobNativeAdLoaded;
        adLoader.OnAdFailedToLoad += AdmobNativeAdFailed;
        adLoader.OnNativeAdClicked += AdmobNativeAdClicked;
        adLoader.OnNativeAdImpression += AdmobNativeAdImpression;
    }

    public override void LoadAd(GameObject registerObject, Image adIcon, Image adChoices, Text adHeadline, Text adCallToAction)
    {
        // The widgets are stored before the request goes out, because the load handler finds them
        // only through these fields.
        this.registerObject = registerObject;
        this.adIcon = adIcon;
        this.adChoices = adChoices;
        this.adHeadline = adHeadline;
        this.adCallToAction = adCallToAction;
        // Without a loader, that is before Initialize, nothing is requested and only the widgets
        // are kept.
        adLoader?.LoadAd(SetConsent(Adconsent));
        Logs.ShowLog("Loading Admob Native Ad", LogType.Log);
    }

    public override void HideAd()
    {
        // Only deactivates the object. The loader, its handlers and the widgets stay, so a later
        // load answer activates it again.
        registerObject?.SetActive(false);
        Logs.ShowLog("Hiding Admob Native Ad", LogType.Log);
    }

    private static AdRequest SetConsent(NetworkType.Consent consent) => AdmobConsent.Request(consent);

    private void AdmobNativeAdLoaded(object? sender, NativeAdEventArgs args)
    {
        Logs.ShowLog("Admob Native Ad Loaded", LogType.Log);
        nativeAd = args.nativeAd;
        string headline = nativeAd.GetHeadlineText();
        string callToAction = nativeAd.GetCallToActionText();
        // Each widget is optional: a null one is passed over here and in the registration below,
        // and the others are still filled.
        if (adIcon is not null) adIcon.Picture = nativeAd.GetIconTexture();
        if (adChoices is not null) adChoices.Picture = nativeAd.GetAdChoicesLogoTexture();
        if (adHeadline is not null) adHeadline.Value = headline;
        if (adCallToAction is not null) adCallToAction.Value = callToAction;
        // Each part of the ad is registered with the game object that displays it, which is why
        // the widget's GameObject is passed and not the widget.
        if (adIcon is not null) nativeAd.RegisterIconImageGameObject(adIcon.GameObject);
        if (adChoices is not null) nativeAd.RegisterAdChoicesLogoGameObject(adChoices.GameObject);
        if (adHeadline is not null) nativeAd.RegisterHeadlineTextGameObject(adHeadline.GameObject);
        if (adCallToAction is not null) nativeAd.RegisterCallToActionGameObject(adCallToAction.GameObject);
        // Activated last, so the object appears with the new content already in place.
        registerObject?.SetActive(true);
        Logs.ShowLog("Showing Admob Native Ad", LogType.Log);
    }

    /// <summary>
    /// A failure leaves the widgets and the object's active state as they were and starts no new
    /// request.
    /// </summary>
    private void AdmobNativeAdFailed(object? sender, AdFailedToLoadEventArgs args) =>
        Logs.ShowLog("Admob Native Ad Failed to Load", LogType.Log);

    private void AdmobNativeAdClicked(object? sender, EventArgs args) => Logs.ShowLog("Admob Native Ad clicked", LogType.Log);

    private void AdmobNativeAdImpression(object? sender, EventArgs args) => Logs.ShowLog("Admob Native Ad Impression", LogType.Log);
}
