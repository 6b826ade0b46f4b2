using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>Which of an action's bindings a settings row changes.</summary>
public enum BindingSlot { Primary, Secondary, Pad }

/// <summary>
/// The player's key table, saved as it changes and put into the world's input at once (as a new
/// table, so every caption that reads the world's bindings follows). Each action keeps a primary
/// and a secondary key and a gamepad button; its stick direction stays the shipped one. Saved as
/// "Bind{Action}{Slot}" integers: 0 (absent) the shipped binding, −1 none, else the key or button
/// number plus one. A save holding anything else for an action gives that action its shipped
/// binding back, with one warning for the whole table.
/// </summary>
public sealed class KeyBindingOptions : IWorldService<KeyBindingOptions>
{
    private const int Shipped = 0, None = -1;
    private static readonly BindingSlot[] Slots = Enum.GetValues<BindingSlot>();
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly IKeyValueStore store;
    private readonly InputState input;
    private readonly int[,] codes = new int[Enum.GetValues<InputAction>().Length, Slots.Length];

    private KeyBindingOptions(World world)
    {
        store = world.Store;
        input = world.Input;
        var unreadable = new List<InputAction>();
        foreach (var action in Enum.GetValues<InputAction>())
        {
            int[] saved = Slots.Select(slot => store.GetInt(SavedKey(action, slot))).ToArray();
            if (!saved.Select((code, i) => Readable(Slots[i], code)).All(ok => ok))
            {
                unreadable.Add(action);
                foreach (var slot in Slots) store.SetInt(SavedKey(action, slot), Shipped);
                continue;
            }
            for (int i = 0; i < saved.Length; i++) codes[(int)action, i] = saved[i];
        }
        if (unreadable.Count > 0)
            world.Log.Warning($"The saved keys for {string.Join(", ", unreadable)} could not be read; they are back to their defaults.");
        Apply();
    }

    static KeyBindingOptions IWorldService<KeyBindingOptions>.Create(World world) => new(world);

    public static KeyBindingOptions Of(World world) => world.Service<KeyBindingOptions>();

    public static string SavedKey(InputAction action, BindingSlot slot) => $"Bind{action}{slot}";

    public Key? KeyOf(InputAction action, BindingSlot slot)
    {
        var shipped = InputBindings.Default[action].Keys;
        int index = slot == BindingSlot.Primary ? 0 : 1;
        return codes[(int)action, (int)slot] switch
        {
            Shipped => shipped.Length > index ? shipped[index] : null,
            None => null,
            var code => (Key)(code - 1),
        };
    }

    public GamepadButton? ButtonOf(InputAction action) => input.Bindings[action].Buttons is [var first, ..] ? first : null;

    /// <summary>Another action that the key asks for while this one is asked for too (driving, walking or the menus), if any.</summary>
    public InputAction? KeyConflict(InputAction action, Key key) =>
        Others(action).Cast<InputAction?>().FirstOrDefault(other => input.Bindings[other!.Value].Keys.Contains(key));

    public InputAction? ButtonConflict(InputAction action, GamepadButton button) =>
        Others(action).Cast<InputAction?>().FirstOrDefault(other => ButtonOf(other!.Value) == button);

    /// <summary>The key for one of the action's two key slots; null clears it. The same key in its other slot leaves that one.</summary>
    public void SetKey(InputAction action, BindingSlot slot, Key? key)
    {
        if (slot == BindingSlot.Pad) throw new ArgumentException("the pad slot takes a button", nameof(slot));
        var otherSlot = slot == BindingSlot.Primary ? BindingSlot.Secondary : BindingSlot.Primary;
        if (key is { } k && KeyOf(action, otherSlot) == k) Store(action, otherSlot, None);
        Store(action, slot, key is { } chosen ? (int)chosen + 1 : None);
        Apply();
    }

    public void SetButton(InputAction action, GamepadButton? button)
    {
        Store(action, BindingSlot.Pad, button is { } chosen ? (int)chosen + 1 : None);
        Apply();
    }

    /// <summary>The key goes to the action, and the action that had it takes the action's old key in its place.</summary>
    public void SwapKey(InputAction action, BindingSlot slot, Key key)
    {
        var old = KeyOf(action, slot);
        if (KeyConflict(action, key) is { } other)
        {
            var otherSlot = KeyOf(other, BindingSlot.Primary) == key ? BindingSlot.Primary : BindingSlot.Secondary;
            Store(other, otherSlot, old is { } given ? (int)given + 1 : None);
        }
        SetKey(action, slot, key);
    }

    public void SwapButton(InputAction action, GamepadButton button)
    {
        var old = ButtonOf(action);
        if (ButtonConflict(action, button) is { } other) Store(other, BindingSlot.Pad, old is { } given ? (int)given + 1 : None);
        SetButton(action, button);
    }

    public void Reset(KeyGroup group)
    {
        foreach (var action in KeyGroups.Actions(group))
            foreach (var slot in Slots) Store(action, slot, Shipped);
        Apply();
    }

    public void ResetAll()
    {
        foreach (var group in Enum.GetValues<KeyGroup>()) Reset(group);
    }

    private IEnumerable<InputAction> Others(InputAction action) =>
        Enum.GetValues<InputAction>().Where(other => other != action && KeyGroups.SameContext(action, other));

    private void Store(InputAction action, BindingSlot slot, int code)
    {
        codes[(int)action, (int)slot] = code;
        store.SetInt(SavedKey(action, slot), code);
    }

    private static bool Readable(BindingSlot slot, int code) =>
        code is Shipped or None || code > 0 && code <= (slot == BindingSlot.Pad ? ButtonCount : KeyNames.Count);

    private void Apply() => input.Bindings = new InputBindings(InputBindings.Default.All.Select(Chosen));

    private ActionBinding Chosen(ActionBinding shipped)
    {
        var keys = new[] { KeyOf(shipped.Action, BindingSlot.Primary), KeyOf(shipped.Action, BindingSlot.Secondary) }
            .OfType<Key>().Distinct().ToArray();
        var buttons = codes[(int)shipped.Action, (int)BindingSlot.Pad] switch
        {
            Shipped => shipped.Buttons,
            None => [],
            var code => new[] { (GamepadButton)(code - 1) },
        };
        return shipped with { Keys = keys, Buttons = buttons };
    }
}
