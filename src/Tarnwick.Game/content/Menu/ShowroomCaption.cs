using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Menu;

/// <summary>Names the vehicle on show and says what it does, following the showroom's arrows.</summary>
public sealed class ShowroomCaption : Component
{
    public Text VehicleName = null!;
    public Text VehicleLine = null!;
    public Text Position = null!;
    public string[] Names = [];
    public string[] Lines = [];

    protected override void LateUpdate()
    {
        int shown = VehiclesShow.count;
        if (shown < 0 || shown >= Names.Length) return;
        VehicleName.Value = Names[shown];
        VehicleLine.Value = Lines[shown];
        Position.Value = $"{shown + 1} / {Names.Length}";
    }
}
