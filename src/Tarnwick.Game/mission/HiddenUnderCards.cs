using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Puts a canvas of the heads-up display out of sight while a card or dialog is open (the
/// objective, pause, result cards, an ad), so the card stands alone on the dimmed world. The
/// canvas' objects stay live.
/// </summary>
public sealed class HiddenUnderCards : Component
{
    protected override void Update() => Apply();
    protected override void OnDisable() => Show(true);

    /// <summary>Also as the frame ends, so a card opened by this frame's scripts does not show the HUD over it for a frame.</summary>
    protected override void LateUpdate() => Apply();

    private void Apply() => Show(!UserInterface.Of(World).ModalOpen);

    private void Show(bool shown)
    {
        if (GetComponent<Canvas>() is { } canvas) canvas.Shown = shown;
    }
}
