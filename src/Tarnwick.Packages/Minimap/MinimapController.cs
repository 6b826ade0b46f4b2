using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Packages.Minimap;

/// <summary>
/// The minimap's canvas controller: while enabled, its canvas is shown and <see cref="Map"/> shows
/// the area round the player from above, the player's heading pointing up: the mission's
/// <see cref="Ground"/> (roads, areas, zones) under a dot for every live marker in range, and the
/// <see cref="Goal"/>, kept at the map's edge while it is out of range. Disabled, the canvas is
/// hidden. The player is <see cref="Target"/>, else the vehicle being driven, else the camera the
/// scene is seen through.
/// </summary>
public sealed class MinimapController : Component
{
    public Transform? Target;
    /// <summary>The rectangle the dots are drawn in, centred on the player.</summary>
    public RectTransform? Map;
    /// <summary>Metres from the centre of the map to its edge.</summary>
    public float Range = 40f;
    public bool RotateWithTarget = true;
    /// <summary>Where the player is meant to go; null marks nothing.</summary>
    public Transform? Goal;
    public Color GoalColor = new(1f, 0.8f, 0.1f);
    /// <summary>Pixels along each side of the ground picture drawn under the markers.</summary>
    public const int GroundPixels = 128;

    private readonly List<Image> dots = new();
    private readonly byte[][] groundBuffers = [new byte[GroundPixels * GroundPixels * 4], new byte[GroundPixels * GroundPixels * 4]];
    private Texture? groundPicture;
    private int groundBuffer;
    private (Vector3 centre, float yaw, int version, float range) drawn = (new(float.NaN), 0, -1, 0);
    private Image? goalDot, goalMark;

    /// <summary>The mission's layout drawn under the markers; empty until a mission adds shapes to it.</summary>
    public MinimapGround Ground { get; } = new();

    /// <summary>The goal marker's offset from the map's centre last frame, in canvas units, or null when there is no goal.</summary>
    public Vector2? GoalOnMap { get; private set; }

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

        DrawGround(centre.Position, yaw, half);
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
        ShowGoal(centre.Position, unturn, half);
    }

    /// <summary>Resamples the baked ground round the player, turned with the heading, into the map's picture.</summary>
    private void DrawGround(Vector3 centre, float yaw, float half)
    {
        if (Map?.GetComponent<Image>() is not { } image) return;
        if (Ground.ShapeCount == 0)
        {
            image.Picture = null;
            return;
        }
        // Nothing moved enough to show: keep last frame's picture.
        if (drawn.version == Ground.Version && drawn.range == Range && MathF.Abs(drawn.yaw - yaw) < 0.004f
            && Vector2.Distance(new(drawn.centre.X, drawn.centre.Z), new(centre.X, centre.Z)) < Range / GroundPixels * 0.5f) return;
        drawn = (centre, yaw, Ground.Version, Range);
        groundPicture ??= new Texture(GroundPixels, GroundPixels, name: "Minimap ground") { Smooth = true };
        image.Picture = groundPicture;
        image.Color = Color.White;

        groundPicture.SetPixelsWhenRead(paintGround ??= PaintGround);
    }

    private Func<byte[]>? paintGround;

    /// <summary>The ground round where the picture was last asked for, turned with the heading then.</summary>
    private byte[] PaintGround()
    {
        var (centre, yaw, _, range) = drawn;
        groundBuffer ^= 1;
        var pixels = groundBuffers[groundBuffer];
        float metresPerPixel = 2 * range / GroundPixels;
        float cos = MathF.Cos(yaw), sin = MathF.Sin(yaw);
        var coverage = CornerCoverages.Value;
        for (int py = 0; py < GroundPixels; py++)
            for (int px = 0; px < GroundPixels; px++)
            {
                // Map right is the heading's right and map up its forward: turn back into the world.
                float right = (px + 0.5f - GroundPixels / 2f) * metresPerPixel, ahead = (GroundPixels / 2f - py - 0.5f) * metresPerPixel;
                float x = centre.X + right * cos + ahead * sin, z = centre.Z - right * sin + ahead * cos;
                uint packed = Ground.PackedAt(x, z);
                int i = (py * GroundPixels + px) * 4;
                pixels[i] = (byte)packed;
                pixels[i + 1] = (byte)(packed >> 8);
                pixels[i + 2] = (byte)(packed >> 16);
                pixels[i + 3] = (byte)(coverage[py * GroundPixels + px] * (packed >> 24));
            }
        return pixels;
    }

    /// <summary>Each pixel's share inside the rounded corners, worked out once rather than per pixel per frame.</summary>
    private static readonly Lazy<float[]> CornerCoverages = new(() =>
    {
        float corner = GroundPixels * 0.08f;
        var table = new float[GroundPixels * GroundPixels];
        for (int py = 0; py < GroundPixels; py++)
            for (int px = 0; px < GroundPixels; px++)
                table[py * GroundPixels + px] = CornerCoverage(px, py, corner);
        return table;
    });

    /// <summary>Rounds the picture's corners like the map's frame.</summary>
    private static float CornerCoverage(int px, int py, float radius)
    {
        float dx = MathF.Max(0, MathF.Max(radius - px - 0.5f, px + 0.5f - (GroundPixels - radius)));
        float dy = MathF.Max(0, MathF.Max(radius - py - 0.5f, py + 0.5f - (GroundPixels - radius)));
        return Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
    }

    private void ShowGoal(Vector3 centre, Quaternion unturn, float half)
    {
        GoalOnMap = null;
        if (Goal is null || Goal.GameObject.IsDestroyed || !Goal.GameObject.ActiveInHierarchy)
        {
            goalDot?.GameObject.SetActive(false);
            return;
        }
        var offset = Vector3.Transform(Goal.Position - centre, unturn);
        var onMap = new Vector2(offset.X, -offset.Z) / Range * half;
        // Out of range it waits on the edge, in the direction to go.
        float reach = half - GoalSize / 2;
        float furthest = MathF.Max(MathF.Abs(onMap.X), MathF.Abs(onMap.Y));
        if (furthest > reach) onMap *= reach / furthest;
        GoalOnMap = onMap;
        goalDot ??= GoalDot();
        goalDot.GameObject.SetActive(true);
        goalMark!.Color = GoalColor;
        goalDot.RectTransform.Place(new Vector2(0.5f, 0.5f), onMap, new Vector2(GoalSize));
    }

    private const float GoalSize = 18f;

    /// <summary>A bright dot with a dark rim, beside the map rather than in it so the marker dots never cover it.</summary>
    private Image GoalDot()
    {
        var rim = new GameObject("Goal");
        rim.Transform.SetParent(Map!.Transform.Parent ?? Map.Transform, worldPositionStays: false);
        rim.AddComponent<RectTransform>();
        var rimImage = rim.AddComponent<Image>();
        rimImage.Color = new Color(0.1f, 0.1f, 0.12f, 0.9f);
        rimImage.CornerRadius = GoalSize / 2;
        rimImage.RaycastTarget = false;
        var inner = new GameObject("Goal Mark");
        inner.Transform.SetParent(rim.Transform, worldPositionStays: false);
        inner.AddComponent<RectTransform>().Stretch(3);
        var image = inner.AddComponent<Image>();
        image.CornerRadius = GoalSize / 2 - 3;
        image.RaycastTarget = false;
        goalMark = image;
        return rimImage;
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
