using System.Text.Json;
using System.Text.Json.Serialization;
using Tarnwick.Engine;

namespace Vantrel.SO;

/// <summary>
/// Reads the "Ad Sequence" JSON resource. Any fault (missing, not JSON, a wrong type, an unknown
/// field, a value outside its enumeration) leaves the package without an asset and writes one
/// error line; the same fault is not repeated while later accesses keep trying.
/// </summary>
internal static class AdSequenceResource
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new PictureNameConverter() },
    };

    private static string? lastFault;

    public static AdSequence? TryLoad()
    {
        var world = World.Current;
        if (world is null) return null;
        string name = AdSequence.databaseName;
        if (!world.Resources.TryLoadJson<AdSequence>(name, options, out var asset, out var error) || asset is null)
        {
            Report(world, error);
            return null;
        }
        if (AdSequenceValidation.FirstFault(asset) is { } fault)
        {
            world.Resources.Forget(name);
            Report(world, fault);
            return null;
        }
        lastFault = null;
        return asset;
    }

    private static void Report(World world, string fault)
    {
        if (fault == lastFault) return;
        lastFault = fault;
        world.Log.Error($"Resource \"{AdSequence.databaseName}\" could not be used, so ads are off: {fault}");
    }

    internal static void ForgetFault() => lastFault = null;
}
