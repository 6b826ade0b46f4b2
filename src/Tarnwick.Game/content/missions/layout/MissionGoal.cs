namespace Tarnwick.Game.Content.Missions;

/// <summary>What decides a mission, and so which objective its content holds.</summary>
public enum MissionGoal
{
    /// <summary>Roll enough road pieces, then bring the roller through the finish gate.</summary>
    RollRoad,
    /// <summary>Crush enough rocks, then reach the finish.</summary>
    CrushRocks,
    /// <summary>Push enough rocks into drop zones, then reach the finish.</summary>
    DeliverRocks,
    /// <summary>Bring the dumper to the finish.</summary>
    DriveDumper,
    /// <summary>Stand the dumper in the loading bay under the chute until its bed has taken enough rocks.</summary>
    FillAtChute,
    /// <summary>Load the pile's bundles into the parked dumper with the excavator or the crane grab.</summary>
    LoadDumper,
}
