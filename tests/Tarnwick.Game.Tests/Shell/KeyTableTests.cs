/*
 * Works the key table through clicks and reported input: a click on a cell makes it wait, and the
 * next fitting key, button or wheel turn is bound to it. If another action uses that input, a
 * conflict panel opens, and the click on SwapKeys or KeepKeys decides. The tests read the outcome
 * from the world's input bindings, which the game itself uses, and now and then from the captions.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>The settings' key table worked as a player works it: a row, then the key or button.</summary>
public class KeyTableTests
{
    /// <summary>
    /// Opens the table on the group that holds Accelerate and Brake. The caller owns the run and
    /// has to dispose it.
    /// </summary>
    private static MenuRun AtKeys()
    {
        var run = new MenuRun().AtMenu();
        run.Click("Settings");
        run.Click("Tab Keys");
        return run;
    }

    private static Key[] Keys(MenuRun run, InputAction action) => run.World.Input.Bindings[action].Keys;

    [Fact]
    public void A_key_another_action_uses_is_named_and_swapped_only_when_the_player_agrees()
    {
        using var run = AtKeys();
        run.Click("Rebind Accelerate");
        run.Key(Key.S);
        Assert.True(run.Active("Keys Conflict"));
        Assert.Contains("Brake", run.Get<Text>("Conflict Text").Value);
        run.Click("KeepKeys");
        // Keeping must leave both actions as shipped; the offered S may not have been written
        // before the answer.
        Assert.Equal([Key.W, Key.Up], Keys(run, InputAction.Accelerate));
        Assert.Equal([Key.S, Key.Down], Keys(run, InputAction.Brake));

        run.Click("Rebind Accelerate");
        run.Key(Key.S);
        run.Click("SwapKeys");
        Assert.False(run.Active("Keys Conflict"));
        Assert.Equal([Key.S, Key.Up], Keys(run, InputAction.Accelerate));
        // W, the key Accelerate gave up, takes the primary slot S came from, and Down stays where
        // it was.
        Assert.Equal([Key.W, Key.Down], Keys(run, InputAction.Brake));
        // The other action's cell has to be redrawn too, although the player never clicked it.
        Assert.Equal("W", run.Object("Rebind Brake").GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void Backspace_clears_the_second_key_a_pad_cell_waits_through_keys_for_a_button()
    {
        using var run = AtKeys();
        run.Click("Rebind Handbrake Secondary");
        run.Key(Key.Backspace);
        run.Click("Rebind Brake Secondary");
        run.Key(Key.Backspace);
        // Down was the secondary key, so clearing it leaves S alone.
        Assert.Equal([Key.S], Keys(run, InputAction.Brake));
        Assert.False(run.Active("quitPanel")); // Backspace is also Back: the wait took it

        run.Click("Rebind Brake Pad");
        run.Key(Key.K); // not a pad button: still waiting
        Assert.NotNull(run.Get<KeyTable>("Keys Page").Waiting);
        run.World.Input.ReportButton(GamepadButton.DPadUp);
        // Reported input is taken up as frames run, so the wait can end only after this.
        run.Frames(2);
        Assert.Null(run.Get<KeyTable>("Keys Page").Waiting);
        Assert.Contains("Tool 2 up", run.Get<Text>("Conflict Text").Value); // the d-pad works the second part at the wheel
        run.Click("SwapKeys");
        Assert.Equal([GamepadButton.DPadUp], run.World.Input.Bindings[InputAction.Brake].Buttons);
        // West was Brake's button before the swap and passes to the action that lost DPadUp.
        Assert.Equal([GamepadButton.West], run.World.Input.Bindings[InputAction.Tool2Up].Buttons);
    }

    [Fact]
    public void The_reset_of_a_group_leaves_the_others_and_the_table_opens_again_on_the_sound_section()
    {
        using var run = AtKeys();
        run.Click("Rebind Accelerate");
        run.Key(Key.I);
        run.Click("Keys Tools");
        Assert.True(run.Active("Rebind ToolUp"));
        // Only the chosen group's cells are active, so a cell of another group cannot be clicked
        // until its group is shown.
        Assert.False(run.Active("Rebind Accelerate"));
        run.Click("Rebind ToolUp");
        run.Key(Key.U);
        run.Click("ResetGroupKeys");
        Assert.Equal([Key.R], Keys(run, InputAction.ToolUp));
        Assert.Equal(Key.I, Keys(run, InputAction.Accelerate)[0]);

        run.Click("BackFromSettings");
        // Leaving and coming back must not reopen the keys section that was showing.
        run.Click("Settings");
        Assert.True(run.Active("soundB"));
        Assert.False(run.Active("Keys Page"));
    }

    [Fact]
    public void The_mouse_wheel_turned_while_a_cell_waits_binds_the_bucket_to_it()
    {
        using var run = AtKeys();
        run.Click("Keys Tools");
        run.Click("Rebind Tool3Up");
        // A wheel turn is bound as if it were a key: a positive turn becomes WheelUp, a negative
        // one WheelDown.
        run.World.Input.ReportScrollWheel(1);
        // The first binding has to be finished before the next cell is clicked, or the second turn
        // could reach the wrong wait.
        run.Frames(2);
        run.Click("Rebind Tool3Down");
        run.World.Input.ReportScrollWheel(-1);
        run.Frames(2);

        Assert.Equal([Key.WheelUp], Keys(run, InputAction.Tool3Up));
        Assert.Equal([Key.WheelDown], Keys(run, InputAction.Tool3Down));
        Assert.Equal("WheelUp", run.Object("Rebind Tool3Up").GetComponentInChildren<Text>()!.Value);
    }
}
