using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// Puts its canvas of on-screen controls out of sight when the heads-up layout says so
/// (<see cref="OnScreenControls"/>); the controls stay live, so their keys keep working them.
/// </summary>
public sealed class TouchCanvas : Component
{
    protected override void OnEnable() => Apply();
    protected override void Update() => Apply();

    protected override void OnDisable()
    {
        // Shown again as it leaves, so whoever switches it on next finds it as built.
        if (GetComponent<Canvas>() is { } canvas) canvas.Shown = true;
    }

    private void Apply()
    {
        if (GetComponent<Canvas>() is { } canvas) canvas.Shown = OnScreenControls.Of(World).TouchShown;
    }
}
