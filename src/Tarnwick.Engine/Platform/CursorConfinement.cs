using System.Runtime.CompilerServices;

namespace Tarnwick.Engine;

/// <summary>
/// Whether the game asks to keep the pointer inside its window. The window host applies it where
/// the window library can; headless runs only keep the wish.
/// </summary>
public sealed class CursorConfinement
{
    private static readonly ConditionalWeakTable<World, CursorConfinement> all = new();

    public bool Confined { get; set; }

    public static CursorConfinement Of(World world) => all.GetValue(world, static _ => new CursorConfinement());
}
