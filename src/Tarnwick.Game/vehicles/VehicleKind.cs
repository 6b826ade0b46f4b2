namespace Tarnwick.Game;

/// <summary>
/// The vehicle kind index. Every five-element vehicle array and tool button group is in this
/// order, and so are the entry-zone tags.
/// </summary>
public enum VehicleKind
{
    SnowRoller = 0,
    Crusher = 1,
    SnowCleaner = 2,
    Dumper = 3,
    Excavator = 4,
}
