/*
 * Checks the small script language that drives a game from text: ScriptParser turns lines into
 * commands, and ScriptRunner carries them out against a World. BeforeFrame has to be called before
 * each Step, because it sets the input that the frame then reads. Mistakes surface as a
 * ScriptException with the line number, either while parsing or, when they depend on the world,
 * while running.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class ScriptTests
{
    /// <summary>
    /// Line numbers start at 1 and count comments and blank lines too: in "frames 1\n\nexplode now"
    /// the bad line is 3. A tap takes exactly two numbers, neither of them negative.
    /// </summary>
    [Theory]
    [InlineData("wait abc", 1)]
    [InlineData("# comment\nframes 2.5", 2)]
    [InlineData("frames 1\n\nexplode now", 3)]
    [InlineData("click", 1)]
    [InlineData("dump everything", 1)]
    [InlineData("wait -1", 1)]
    [InlineData("tap 200", 1)]
    [InlineData("tap 200 six", 1)]
    [InlineData("tap -4 10", 1)]
    [InlineData("frames 1\ntap 1 2 3", 2)]
    public void Bad_lines_are_reported_with_their_number(string script, int line)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));
        Assert.Equal(line, e.Line);
    }

    [Theory]
    [InlineData("2", Key.Digit2)]
    [InlineData("0", Key.Digit0)]
    [InlineData("space", Key.Space)]
    [InlineData("Escape", Key.Escape)]
    [InlineData("Enter", Key.Enter)]
    [InlineData("Left", Key.Left)]
    [InlineData("w", Key.W)]
    [InlineData("F12", Key.F12)]
    [InlineData("-", Key.Minus)]
    [InlineData("LeftShift", Key.LeftShift)]
    [InlineData("esc", Key.Escape)]
    [InlineData("Shift", Key.LeftShift)]
    [InlineData("PgDn", Key.PageDown)]
    public void Keys_go_by_the_names_on_their_keycaps(string name, Key key)
    {
        // The three verbs must read names alike, so each name is tried with each verb. Single also
        // shows that a line gives one command.
        foreach (var verb in new[] { "key", "hold", "unhold" })
            Assert.Equal(key, Assert.Single(ScriptParser.Parse($"{verb} {name}")).Key);
    }

    [Fact]
    public void Every_key_has_one_name_that_names_it_back()
    {
        var names = Enum.GetValues<Key>().Select(KeyNames.NameOf).ToList();
        // Compared without regard to case, because scripts may write "w" for W, so two names that
        // differ only in case would be ambiguous.
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // Runs over the whole enum, so a key added to Key without a name that parses back to it
        // fails here.
        foreach (var key in Enum.GetValues<Key>())
            Assert.True(KeyNames.TryParse(KeyNames.NameOf(key), out var back) && back == key, key.ToString());
    }

    /// <summary>
    /// All text after the verb is taken as one name, so "key W S" fails as an unknown key and not
    /// as a surplus argument.
    /// </summary>
    [Theory]
    [InlineData("frames 1\nkey Two", 2)]    // the window library's name for 2
    [InlineData("hold Hyper", 1)]
    [InlineData("key F13", 1)]
    [InlineData("unhold Banana", 1)]
    [InlineData("key W S", 1)]
    public void A_name_that_is_on_no_keycap_is_a_script_error_naming_its_line(string script, int line)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));
        Assert.Equal(line, e.Line);
        Assert.Contains("no key named", e.Message);
    }

    /// <summary>
    /// 216000 frames are 3600 seconds at 60 frames a second. 2147483648 is one more than an int can
    /// hold and 1e19 is more than a long can, so the limit has to be checked before the number is
    /// converted.
    /// </summary>
    [Theory]
    [InlineData("wait 1e308", "3600 seconds")]
    [InlineData("wait 3600.5", "3600 seconds")]
    [InlineData("frames 1e19", "216000")]
    [InlineData("frames 2147483648", "216000")]
    [InlineData("frames 216001", "216000")]
    public void Waits_and_frame_counts_beyond_the_limit_are_refused_naming_it(string line, string limit)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse($"frames 1\n{line}"));
        Assert.Equal(2, e.Line);
        Assert.Contains(limit, e.Message);
    }

    [Fact]
    public void The_longest_wait_and_frame_count_are_accepted()
    {
        var commands = ScriptParser.Parse("wait 3600\nframes 216000");
        // Both limits are inclusive: the exact values pass, while 3600.5 and 216001 are refused
        // above.
        Assert.Equal([3600.0, 216000.0], commands.Select(c => c.Number));
    }

    [Theory]
    [InlineData("click")] // refused when it runs: no such object
    [InlineData("load")]  // no such scene
    [InlineData("key")]   // refused when read: no such key
    [InlineData("wait")]  // not a number
    public void A_huge_or_hostile_argument_is_cut_to_a_readable_length_in_the_message(string verb)
    {
        using var world = new World();
        // The escape sequence is four characters long, so the name has 4 + 5,000,000 = 5,000,004,
        // the count expected in the message.
        string name = "\u001b[2J" + new string('x', 5_000_000);
        // Parsing and the first BeforeFrame share one lambda, because key and wait fail while
        // being read but click and load only when run.
        var e = Assert.Throws<ScriptException>(() => new ScriptRunner(ScriptParser.Parse($"{verb} {name}"), _ => { }).BeforeFrame(world, 0));
        Assert.True(e.Message.Length < 300, e.Message);
        Assert.Contains("5000004 characters", e.Message);
        // The control character must not reach a terminal or log as it is. The message spells it
        // out as visible text instead.
        Assert.DoesNotContain('\u001b', e.Message);
        Assert.Contains("\\u001b", e.Message);
    }

    [Fact]
    public void Keys_tap_for_one_frame_and_hold_until_released()
    {
        using var world = new World();
        var script = new ScriptRunner(ScriptParser.Parse("key Escape\nhold W\nframes 3\nunhold W\nframes 2"), _ => { });
        var seen = new List<string>();
        for (int i = 0; i < 7; i++)
        {
            script.BeforeFrame(world, 1.0 / 60);
            world.Step();
            seen.Add($"{(world.Input.BackPressed ? "B" : "-")}{(world.Input.IsKeyDown(Key.W) ? "W" : "-")}");
        }
        // Escape takes the first frame alone and shows as BackPressed. W is then down for the
        // three frames of "frames 3", and the release shows in the fifth. The last frame runs with
        // the script at its end.
        Assert.Equal(["B-", "-W", "-W", "-W", "--", "--", "--"], seen);
    }

    [Fact]
    public void Clicking_a_missing_object_names_the_line()
    {
        using var world = new World();
        var script = new ScriptRunner(ScriptParser.Parse("frames 1\nclick PlayButton"), _ => { });
        script.BeforeFrame(world, 0);
        world.Step();
        var e = Assert.Throws<ScriptException>(() => script.BeforeFrame(world, 0));
        Assert.Equal(2, e.Line);
    }

    [Fact]
    public void A_click_reaches_the_button_of_that_name_past_a_model_part_sharing_it()
    {
        using var world = new World();
        // Made before the button, so a search that took the first object of that name would end
        // here, where there is nothing to click.
        new GameObject(world, "Back"); // a part of a 3D model, made first
        var button = new GameObject(world, "Back");
        button.AddComponent<Image>();
        int clicks = 0;
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var script = new ScriptRunner(ScriptParser.Parse("click Back"), _ => { });

        // No Step follows, so the click must reach its listener within BeforeFrame.
        script.BeforeFrame(world, 0);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tap_is_a_mouse_click_at_a_screen_point_down_one_frame_and_up_the_next()
    {
        using var world = new World();
        var runner = new ScriptRunner(ScriptParser.Parse("tap 200.5 650\nframes 3"), _ => { });
        var phases = new List<TouchPhase>();
        for (int i = 0; i < 3; i++)
        {
            runner.BeforeFrame(world, 1.0 / 60);
            world.Step();
            phases.Add(world.Input.Pointer.Phase);
        }
        // The press takes one frame and the release the next, and by the third the pointer is
        // idle. Its position stays at the tapped point, as the next check shows.
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.None], phases);
        Assert.Equal(new System.Numerics.Vector2(200.5f, 650), world.Input.Pointer.Position);
        Assert.Equal(InputDevice.Pointer, world.Input.LastDevice);
    }
}
