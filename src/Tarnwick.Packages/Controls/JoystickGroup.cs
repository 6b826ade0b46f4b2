using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// A group of on-screen joysticks placed by its transform's local position, in canvas units from
/// the centre of its parent with +Y up, so scene code can slide the whole group on or off screen
/// by setting that position (for example (0, −250, 0) for the lower middle of the screen). The
/// group keeps the anchors it was given: stretched over its parent, sticks anchored to its corners
/// stay at the screen's edges whatever the window's shape.
/// </summary>
public sealed class JoystickGroup : Component
{
    private long seenVersion = -1;

    protected override void Awake() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Transform.Version == seenVersion || GetComponent<RectTransform>() is not { } rect) return;
        seenVersion = Transform.Version;
        var local = Transform.LocalPosition;
        rect.AnchoredPosition = new Vector2(local.X, -local.Y);
    }
}
