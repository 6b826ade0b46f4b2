using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The settings' key table: one row per action of the group on show, with its primary and
/// secondary key and its gamepad button. Choosing a key cell waits for the next key or gamepad
/// button (Escape cancels, Backspace clears the secondary key); one that another action uses at
/// the same time is named, and the two are swapped only when the player agrees.
/// </summary>
public sealed class KeyTable : Component
{
    /// <summary>The captions of one action's row.</summary>
    public sealed record Row(Text Primary, Text Secondary, Text Pad);

    public readonly Dictionary<InputAction, Row> rows = [];
    public readonly Dictionary<KeyGroup, GameObject> groupPages = [];
    public readonly Dictionary<KeyGroup, Image> groupTabs = [];
    public Color chosenTab, otherTab;
    public Text prompt = null!;
    public GameObject conflictPanel = null!;
    public Text conflictText = null!;

    // The captor is a token of its own: the menus' focus would read the keys of a captor on its canvas.
    private readonly object listener = new();
    private (InputAction Action, BindingSlot Slot)? waiting;
    private long waitingSince;
    private bool releaseNextFrame;
    private (InputAction Action, BindingSlot Slot, Key? Key, GamepadButton? Button)? offered;
    private InputBindings? shown;

    public KeyGroup Group { get; private set; }

    /// <summary>The key cell the table waits on, if any.</summary>
    public (InputAction Action, BindingSlot Slot)? Waiting => waiting;

    protected override void OnEnable()
    {
        ShowGroup(Group);
        conflictPanel.SetActive(false);
        prompt.Value = "";
    }

    protected override void OnDisable()
    {
        waiting = null;
        shown = null;
        offered = null;
        World.Input.Release(listener);
    }

    public void ChooseGroup(KeyGroup group)
    {
        SceneSounds.PlayClick(World);
        ShowGroup(group);
    }

    private void ShowGroup(KeyGroup group)
    {
        Group = group;
        foreach (var (key, page) in groupPages) page.SetActive(key == group);
        foreach (var (key, tab) in groupTabs) tab.Color = key == group ? chosenTab : otherTab;
    }

    /// <summary>Waits for the key of the action's cell.</summary>
    public void Choose(InputAction action, BindingSlot slot)
    {
        SceneSounds.PlayClick(World);
        offered = null;
        conflictPanel.SetActive(false);
        waiting = (action, slot);
        waitingSince = World.Time.FrameCount;
        World.Input.Capture(listener);
        shown = null; // puts back a cell left waiting, before this one shows that it waits
        ShowBindings();
        var row = rows[action];
        (slot switch { BindingSlot.Primary => row.Primary, BindingSlot.Secondary => row.Secondary, _ => row.Pad }).Value = "…";
        prompt.Value = slot == BindingSlot.Pad
            ? $"Press a gamepad button for {ActionNames.Of(action)}.  Escape cancels, Backspace clears it."
            : $"Press a key or a gamepad button for {ActionNames.Of(action)}.  Escape cancels, Backspace clears the second key.";
    }

    public void ResetGroup()
    {
        SceneSounds.PlayClick(World);
        KeyBindingOptions.Of(World).Reset(Group);
        prompt.Value = $"The {Group} keys are back to their defaults.";
    }

    public void ResetAll()
    {
        SceneSounds.PlayClick(World);
        KeyBindingOptions.Of(World).ResetAll();
        prompt.Value = "Every key is back to its default.";
    }

    /// <summary>The player agrees: the offered key goes to the action, and its old one to the action that had it.</summary>
    public void SwapKeys()
    {
        SceneSounds.PlayClick(World);
        if (offered is not { } o) return;
        var options = KeyBindingOptions.Of(World);
        if (o.Key is { } key) options.SwapKey(o.Action, o.Slot, key);
        else if (o.Button is { } button) options.SwapButton(o.Action, button);
        CloseOffer("Swapped.");
    }

    public void KeepKeys()
    {
        SceneSounds.PlayClick(World);
        CloseOffer("Nothing changed.");
    }

    protected override void Update()
    {
        if (releaseNextFrame)
        {
            // A frame later, so the key that ended the wait (Escape) is not read again as the menu's Back.
            World.Input.Release(listener);
            releaseNextFrame = false;
        }
        if (waiting is { } cell && World.Time.FrameCount > waitingSince) Listen(cell);
        if (!ReferenceEquals(shown, World.Input.Bindings)) ShowBindings();
    }

    private void Listen((InputAction Action, BindingSlot Slot) cell)
    {
        var input = World.Input;
        var key = input.FirstKeyPressed(listener);
        var button = input.FirstButtonPressed(listener);
        if (key is null && button is null) return;
        // The gamepad cell waits on through keys other than the two that end a wait.
        if (cell.Slot == BindingSlot.Pad && key is not (null or Key.Escape or Key.Backspace)) return;
        waiting = null;
        releaseNextFrame = true;
        shown = null; // the waiting cell shows its binding again
        var options = KeyBindingOptions.Of(World);
        if (key == Key.Escape) prompt.Value = "Nothing changed.";
        else if (key == Key.Backspace && cell.Slot == BindingSlot.Pad)
        {
            options.SetButton(cell.Action, null);
            prompt.Value = $"{ActionNames.Of(cell.Action)} has no gamepad button now.";
        }
        else if (key == Key.Backspace)
        {
            options.SetKey(cell.Action, BindingSlot.Secondary, null);
            prompt.Value = $"{ActionNames.Of(cell.Action)} has no second key now.";
        }
        else if (key is { } k)
        {
            if (options.KeyConflict(cell.Action, k) is { } other) Offer((cell.Action, cell.Slot, k, null), KeyNames.NameOf(k), other);
            else Bound(() => options.SetKey(cell.Action, cell.Slot, k), KeyNames.NameOf(k), cell.Action);
        }
        else if (button is { } b)
        {
            if (options.ButtonConflict(cell.Action, b) is { } other) Offer((cell.Action, BindingSlot.Pad, null, b), PadNames.Of(b), other);
            else Bound(() => options.SetButton(cell.Action, b), PadNames.Of(b), cell.Action);
        }
    }

    private void Bound(Action bind, string what, InputAction action)
    {
        bind();
        prompt.Value = $"{what} now works {ActionNames.Of(action)}.";
    }

    private void Offer((InputAction, BindingSlot, Key?, GamepadButton?) change, string what, InputAction other)
    {
        offered = change;
        prompt.Value = "";
        conflictText.Value = $"{what} already works {ActionNames.Of(other)}. Swap the two?";
        conflictPanel.SetActive(true);
    }

    private void CloseOffer(string message)
    {
        offered = null;
        conflictPanel.SetActive(false);
        prompt.Value = message;
    }

    private void ShowBindings()
    {
        shown = World.Input.Bindings;
        var options = KeyBindingOptions.Of(World);
        foreach (var (action, row) in rows)
        {
            row.Primary.Value = Caption(options.KeyOf(action, BindingSlot.Primary));
            row.Secondary.Value = Caption(options.KeyOf(action, BindingSlot.Secondary));
            row.Pad.Value = options.ButtonOf(action) is { } button ? PadNames.Of(button) : "-";
        }
    }

    private static string Caption(Key? key) => key is { } k ? KeyNames.NameOf(k) : "-";
}
