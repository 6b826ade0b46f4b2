using System.Runtime.CompilerServices;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>The kind of driving controls chosen for a world; it lasts for the world's life, through scene loads.</summary>
internal sealed class ControlKindSetting
{
    private static readonly ConditionalWeakTable<World, ControlKindSetting> all = new();

    public DrivingControlKind Kind = DrivingControlKind.Buttons;

    public static ControlKindSetting Of(World world) => all.GetValue(world, static _ => new ControlKindSetting());
}
