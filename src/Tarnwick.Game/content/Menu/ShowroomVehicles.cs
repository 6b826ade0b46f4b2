/*
 * Holds the names and descriptions that ShowroomBuilder copies into the caption and
 * MissionListBuilder prints, names only, on its tiles.
 */
namespace Tarnwick.Game.Content.Menu;

/// <summary>What the showroom says about each vehicle, in vehicle kind order.</summary>
internal static class ShowroomVehicles
{
    /// <summary>
    /// Position is the key: 0 is the Snow Roller and 4 the Excavator, so reordering entries
    /// mislabels vehicles.
    /// </summary>
    public static readonly (string Name, string Line)[] All =
    [
        ("Snow Roller", "Rolls snowy roads flat and firm with its heavy steel drum."),
        ("Rock Crusher", "Grinds fallen rocks to gravel between its turning rollers."),
        ("Snow Cleaner", "Scoops snow and rocks off the road and drops them where they belong."),
        ("Dumper", "Carries loads of rock away in its tipping bed."),
        ("Excavator", "Digs, lifts and loads with its boom, stick and bucket."),
    ];
}
