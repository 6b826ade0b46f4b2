using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// A group of on-screen joysticks placed by its transform's local position, in canvas units from
/// the centre of its parent with +Y up, so scene code can slide the whole group on or off screen
/// by setting that position (for example (0, −250, 0) for the lower middle of the screen).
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
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(local.X, -local.Y);
    }
}
