using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Packages.Minimap;

/// <summary>
/// The minimap's canvas controller: while enabled, its canvas is shown and <see cref="Map"/> shows
/// the area round the player from above, with a dot for every live marker in range, the player's
/// heading pointing up. Disabled, the canvas is hidden. The player is <see cref="Target"/>, else
/// the vehicle being driven, else the camera the scene is seen through.
/// </summary>
public sealed class MinimapController : Component
{
    public Transform? Target;
    /// <summary>The rectangle the dots are drawn in, centred on the player.</summary>
    public RectTransform? Map;
    /// <summary>Metres from the centre of the map to its edge.</summary>
    public float Range = 40f;
    public bool RotateWithTarget = true;

    private readonly List<Image> dots = new();

    /// <summary>Markers drawn in the last frame.</summary>
    public int ShownCount { get; private set; }

    protected override void OnEnable() => SetCanvas(true);

    protected override void OnDisable()
    {
        SetCanvas(false);
        ShownCount = 0;
        foreach (var dot in dots) if (!dot.IsDestroyed) dot.GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var centre = Target ?? DrivenVehicle.Settings(World)?.Transform ?? RenderScene.Of(World).ActiveCamera?.Transform;
        if (Map is null || centre is null) return;
        var area = Map.Rect;
        float half = MathF.Min(area.Width, area.Height) / 2;
        var flat = centre.Forward with { Y = 0 };
        float yaw = RotateWithTarget && flat.LengthSquared() > 1e-6f ? MathF.Atan2(flat.X, flat.Z) : 0f;
        var unturn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw);

        int shown = 0;
        var markers = EnabledComponents<MinimapMarker>.Of(World).All;
        AddDots(markers.Count); // a dot for every marker at once, rather than one more each time the map fills further
        for (int i = 0; i < markers.Count; i++) // by index: an interface's enumerator would be a new object every frame
        {
            var marker = markers[i];
            var offset = Vector3.Transform(marker.Transform.Position - centre.Position, unturn);
            var onMap = new Vector2(offset.X, -offset.Z) / Range * half;
            if (MathF.Abs(onMap.X) > half || MathF.Abs(onMap.Y) > half) continue;
            var dot = Dot(shown++);
            dot.Color = marker.Color;
            dot.CornerRadius = marker.Size / 2;
            dot.RectTransform.Place(new Vector2(0.5f, 0.5f), onMap, new Vector2(marker.Size));
        }
        for (int i = shown; i < dots.Count; i++) dots[i].GameObject.SetActive(false);
        ShownCount = shown;
    }

    private void AddDots(int count)
    {
        while (dots.Count < count)
        {
            var obj = new GameObject("Marker");
            obj.SetActive(false);
            obj.Transform.SetParent(Map!.Transform, worldPositionStays: false);
            obj.AddComponent<RectTransform>();
            var image = obj.AddComponent<Image>();
            image.RaycastTarget = false;
            dots.Add(image);
        }
    }

    private Image Dot(int index)
    {
        var dot = dots[index];
        dot.GameObject.SetActive(true);
        return dot;
    }

    private void SetCanvas(bool shown)
    {
        if (GetComponent<Canvas>() is { } canvas) canvas.Enabled = shown;
    }
}
