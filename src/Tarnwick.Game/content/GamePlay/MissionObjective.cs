using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// The objective card's text: what the mission asks, then the keys that work its vehicle's tool,
/// named from the bindings the player has, so the card says how as well as what; the parts move
/// while their keys are held, the toggles switch on a press.
/// </summary>
public static class MissionObjective
{
    public static string Text(MissionRecord record, InputBindings bindings)
    {
        string Key(InputAction action) => bindings[action].Keys is [var key, ..] ? KeyNames.NameOf(key) : "?";
        string keys = record.Vehicle switch
        {
            VehicleKind.SnowRoller => $"Hold {Key(InputAction.ToolDown)} to lower the drum, {Key(InputAction.ToolUp)} to lift it.",
            VehicleKind.Crusher => $"{Key(InputAction.ToolToggle)} starts the rollers, {Key(InputAction.Tool2Toggle)} the top roller; " +
                                   $"hold {Key(InputAction.ToolUp)} / {Key(InputAction.ToolDown)} to raise and lower the arm.",
            VehicleKind.SnowCleaner when record.Goal == MissionGoal.LoadDumper =>
                $"Hold {Key(InputAction.ToolDown)} to lower the grab into the pile, {Key(InputAction.ToolUp)} to lift it; " +
                $"{Key(InputAction.Tool2Up)} / {Key(InputAction.Tool2Down)} the link, {Key(InputAction.Tool3Up)} / {Key(InputAction.Tool3Down)} the scoop.",
            VehicleKind.SnowCleaner => $"Push with the scoop down; hold {Key(InputAction.ToolUp)} / {Key(InputAction.ToolDown)} for the arms, " +
                                       $"{Key(InputAction.Tool2Up)} / {Key(InputAction.Tool2Down)} the link, {Key(InputAction.Tool3Up)} / {Key(InputAction.Tool3Down)} the scoop.",
            VehicleKind.Dumper => $"Hold {Key(InputAction.ToolUp)} to tip the bed, {Key(InputAction.ToolDown)} to lower it.",
            VehicleKind.Excavator => $"Hold {Key(InputAction.ToolDown)} to dig into the pile, {Key(InputAction.ToolUp)} to lift, " +
                                     $"{Key(InputAction.Tool2Up)} to reach over the bed, {Key(InputAction.Tool3Down)} to tip the bucket.",
            _ => "",
        };
        return keys.Length == 0 ? record.Objective : record.Objective + "\n" + keys;
    }
}
