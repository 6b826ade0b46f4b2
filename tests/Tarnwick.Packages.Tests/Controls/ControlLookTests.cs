/*
 * Checks what the driving controls show the player: the key names on their plates, the pressed
 * colour and the faded look when disabled. Each test builds the controls in a fresh yard and runs
 * it briefly so they can set themselves up before anything is read. Key names come from the
 * world's input bindings, and colours are compared with one taken while the button was idle.
 */
using Tarnwick.Engine;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Controls;

public class ControlLookTests
{
    /// <summary>
    /// Takes the first hint found on the control or below it, and throws if there is none.
    /// </summary>
    private static string KeysOn(GameObject control) => control.GetComponentInChildren<KeyHint>()!.Keys;

    [Fact]
    public void Every_driving_control_shows_the_keys_the_players_table_binds_to_it()
    {
        using var yard = new Yard();
        var controls = DrivingControlsBuilder.Build();
        yard.Run(0.05f);
        var shown = new[] { controls.LeftButton!, controls.RightButton!, controls.AccelerateButton!, controls.BrakeButton!, controls.HandbrakeButton! }
            .Select(b => KeysOn(b.GameObject)).ToArray();
        Assert.Equal(["A", "D", "W", "S", "Space"], shown);

        DrivingControls.SetControlKind(DrivingControlKind.SteeringWheel);
        yard.Run(0.05f);
        // One wheel serves both steering actions, so its plate joins their keys.
        Assert.Equal("A / D", KeysOn(controls.Wheel!.GameObject));
        Assert.Equal(["W", "S", "Space"], new[] { controls.GasPedal!, controls.BrakePedal!, controls.WheelHandbrakeButton! }.Select(b => KeysOn(b.GameObject)));

        // Another table, as a player's own key choice would give: the plates read it when they next show.
        yard.World.Input.Bindings = new InputBindings([new(InputAction.Accelerate, [Key.I], []), new(InputAction.SteerLeft, [Key.J], [])]);
        // Switching off and on makes the plates read the new table. No frame runs before the
        // checks, so the text has to change during activation itself.
        controls.GameObject.SetActive(false);
        controls.GameObject.SetActive(true);
        Assert.Equal("I", KeysOn(controls.GasPedal!.GameObject));
        // The new table has no key for steering right, so the wheel shows J alone with no
        // separator.
        Assert.Equal("J", KeysOn(controls.Wheel!.GameObject));
        var emptyPlate = controls.BrakePedal!.GameObject.SelfAndDescendants().First(o => o.Name == ControlWidgets.KeyPlateName);
        Assert.False(emptyPlate.GetComponent<Image>()!.Enabled, "a control no key works shows no empty plate");
    }

    [Fact]
    public void A_held_key_pushes_its_button_and_a_disabled_button_fades_its_icon_and_key()
    {
        using var yard = new Yard();
        var controls = DrivingControlsBuilder.Build();
        yard.Run(0.05f);
        var gas = controls.AccelerateButton!;
        var face = gas.GetComponent<Image>()!;
        var up = face.Color;
        yard.Frames(2, Key.W);
        // Pressing has to darken the green channel by more than a fifth, which leaves the exact
        // pressed shade open.
        Assert.True(face.Color.G < up.G * 0.8f, $"the face stays {face.Color} while W is held");
        yard.Frames(2);
        Assert.Equal(up, face.Color);

        // The search also returns the button's own face, which is dropped here because it must
        // keep its colour while the marks on it fade.
        var marks = gas.GameObject.GetComponentsInChildren<Widget>().Where(w => w.GameObject != gas.GameObject).ToList();
        Assert.True(marks.Count >= 3, "icon, key plate and key text");
        gas.Interactable = false;
        // W is held on the disabled button, so the face check below also proves that a key can't
        // push it.
        yard.Frames(2, Key.W);
        Assert.All(marks, m => Assert.True(m.Color.A <= ControlFace.DisabledAlpha + 0.01f, $"{m.Name} still shows at alpha {m.Color.A}"));
        Assert.Equal(up, face.Color);
        gas.Interactable = true;
        yard.Frames(1);
        Assert.Contains(marks, m => m.Color.A > 0.9f);
    }
}
