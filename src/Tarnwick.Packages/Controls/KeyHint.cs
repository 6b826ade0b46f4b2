using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// Shows on its label the keys that ask for some actions, read from the world's bindings: "W" for
/// the gas pedal, "R / F" for a stick's two directions. The label follows the table the player
/// actually has, not a copy of it, and reads it again whenever the world is given another table.
/// </summary>
public sealed class KeyHint : Component
{
    public InputAction[] Actions = [];
    /// <summary>
    /// For a sentence that names several keys: each entry's keys go where its index is in
    /// <see cref="Format"/> ("walk with {0}, get in with {1}"). Without slots every action of
    /// <see cref="Actions"/> goes into {0}.
    /// </summary>
    public InputAction[][] Slots = [];
    /// <summary>What the label reads, with {0} where the keys go: "Boom  {0}".</summary>
    public string Format = "{0}";

    public string Keys { get; private set; } = "";

    private InputBindings? shown;

    protected override void OnEnable() => Refresh();

    /// <summary>Again before its first frame: a hint made live before its actions were set reads them here.</summary>
    protected override void Start() => Refresh();

    protected override void LateUpdate()
    {
        if (!ReferenceEquals(shown, World.Input.Bindings)) Refresh();
    }

    private void Refresh()
    {
        shown = World.Input.Bindings;
        var groups = Slots.Length > 0 ? Slots.Select(KeysOf).ToArray() : [KeysOf(Actions)];
        Keys = string.Join(" / ", groups.Where(k => k.Length > 0));
        var label = GetComponent<Text>();
        object[] args = groups;
        if (label is not null) label.Value = string.Format(Format, args);
        if (Transform.Parent?.GameObject is not { Name: ControlWidgets.KeyPlateName } plate) return;
        // An action no key asks for leaves nothing to show: hide the plate rather than show it empty.
        if (plate.GetComponent<Image>() is { } backing) backing.Enabled = Keys.Length > 0;
        if (plate.GetComponent<RectTransform>() is { } rect && label is not null)
            rect.SizeDelta = rect.SizeDelta with { X = 14 + Keys.Length * label.FontSize * 0.62f };
    }

    private string KeysOf(InputAction[] actions) => string.Join(" / ", actions.Select(FirstKey).Where(k => k.Length > 0));

    private string FirstKey(InputAction action) =>
        World.Input.Bindings[action].Keys is [var key, ..] ? KeyNames.NameOf(key) : "";
}
