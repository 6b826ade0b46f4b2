using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// Puts its canvas of on-screen controls out of sight when the heads-up layout says so
/// (<see cref="OnScreenControls"/>); the controls stay live, so their keys keep working them.
/// With <see cref="Parts"/> set, only those objects go (switched off) and the rest of the canvas
/// (a gauge beside the sticks) stays in sight.
/// </summary>
public sealed class TouchCanvas : Component
{
    public GameObject[] Parts = [];

    protected override void OnEnable() => Apply();
    protected override void Update() => Apply();
    protected override void LateUpdate() => Apply();

    protected override void OnDisable() => Show(true); // as built, for whoever switches it on next

    // Under a card (the objective, a pause, a result) the controls make way too, so the card stands alone.
    private void Apply() => Show(OnScreenControls.Of(World).TouchShown && !UserInterface.Of(World).ModalOpen);

    private void Show(bool shown)
    {
        if (Parts.Length > 0)
        {
            foreach (var part in Parts) part.SetActive(shown);
            return;
        }
        if (GetComponent<Canvas>() is { } canvas) canvas.Shown = shown;
    }
}
