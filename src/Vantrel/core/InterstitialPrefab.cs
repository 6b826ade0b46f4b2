using Tarnwick.Engine;
using Vantrel.SO;

namespace Vantrel;

/// <summary>
/// The package's own interstitial screen ("Prefabs/Interstitial"): the asset's interstitial
/// picture over the whole screen with a close button. Offered for building a house ad; the
/// package itself does not show it.
/// </summary>
internal static class InterstitialPrefab
{
    public static GameObject Create(Transform parent)
    {
        var root = new GameObject(parent.GameObject.World, "Interstitial");
        root.Transform.SetParent(parent, worldPositionStays: false);
        root.AddComponent<RectTransform>().Stretch();
        var picture = root.AddComponent<Image>();
        picture.Picture = AdSequence.Instance?._interstitial;
        picture.Color = picture.Picture is null ? new Color(0.1f, 0.12f, 0.16f) : Color.White;

        var close = new GameObject(root.World, "Close");
        close.Transform.SetParent(root.Transform, worldPositionStays: false);
        close.AddComponent<RectTransform>().Place(new(1, 0), new(-16, 16), new(56, 56));
        close.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);
        close.AddComponent<Button>().OnClick.AddListener(() => GameObject.Destroy(root));
        return root;
    }
}
