using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>The kind of driving controls chosen for a world; it lasts for the world's life, through scene loads.</summary>
internal sealed class ControlKindSetting : IWorldService<ControlKindSetting>
{
    public DrivingControlKind Kind = DrivingControlKind.Buttons;

    static ControlKindSetting IWorldService<ControlKindSetting>.Create(World world) => new();

    public static ControlKindSetting Of(World world) => world.Service<ControlKindSetting>();
}
