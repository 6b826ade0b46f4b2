using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// Makes a pad button's state plain beyond its face's tint: its icon, label and key plate fade
/// with it while it is disabled, and its face darkens as if pushed while one of its keys is
/// held, so a player on the keyboard sees which control the key works.
/// </summary>
public sealed class ControlFace : Component
{
    public const float DisabledAlpha = 0.35f;

    private Button? button;
    private Image? face;
    private Color faceColor;
    private InputAction[] keys = [];
    private Widget[] marks = [];
    private Color[] colors = [];
    private bool? shownInteractable;
    private bool shownKeyDown;

    /// <summary>Whether one of the button's keys is held and shown on its face.</summary>
    public bool KeyDown => shownKeyDown;

    protected override void Start()
    {
        button = GetComponent<Button>();
        face = GetComponent<Image>();
        faceColor = face?.Color ?? Color.White;
        keys = GetComponentInChildren<KeyHint>()?.Actions ?? [];
        marks = GetComponentsInChildren<Widget>().Where(w => w.GameObject != GameObject).ToArray();
        colors = marks.Select(m => m.Color).ToArray();
    }

    private bool AnyKeyDown()
    {
        foreach (var action in keys)
            if (World.Input.IsActionDown(action)) return true;
        return false;
    }

    protected override void OnDisable()
    {
        if (shownKeyDown && face is not null) face.Color = faceColor;
        shownKeyDown = false;
    }

    protected override void LateUpdate()
    {
        if (button is null) return;
        if (shownInteractable != button.Interactable)
        {
            shownInteractable = button.Interactable;
            float alpha = button.Interactable ? 1f : DisabledAlpha;
            for (int i = 0; i < marks.Length; i++) marks[i].Color = colors[i].WithAlpha(colors[i].A * alpha);
        }
        bool keyDown = button.Interactable && AnyKeyDown();
        if (keyDown == shownKeyDown || face is null) return;
        shownKeyDown = keyDown;
        face.Color = keyDown ? faceColor * ControlWidgets.Pushed.Tint : faceColor;
    }
}
