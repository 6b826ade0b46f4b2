namespace Tarnwick.Game;

/// <summary>The tags of the vehicles' entry zones, in vehicle kind order.</summary>
public static class EntryTags
{
    public static readonly IReadOnlyList<string> All = ["RollerEntry", "CrusherEntry", "CleanerEntry", "DumperEntry", "ExcavatorEntry"];

    public static string Of(VehicleKind kind) => All[(int)kind];

    /// <summary>The vehicle kind whose entry zone carries <paramref name="tag"/>, or -1 for any other tag.</summary>
    public static int KindOf(string tag)
    {
        for (int k = 0; k < All.Count; k++)
            if (All[k] == tag) return k;
        return -1;
    }
}
