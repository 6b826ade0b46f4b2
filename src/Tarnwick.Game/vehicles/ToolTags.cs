namespace Tarnwick.Game;

/// <summary>Tags the tools compare exactly.</summary>
public static class ToolTags
{
    /// <summary>A rock body that can be pushed, loaded or crushed.</summary>
    public const string SnowyRock = "snowyRock";
    /// <summary>A snowed-in road piece the roller's drum flattens.</summary>
    public const string SnowyRoad = "snowyRoad";
    /// <summary>The rock pile the bucket or grab takes bundles from.</summary>
    public const string RocksBundle = "rocksBundle";
    /// <summary>The dumper's bed, where the bucket or grab tips its load.</summary>
    public const string DumperArea = "dumperArea";
    /// <summary>What a delivered rock becomes, so it is never counted again.</summary>
    public const string Untagged = "Untagged";
}
