using Tarnwick.Engine;

namespace Vantrel.Sdk;

/// <summary>Passes clicks of a registered native ad view (one with a button) to the ad registered last.</summary>
internal sealed class NativeTapRelay : Component
{
    private Action? onTap;

    public static void Watch(GameObject view, Action onTap)
    {
        if (view.GetComponent<Button>() is not { } button) return;
        var relay = view.GetComponent<NativeTapRelay>();
        if (relay is null)
        {
            relay = view.AddComponent<NativeTapRelay>();
            button.OnClick.AddListener(relay.Tapped);
        }
        relay.onTap = onTap;
    }

    private void Tapped() => onTap?.Invoke();
}
