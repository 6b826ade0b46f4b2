using Tarnwick.Engine;

namespace Vantrel.Sdk.Admob;

/// <summary>
/// A loaded native ad: its parts, and the views the game registers for them. The first view
/// registered counts an impression; a tap on a registered view with a button counts a click.
/// </summary>
public sealed class NativeAd
{
    public const string Headline = "Test Ad: Glacier Haulers";
    public const string CallToAction = "Install";
    private readonly AdmobSdk sdk;
    private readonly AdLoader loader;
    private bool impressionCounted;

    internal NativeAd(AdmobSdk sdk, AdLoader loader)
    {
        this.sdk = sdk;
        this.loader = loader;
    }

    public string GetHeadlineText() => Headline;
    public string GetCallToActionText() => CallToAction;
    public Texture GetIconTexture() => sdk.Display.NativeIcon;
    public Texture GetAdChoicesLogoTexture() => sdk.Display.AdChoicesMark;

    public bool RegisterIconImageGameObject(GameObject view) => Register(view);
    public bool RegisterAdChoicesLogoGameObject(GameObject view) => Register(view);
    public bool RegisterHeadlineTextGameObject(GameObject view) => Register(view);
    public bool RegisterCallToActionGameObject(GameObject view) => Register(view);

    private bool Register(GameObject view)
    {
        if (view.IsDestroyed) return false;
        sdk.Display.WatchTaps(view, loader.Clicked);
        if (!impressionCounted) loader.Impression();
        impressionCounted = true;
        return true;
    }
}
