/*
 * Checks rebinding of keys and gamepad buttons through KeyBindingOptions, and the input table the
 * game reads as a result. Start builds a World on a store, and a second call with that store shows
 * what the next run loads. An action has a primary key, a secondary key and a pad button, each
 * with its own saved entry. InputBindings.Default is the reference for resets and for damaged
 * entries.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

public class KeyBindingOptionsTests
{
    private static (World World, KeyBindingOptions Keys) Start(MemoryKeyValueStore store)
    {
        var world = new World(new WorldOptions { Store = store });
        return (world, KeyBindingOptions.Of(world));
    }

    /// <summary>
    /// Keys, buttons and axis are compared one by one, so a failure tells which part differs; the
    /// assertion compares arrays by content, so a copy passes.
    /// </summary>
    private static void AssertShipped(World world, InputAction action)
    {
        var (shipped, bound) = (InputBindings.Default[action], world.Input.Bindings[action]);
        Assert.Equal(shipped.Keys, bound.Keys);
        Assert.Equal(shipped.Buttons, bound.Buttons);
        Assert.Equal(shipped.Axis, bound.Axis);
    }

    private static string[] Warnings(World world) =>
        world.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text).ToArray();

    [Fact]
    public void A_rebound_key_works_the_action_at_once_is_saved_and_comes_back_in_the_next_run()
    {
        var store = new MemoryKeyValueStore();
        var (world, keys) = Start(store);
        // This declares a real variable named _, which disposes the world when the test ends; the
        // _ inside a later deconstruction is still a discard.
        using var _ = world;
        var before = world.Input.Bindings;

        keys.SetKey(InputAction.Accelerate, BindingSlot.Primary, Key.I);
        keys.SetKey(InputAction.Brake, BindingSlot.Secondary, null);
        keys.SetButton(InputAction.Handbrake, GamepadButton.North);

        Assert.NotSame(before, world.Input.Bindings); // captions re-read a table they have not shown yet
        Assert.Equal([Key.I, Key.Up], world.Input.Bindings[InputAction.Accelerate].Keys);
        Assert.Equal(InputBindings.Default[InputAction.Accelerate].Axis, world.Input.Bindings[InputAction.Accelerate].Axis);
        var (next, _) = Start(store);
        Assert.Equal([Key.I, Key.Up], next.Input.Bindings[InputAction.Accelerate].Keys);
        // Brake ships with S and Down; null empties the secondary slot, and the list shrinks to S.
        Assert.Equal([Key.S], next.Input.Bindings[InputAction.Brake].Keys);
        Assert.Equal([GamepadButton.North], next.Input.Bindings[InputAction.Handbrake].Buttons);
        AssertShipped(next, InputAction.Interact);
        Assert.Empty(Warnings(next));
    }

    [Fact]
    public void A_key_moved_into_its_own_other_slot_leaves_the_first_and_a_cleared_primary_keeps_the_secondary_second()
    {
        var (world, keys) = Start(new MemoryKeyValueStore());
        using var _ = world;
        // Up is already the secondary key. Moving it to primary must empty the old slot, or the
        // action would hold Up twice.
        keys.SetKey(InputAction.Accelerate, BindingSlot.Primary, Key.Up);
        Assert.Equal([Key.Up], world.Input.Bindings[InputAction.Accelerate].Keys);
        Assert.Null(keys.KeyOf(InputAction.Accelerate, BindingSlot.Secondary));

        keys.SetKey(InputAction.Brake, BindingSlot.Primary, null);
        Assert.Null(keys.KeyOf(InputAction.Brake, BindingSlot.Primary));
        // The slots keep their places: Down does not move up to primary, although the list of keys
        // has only one entry left.
        Assert.Equal(Key.Down, keys.KeyOf(InputAction.Brake, BindingSlot.Secondary));
    }

    [Theory]
    // A key used by another action counts only where both are asked for at once.
    [InlineData(InputAction.Accelerate, Key.S, InputAction.Brake)]
    [InlineData(InputAction.Accelerate, Key.R, InputAction.ToolUp)]
    [InlineData(InputAction.WalkForward, Key.Enter, InputAction.Interact)]
    [InlineData(InputAction.Accelerate, Key.P, InputAction.Pause)]
    [InlineData(InputAction.WalkForward, Key.R, null)]           // tools work only at the wheel
    [InlineData(InputAction.Accelerate, Key.Tab, null)]          // the menus read their own keys
    [InlineData(InputAction.Confirm, Key.Escape, InputAction.Back)]
    [InlineData(InputAction.Accelerate, Key.I, null)]
    public void Conflicts_are_found_within_what_the_player_does_at_the_time(InputAction action, Key key, InputAction? expected)
    {
        var (_, keys) = Start(new MemoryKeyValueStore());
        // Null means the key is free for this action. R shows the rule: it clashes with
        // Accelerate, since tools are worked while driving, but not with WalkForward.
        Assert.Equal(expected, keys.KeyConflict(action, key));
    }

    [Fact]
    public void A_swap_gives_the_other_action_the_old_key_in_the_slot_that_held_the_new_one()
    {
        var (world, keys) = Start(new MemoryKeyValueStore());
        using var _ = world;
        // Accelerate holds W and Up, Brake S and Down. Down goes to Accelerate's primary slot, and
        // the W it replaces lands in Brake's secondary slot, where Down was.
        keys.SwapKey(InputAction.Accelerate, BindingSlot.Primary, Key.Down); // Brake's secondary
        keys.SwapButton(InputAction.Handbrake, GamepadButton.North);          // Interact's

        Assert.Equal([Key.Down, Key.Up], world.Input.Bindings[InputAction.Accelerate].Keys);
        Assert.Equal([Key.S, Key.W], world.Input.Bindings[InputAction.Brake].Keys);
        // East is the button Handbrake gave up, so neither action is left without one.
        Assert.Equal([GamepadButton.East], world.Input.Bindings[InputAction.Interact].Buttons);
        Assert.Equal([GamepadButton.North], world.Input.Bindings[InputAction.Handbrake].Buttons);
    }

    [Fact]
    public void Reset_puts_one_group_back_and_reset_all_every_group()
    {
        var store = new MemoryKeyValueStore();
        var (world, keys) = Start(store);
        using var _ = world;
        keys.SetKey(InputAction.Accelerate, BindingSlot.Primary, Key.I);
        keys.SetKey(InputAction.ToolUp, BindingSlot.Primary, Key.U);

        keys.Reset(KeyGroup.Tools);
        AssertShipped(world, InputAction.ToolUp);
        // The key from another group is still the player's, so the reset touched the tools alone.
        Assert.Equal(Key.I, keys.KeyOf(InputAction.Accelerate, BindingSlot.Primary));

        keys.ResetAll();
        // Checked in a new run, because clearing the table without clearing the save would bring
        // the old keys back.
        var (next, _) = Start(store);
        foreach (var action in Enum.GetValues<InputAction>())
            AssertShipped(next, action);
    }

    [Fact]
    public void Damaged_or_unknown_saved_entries_give_those_actions_their_defaults_with_one_warning()
    {
        var store = new MemoryKeyValueStore();
        // Keys are saved as their number plus one, as the good entry below shows, so a value
        // beyond the count names no key.
        store.SetInt(KeyBindingOptions.SavedKey(InputAction.Accelerate, BindingSlot.Primary), KeyNames.Count + 5); // no such key
        store.SetInt(KeyBindingOptions.SavedKey(InputAction.Brake, BindingSlot.Pad), -7);
        // A value of the wrong type: this slot's entry is read as a whole number elsewhere.
        store.SetFloat(KeyBindingOptions.SavedKey(InputAction.Handbrake, BindingSlot.Secondary), 2.5f);
        store.SetInt(KeyBindingOptions.SavedKey(InputAction.ToolUp, BindingSlot.Primary), (int)Key.U + 1); // a good one
        var (world, _) = Start(store);
        using var _ = world;

        AssertShipped(world, InputAction.Accelerate);
        AssertShipped(world, InputAction.Brake);
        AssertShipped(world, InputAction.Handbrake);
        Assert.Equal([Key.U], world.Input.Bindings[InputAction.ToolUp].Keys);
        // Several bad entries share one warning that names the actions, while the good ToolUp
        // entry is still honoured.
        var warning = Assert.Single(Warnings(world));
        Assert.Contains("Accelerate", warning);
        Assert.Contains("Brake", warning);
        // Mended in the save, so the next run starts clean.
        var (next, _) = Start(store);
        Assert.Empty(Warnings(next));
    }

    [Fact]
    public void Every_action_has_a_group_and_a_name_a_player_reads()
    {
        foreach (var action in Enum.GetValues<InputAction>())
        {
            // The result is dropped because an action without a group can show itself here only by
            // an exception.
            _ = KeyGroups.Of(action);
            // A capital that first appears after the start gives away a raw identifier:
            // "SteerLeft" would fail on its L, at index 5, where "Steer left" passes.
            Assert.DoesNotContain(ActionNames.Of(action), c => char.IsUpper(c) && ActionNames.Of(action).IndexOf(c) > 0);
        }
        Assert.Equal("Tool 2 up", ActionNames.Of(InputAction.Tool2Up));
        Assert.Equal("Steer left", ActionNames.Of(InputAction.SteerLeft));
    }
}
