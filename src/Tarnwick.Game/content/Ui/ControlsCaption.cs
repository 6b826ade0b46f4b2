using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Ui;

/// <summary>Says in words which driving controls are on, beside the switch whose picture shows the other kind.</summary>
public sealed class ControlsCaption : Component
{
    public Text Label = null!;

    protected override void LateUpdate() => Label.Value = ChangeControls.controlType switch
    {
        ChangeControls.Arrows => "Arrow buttons. Press for the wheel.",
        ChangeControls.Wheel => "Steering wheel. Press for arrows.",
        _ => "",
    };
}
