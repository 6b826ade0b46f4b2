using Tarnwick.Engine;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// What the vehicles' build step lends each vehicle's tool as it is fitted: the canvas its buttons
/// go on, the screen layer for the excavator's sticks and the shared loading bar; and what a tool
/// hands back besides its buttons (the excavator's joysticks and their bindings).
/// </summary>
public sealed class ToolFitting(SceneBuildContext ctx, GameObject toolCanvas, GameObject vehicleLayer, GameObject fillBar)
{
    public SceneBuildContext Ctx { get; } = ctx;
    public GameObject ToolCanvas { get; } = toolCanvas;
    /// <summary>The frame's <c>vehicle</c> layer, where screens shown only while driving live.</summary>
    public GameObject VehicleLayer { get; } = vehicleLayer;
    public GameObject FillBar { get; } = fillBar;
    public GameObject? Joysticks { get; set; }
    public JointBinding[] ArmBindings { get; set; } = [];
}
