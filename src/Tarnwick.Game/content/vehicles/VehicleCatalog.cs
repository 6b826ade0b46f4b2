using Tarnwick.Game.Content.GamePlay;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>
/// The game's vehicles, one entry per <see cref="VehicleKind"/> in the kind's order; every list of
/// vehicles (the roster's arrays, the showroom, the switch buttons, the entry tags) comes from here.
/// </summary>
public static class VehicleCatalog
{
    public static readonly VehicleEntry SnowRoller = new()
    {
        Kind = VehicleKind.SnowRoller, DisplayName = "Snow Roller", SwitchCaption = "ROLLER",
        ShowroomLine = "Rolls snowy roads flat and firm with its heavy steel drum.",
        BodyName = "Roller", EntryTag = "RollerEntry",
        Preset = VehiclePresets.Compactor with { Name = "Snow Roller" },
        Model = SnowRollerModel.Build, Engine = EngineVoice.Compactor, FitTool = ToolKits.Roller, Reveal = BoardingReveal.FirstChild,
    };

    public static readonly VehicleEntry Crusher = new()
    {
        Kind = VehicleKind.Crusher, DisplayName = "Rock Crusher", SwitchCaption = "CRUSHER",
        ShowroomLine = "Grinds fallen rocks to gravel between its turning rollers.",
        // Its body is the vehicle itself.
        BodyName = "Snow Crusher", EntryTag = "CrusherEntry",
        Preset = VehiclePresets.HeavyCarrier with { Name = "Snow Crusher" },
        Model = CrusherModel.Build, Engine = EngineVoice.HeavyCarrier, FitTool = ToolKits.Crusher,
    };

    public static readonly VehicleEntry SnowCleaner = new()
    {
        Kind = VehicleKind.SnowCleaner, DisplayName = "Snow Cleaner", SwitchCaption = "CLEANER",
        ShowroomLine = "Scoops snow and rocks off the road and drops them where they belong.",
        BodyName = "MainControl", EntryTag = "CleanerEntry",
        Preset = VehiclePresets.Utility with { Name = "Snow Cleaner" },
        Model = SnowCleanerModel.Build, Engine = EngineVoice.Utility, FitTool = ToolKits.Cleaner, Reveal = BoardingReveal.FirstChild | BoardingReveal.FirstGrandchild,
    };

    public static readonly VehicleEntry Dumper = new()
    {
        Kind = VehicleKind.Dumper, DisplayName = "Dumper", SwitchCaption = "DUMPER",
        ShowroomLine = "Carries loads of rock away in its tipping bed.",
        BodyName = "DumperTrigger", EntryTag = "DumperEntry",
        // Its roads are eight metres wide: faster than this, a bend taken by keys runs off them.
        Preset = VehiclePresets.Hauler with { Name = "Dumper", MaxSpeedKmh = 40 },
        Model = DumperModel.Build, Engine = EngineVoice.Hauler, FitTool = ToolKits.Dumper,
    };

    public static readonly VehicleEntry Excavator = new()
    {
        Kind = VehicleKind.Excavator, DisplayName = "Excavator", SwitchCaption = "DIGGER",
        ShowroomLine = "Digs, lifts and loads with its boom, stick and bucket.",
        BodyName = "Body", EntryTag = "ExcavatorEntry",
        Preset = VehiclePresets.Digger with { Name = "Excavator" },
        Model = ExcavatorModel.Build, Engine = EngineVoice.Digger, FitTool = ToolKits.Excavator, Reveal = BoardingReveal.FirstGrandchild,
    };

    /// <summary>Every entry, at the position of its kind: the order of the roster's vehicle arrays.</summary>
    public static readonly IReadOnlyList<VehicleEntry> All = Ordered(SnowRoller, Crusher, SnowCleaner, Dumper, Excavator);

    public static int Count => All.Count;

    public static VehicleEntry Of(VehicleKind kind) => All[(int)kind];

    /// <summary>The kind whose entry zone carries <paramref name="tag"/>, or -1 for any other tag.</summary>
    public static int KindOfEntryTag(string tag)
    {
        for (int k = 0; k < All.Count; k++)
            if (All[k].EntryTag == tag) return k;
        return -1;
    }

    /// <summary>Puts each entry at its kind's index and refuses a kind with no entry or two.</summary>
    private static VehicleEntry[] Ordered(params VehicleEntry[] entries)
    {
        var kinds = Enum.GetValues<VehicleKind>();
        var ordered = new VehicleEntry[kinds.Length];
        foreach (var entry in entries)
        {
            int k = (int)entry.Kind;
            if (ordered[k] is not null) throw new InvalidOperationException($"Two catalog entries for {entry.Kind}.");
            ordered[k] = entry;
        }
        if (Array.IndexOf(ordered, null) is int missing and >= 0) throw new InvalidOperationException($"No catalog entry for {kinds[missing]}.");
        return ordered;
    }
}
