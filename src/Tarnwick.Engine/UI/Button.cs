using System.Numerics;
using System.Text.Json.Nodes;

namespace Tarnwick.Engine;

/// <summary>
/// A pressable control over the image on its object. A press raises <see cref="OnPress"/>, the end
/// of that press <see cref="OnRelease"/> (wherever the pointer is, so held buttons always let go),
/// and a press that ends over the button <see cref="OnClick"/>. A button that is not interactable
/// raises nothing, shows its disabled look, and still blocks the pointer.
/// </summary>
public sealed class Button : Component, IPointerHandler, IScriptPointerTarget, IDumpable
{
    public bool Interactable { get; set; } = true;

    public ButtonLook Normal { get; set; } = new(Color.White);
    public ButtonLook Hover { get; set; } = new(new Color(1.08f, 1.08f, 1.08f));
    public ButtonLook Pressed { get; set; } = new(new Color(0.78f, 0.78f, 0.78f));
    public ButtonLook Disabled { get; set; } = new(new Color(0.6f, 0.6f, 0.6f, 0.55f));

    public UIEvent OnClick { get; } = new();
    public UIEvent OnPress { get; } = new();
    public UIEvent OnRelease { get; } = new();

    public bool IsHeld { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>The image the button shows and is hit through; its picture can be changed at any time.</summary>
    public Image? Image => GetComponent<Image>();

    public ButtonLook CurrentLook =>
        !Interactable ? Disabled
        : IsHeld && IsHovered ? Pressed
        : IsHeld || IsHovered ? Hover
        : Normal;

    protected override void OnEnable() => UserInterface.Of(World).Add(this);

    protected override void OnDisable()
    {
        UserInterface.Of(World).Remove(this);
        IsHovered = false;
        if (IsHeld) EndPress(over: false);
    }

    /// <summary>Puts the current look on the image; the interface does this every frame before drawing.</summary>
    internal void ApplyLook()
    {
        if (Image is not { } image) return;
        var look = CurrentLook;
        image.Tint = look.Tint;
        image.PictureOverride = look.Picture;
    }

    void IPointerHandler.PointerDown(Vector2 position)
    {
        if (!Interactable) return;
        IsHeld = true;
        IsHovered = true;
        OnPress.Invoke();
    }

    void IPointerHandler.PointerDrag(Vector2 position) { }

    void IPointerHandler.PointerUp(bool over)
    {
        if (IsHeld) EndPress(over);
    }

    void IPointerHandler.PointerHover(bool over) => IsHovered = over;

    private void EndPress(bool over)
    {
        IsHeld = false;
        OnRelease.Invoke();
        if (over && Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    /// <summary>A tap: press, release and click, as a pointer would do it in one go.</summary>
    public void ScriptClick()
    {
        if (!AcceptsScript()) return;
        ((IPointerHandler)this).PointerDown(default);
        EndPress(over: true);
        IsHovered = false;
    }

    public void ScriptPress()
    {
        if (AcceptsScript() && !IsHeld) ((IPointerHandler)this).PointerDown(default);
    }

    /// <summary>Ends a scripted press as a finger lifted on the button would: release, then click.</summary>
    public void ScriptRelease()
    {
        if (!IsHeld) return;
        EndPress(over: true);
        IsHovered = false;
    }

    /// <summary>Scripted input obeys what a player's pointer would: no hidden, disabled or dialog-covered buttons.</summary>
    private bool AcceptsScript() =>
        Interactable && IsActiveAndEnabled && !UserInterface.Of(World).IsBelowModal(this);

    public void DumpInto(JsonObject fields)
    {
        fields["interactable"] = Interactable;
        if (UserInterface.Of(World).Focus is { Visible: true } focus && focus.Focused == this) fields["focused"] = true;
    }
}
