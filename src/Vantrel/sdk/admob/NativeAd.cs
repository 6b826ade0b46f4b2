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
    private readonly Dictionary<string, GameObject> registered = new();

    internal NativeAd(AdmobSdk sdk, AdLoader loader)
    {
        this.sdk = sdk;
        this.loader = loader;
    }

    /// <summary>The views registered so far, by part: "icon", "adChoices", "headline", "callToAction".</summary>
    public IReadOnlyDictionary<string, GameObject> RegisteredViews => registered;

    public string GetHeadlineText() => Headline;
    public string GetCallToActionText() => CallToAction;
    public Texture GetIconTexture() => sdk.Display.NativeIcon;
    public Texture GetAdChoicesLogoTexture() => sdk.Display.AdChoicesMark;

    public bool RegisterIconImageGameObject(GameObject view) => Register("icon", view);
    public bool RegisterAdChoicesLogoGameObject(GameObject view) => Register("adChoices", view);
    public bool RegisterHeadlineTextGameObject(GameObject view) => Register("headline", view);
    public bool RegisterCallToActionGameObject(GameObject view) => Register("callToAction", view);

    private bool Register(string part, GameObject view)
    {
        if (view.IsDestroyed) return false;
        bool first = registered.Count == 0;
        registered[part] = view;
        sdk.Display.WatchTaps(view, loader.Clicked);
        if (first) loader.Impression();
        return true;
    }
}
