using Tarnwick.Engine;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game;

/// <summary>
/// Switches the driving controls between arrow buttons (0) and a steering wheel (1). The choice
/// lasts for the app run and is handed to the driving controls again on each first frame, so a
/// scene loaded later keeps it; the button shows the layout a press switches to.
/// </summary>
public sealed class ChangeControls : Component
{
    public const int Arrows = 0, Wheel = 1;

    /// <summary>Kept by the running world's <see cref="GameSession"/>.</summary>
    public static int controlType { get => GameSession.Reading.ControlType; set => GameSession.Running.ControlType = value; }

    public Button controlChanger = null!;
    public Texture arrows = null!;
    public Texture steering = null!;

    protected override void Start()
    {
        if (controlType == Arrows) Show(DrivingControlKind.Buttons, steering);
        else if (controlType == Wheel) Show(DrivingControlKind.SteeringWheel, arrows);
    }

    public void ChangeControlsBtn()
    {
        SceneSounds.PlayClick(World);
        if (controlType == Arrows)
        {
            Show(DrivingControlKind.SteeringWheel, arrows);
            controlType = Wheel;
        }
        else if (controlType == Wheel)
        {
            Show(DrivingControlKind.Buttons, steering);
            controlType = Arrows;
        }
    }

    private void Show(DrivingControlKind kind, Texture nextPicture)
    {
        DrivingControls.SetControlKind(kind);
        if (controlChanger.Image is { } image) image.Picture = nextPicture;
    }
}
