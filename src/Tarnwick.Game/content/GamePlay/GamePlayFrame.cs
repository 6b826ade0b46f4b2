using Tarnwick.Engine;
using Tarnwick.Packages.Character;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// What the first build step of "GamePlay" made, for the steps that follow it (the mission
/// vehicles, the missions' content) to build into and wire against. New fields may be added;
/// none is ever renamed.
/// </summary>
public sealed class GamePlayFrame
{
    public required UIScript Controller { get; init; }
    /// <summary>The level container; child i is mission i's content, inactive as built.</summary>
    public required GameObject LevelsParent { get; init; }
    public required IReadOnlyList<GameObject> Levels { get; init; }
    /// <summary>The walking character's start markers, by mission index.</summary>
    public required IReadOnlyList<GameObject> POS { get; init; }
    /// <summary><c>ThirdPerson</c>, its controller (with the walking stick) and its camera.</summary>
    public required WalkingCharacterObjects Character { get; init; }
    /// <summary>Switched off while paused: the driving controls and the tools' buttons belong under it.</summary>
    public required GameObject Vehicle { get; init; }
    /// <summary>The driving canvas under <see cref="Vehicle"/>, inactive until a vehicle is boarded.</summary>
    public required DrivingControls DrivingControls { get; init; }
    /// <summary>The heads-up canvas (pause button, note panel), under the dialogs.</summary>
    public required GameObject Hud { get; init; }
    public required MinimapController Minimap { get; init; }
    /// <summary>The key strip and speed shown while keys or a gamepad drive; the vehicles' step gives it their tools.</summary>
    public required CompactHud CompactHud { get; init; }
    /// <summary>The weather template the controller copies; its copy is the controller's <c>instantiatedEnv</c>.</summary>
    public required GameObject Environment { get; init; }
}
