using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Keeps a widget over a point in the world, as seen by the camera in use: a rock's health bar
/// floats above the rock, always facing the player. Behind the camera the widget is left hidden.
/// </summary>
public sealed class ScreenAnchor : Component
{
    public Transform? target;
    /// <summary>World offset from the target, so the widget sits above the object rather than on it.</summary>
    public Vector3 offset = new(0, 1.6f, 0);

    protected override void LateUpdate()
    {
        if (target is null || target.GameObject.IsDestroyed || GetComponent<RectTransform>() is not { } rect) return;
        var camera = RenderScene.Of(World).ActiveCamera;
        var canvas = GetComponentInParent<Canvas>();
        if (camera is null || canvas is null) return;
        var screen = UserInterface.Of(World).ScreenSize;
        var clip = Vector4.Transform(new Vector4(target.Position + offset, 1), camera.ViewMatrix * camera.ProjectionMatrix(screen.X / screen.Y));
        bool inFront = clip.W > 0.01f;
        foreach (var widget in GetComponentsInChildren<Widget>()) widget.Enabled = inFront;
        if (!inFront) return;
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        var onCanvas = new Vector2((ndc.X + 1) / 2, (1 - ndc.Y) / 2) * canvas.Rect.Size;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = onCanvas;
    }
}
