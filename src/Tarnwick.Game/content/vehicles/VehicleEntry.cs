using System.Numerics;
using Tarnwick.Game.Content.GamePlay;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>What boarding brings to life on a vehicle besides its controls.</summary>
[Flags]
public enum BoardingReveal
{
    None = 0,
    /// <summary>The vehicle's first child (its driver).</summary>
    FirstChild = 1,
    /// <summary>The first child of its first child (a beacon, or the operator's driver); the parked chocks and lights go.</summary>
    FirstGrandchild = 2,
}

/// <summary>
/// Everything the game knows about one kind of vehicle, in one place: how it is named on screen
/// and in the scene, how it is tuned and modelled, what its tool adds, and what boarding shows.
/// </summary>
public sealed record VehicleEntry
{
    public required VehicleKind Kind { get; init; }
    /// <summary>The name players read: the showroom's title, the mission list's tile.</summary>
    public required string DisplayName { get; init; }
    /// <summary>What the showroom says the vehicle does.</summary>
    public required string ShowroomLine { get; init; }
    /// <summary>The caption of its button in missions that switch between vehicles.</summary>
    public required string SwitchCaption { get; init; }
    /// <summary>The name of the body part the objectives and the stop spot know the vehicle by.</summary>
    public required string BodyName { get; init; }
    /// <summary>The tag of the trigger beside its door that the walking character meets.</summary>
    public required string EntryTag { get; init; }
    /// <summary>Its tuning; the preset's name is the vehicle's object name in the scene.</summary>
    public required VehicleSetup Preset { get; init; }
    public required Func<VehicleSetup, Vector3, Quaternion, VehicleController> Model { get; init; }
    /// <summary>Fits the tool's components to a built model and returns its group of tool buttons.</summary>
    public required Func<ToolFitting, VehicleController, Engine.GameObject> FitTool { get; init; }
    public BoardingReveal Reveal { get; init; }
    /// <summary>How its engine sounds and revs.</summary>
    public required EngineVoice Engine { get; init; }

    /// <summary>The vehicle's object name in the scene.</summary>
    public string ObjectName => Preset.Name;

    /// <summary>The model standing on <paramref name="ground"/>, resting on its springs.</summary>
    public VehicleController Build(Vector3 ground, Quaternion rotation) => Model(Preset, ground, rotation);
}
