/*
 * Builds the test scene in code, through two routines handed to one SceneDefinition. The yard
 * routine also makes sure a live VantrelAdsMediation exists, because Test and the placements reach
 * it through VantrelAdsMediation.Instance and request nothing while that is null. The screen
 * routine puts one Test component on the canvas, wires the buttons to its methods and fills its
 * label fields. It also hands Test two inactive placement objects; activating one runs the
 * placement's OnEnable, which asks the controller for the ad.
 */
using System.Numerics;
using Tarnwick.Engine;
using Vantrel.Sdk;

namespace Vantrel;

/// <summary>
/// A small scene holding the package's test screen over a snowy yard, with the mediation
/// controller: for trying the package by hand or by script. Register <see cref="Definition"/>
/// and load "Vantrel Test".
/// </summary>
public static class VantrelTestScene
{
    public const string Name = "Vantrel Test";
    private static readonly Color ButtonFace = new(0.16f, 0.36f, 0.62f);

    public static SceneDefinition Definition => new(Name, BuildYard, BuildScreen);

    private static void BuildYard()
    {
        // The controller survives scene loads (its Awake calls DontDestroyOnLoad), so a second
        // load of this scene finds the first one. Instance is not cleared when the controller is
        // destroyed, hence the IsDestroyed test as well as null.
        if (VantrelAdsMediation.Instance is null or { IsDestroyed: true }) new GameObject("Vantrel Ads").AddComponent<VantrelAdsMediation>();

        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 5, -12);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        new GameObject("Sky").AddComponent<Sky>();

        Solid("Ground", Mesh.Plane(), new Color(0.93f, 0.95f, 0.98f), Vector3.Zero, new Vector3(60, 1, 60));
        // For the three props, y is half the y scale (0.8 of 1.6, 0.75 of 1.5, 1.5 of 3), so a
        // centred mesh one unit high stands on the ground at y = 0.
        Solid("Rock", Mesh.Sphere(), new Color(0.45f, 0.45f, 0.48f), new Vector3(-3, 0.8f, 2), new Vector3(2.2f, 1.6f, 2));
        Solid("Crate", Mesh.Box(), new Color(0.85f, 0.55f, 0.2f), new Vector3(2.5f, 0.75f, 1), new Vector3(1.5f, 1.5f, 1.5f));
        Solid("Post", Mesh.Cylinder(), new Color(0.8f, 0.2f, 0.2f), new Vector3(0, 1.5f, 5), new Vector3(0.4f, 3f, 0.4f));
    }

    private static void Solid(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var obj = new GameObject(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, name: name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
    }

    private static void BuildScreen()
    {
        var root = new GameObject("Test Screen");
        root.AddComponent<Canvas>();
        var test = root.AddComponent<Test>();

        var column = AdWidgets.Child(root, "Buttons");
        column.GetComponent<RectTransform>()!.Place(new(0, 0), new(16, 16), new(300, 690));
        (string label, Action click)[] buttons =
        [
            ("Grant Consent", test.GrantConsent), ("Revoke Consent", test.RevokeConsent), ("Initialize", test.Initialize),
            ("Next Index", test.NextIndex), ("Load Ads", test.LoadAds), ("Show Interstitial", test.ShowInterstitial),
            ("Show Rewarded", test.ShowRewarded), ("Show Rewarded Interstitial", test.ShowRewardedInterstitial),
            ("Show Banner", test.ShowBanner), ("Hide Banner", test.HideBanner), ("Show Native Ad", test.ShowNativeAd),
            ("Hide Native Ad", test.HideNativeAd), ("Show Icon Ad", test.ShowIconAd), ("Hide Icon Ad", test.HideIconAd),
        ];
        // Rows are 48 apart and 42 high, leaving gaps of 6. The 14th starts at 13 * 48 = 624 and
        // ends at 666, inside the column's 690; a 15th would end at 714 and overrun it.
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = AdWidgets.Button(column, buttons[i].label, buttons[i].label, buttons[i].click, ButtonFace, Color.White);
            button.GetComponent<RectTransform>()!.Place(new(0, 0), new(0, i * 48), new(300, 42));
        }

        test.indexText = AdWidgets.Label(root, "Index", new(0.5f, 0), new(0, 20), new(400, 40), 28);
        test.statusText = AdWidgets.Label(root, "Status", new(0.5f, 0), new(0, 64), new(600, 36), 24);
        // Taller than the other labels because Test.PacingLine writes three lines.
        test.pacingText = AdWidgets.Label(root, "Pacing", new(0.5f, 0), new(0, 112), new(520, 90), 20);
        test.nativeAdHolder = NativeAdPanel(root);
        test.iconAd = IconAdTile(root);
    }

    /// <summary>A native ad placement: its container stays hidden until the network fills it.</summary>
    private static GameObject NativeAdPanel(GameObject root)
    {
        var holder = AdWidgets.Child(root, "Native Ad Holder");
        holder.GetComponent<RectTransform>()!.Place(new(1, 0), new(-16, 16), new(390, 110));
        var container = AdWidgets.Panel(holder, "Native Ad", new Color(1, 1, 1, 0.92f));
        container.RectTransform.Stretch();
        var icon = AdWidgets.Panel(container.GameObject, "Ad Icon", Color.White);
        icon.RectTransform.Place(new(0, 0.5f), new(12, 0), new(72, 72));
        var choices = AdWidgets.Panel(container.GameObject, "Ad Choices", Color.White);
        choices.RectTransform.Place(new(1, 0), new(-4, 4), new(16, 16));
        var headline = AdWidgets.Label(container.GameObject, "Headline", new(0, 0), new(96, 14), new(280, 30), 18);
        headline.Alignment = TextAlignment.Left;
        headline.Color = new Color(0.1f, 0.1f, 0.12f);
        headline.ShadowColor = Color.Clear;
        // The caption starts empty because the ad supplies it, and the button's own click does
        // nothing.
        var action = AdWidgets.Button(container.GameObject, "Call To Action", "", () => { }, new Color(0.1f, 0.55f, 0.3f), Color.White);
        action.GetComponent<RectTransform>()!.Place(new(0, 1), new(96, -12), new(140, 40));
        var actionText = action.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;

        var placement = holder.AddComponent<NativeAd>();
        // Both placements stay on entry 0: Next Index changes only Test.index, which the
        // interstitial, rewarded and banner buttons use.
        placement.SequenceID = 0;
        // This must be the child, not the holder: NativeAd deactivates RegisterObject as it asks
        // for an ad, and would otherwise switch itself off.
        placement.RegisterObject = container.GameObject;
        placement.adIcon = icon;
        placement.adChoices = choices;
        placement.adHeadline = headline;
        placement.adCallToAction = actionText;
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// The tile starts inactive, so the first Show Icon Ad press triggers IconAd.OnEnable. The
    /// controller deactivates the tile again if the entry has no icon ad enabled or the asset has
    /// no icon.
    /// </summary>
    private static GameObject IconAdTile(GameObject root)
    {
        var tile = AdWidgets.Panel(root, "Icon Ad", Color.White);
        tile.RectTransform.Place(new(1, 0.5f), new(-24, 0), new(100, 100));
        tile.GameObject.AddComponent<IconAd>().SequenceIndex = 0;
        tile.GameObject.SetActive(false);
        return tile.GameObject;
    }
}
