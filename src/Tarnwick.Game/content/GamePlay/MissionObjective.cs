using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// The objective card's text: what the mission asks, then the keys that work its vehicle's tool,
/// named from the bindings the player has, so the card says how as well as what.
/// </summary>
public static class MissionObjective
{
    public static string Text(MissionRecord record, InputBindings bindings)
    {
        string Key(InputAction action) => bindings[action].Keys is [var key, ..] ? KeyNames.NameOf(key) : "?";
        string keys = record.Vehicle switch
        {
            VehicleKind.SnowRoller => $"{Key(InputAction.ToolDown)} lowers the drum, {Key(InputAction.ToolUp)} lifts it.",
            VehicleKind.Crusher => $"{Key(InputAction.ToolToggle)} starts the rollers, {Key(InputAction.Tool2Toggle)} the top roller; " +
                                   $"{Key(InputAction.ToolUp)} / {Key(InputAction.ToolDown)} raise and lower the arm.",
            VehicleKind.SnowCleaner when record.Goal == MissionGoal.LoadDumper =>
                $"{Key(InputAction.ToolDown)} lowers the grab into the pile, {Key(InputAction.ToolUp)} lifts it; " +
                $"{Key(InputAction.Tool2Up)} / {Key(InputAction.Tool2Down)} the link, {Key(InputAction.Tool3Up)} / {Key(InputAction.Tool3Down)} the scoop.",
            VehicleKind.SnowCleaner => $"Push with the scoop down; {Key(InputAction.ToolUp)} / {Key(InputAction.ToolDown)} the arms, " +
                                       $"{Key(InputAction.Tool2Up)} / {Key(InputAction.Tool2Down)} the link, {Key(InputAction.Tool3Up)} / {Key(InputAction.Tool3Down)} the scoop.",
            VehicleKind.Dumper => $"{Key(InputAction.ToolUp)} tips the bed, {Key(InputAction.ToolDown)} lowers it.",
            VehicleKind.Excavator => $"{Key(InputAction.ToolDown)} digs into the pile, {Key(InputAction.ToolUp)} lifts, " +
                                     $"{Key(InputAction.Tool2Up)} reaches over the bed, {Key(InputAction.Tool3Down)} tips the bucket.",
            _ => "",
        };
        return keys.Length == 0 ? record.Objective : record.Objective + "\n" + keys;
    }
}
