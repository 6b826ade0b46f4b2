using Tarnwick.Engine;

namespace Vantrel.Base;

/// <summary>A network's native ad: its parts are put into the game's own widgets.</summary>
public abstract class NativeBase : INetworkAdapter
{
    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);
    /// <summary>Requests one ad and fills the widgets with it; <paramref name="registerObject"/> holds them.</summary>
    public abstract void LoadAd(GameObject registerObject, Image adIcon, Image adChoices, Text adHeadline, Text adCallToAction);
    public abstract void HideAd();
}
