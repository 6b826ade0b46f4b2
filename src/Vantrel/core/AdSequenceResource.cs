using System.Text.Json;
using System.Text.Json.Serialization;
using Tarnwick.Engine;

namespace Vantrel.SO;

/// <summary>
/// Reads the "Ad Sequence" JSON resource. An asset that cannot be used (missing, not JSON, a wrong
/// type, an incomplete record, a setting outside its enumeration, no plan entries) leaves the
/// package without an asset and writes one error line; the same fault is not repeated while later
/// accesses keep trying. Fields it does not know are passed over, so an asset written by a newer
/// version still serves ads, and network values that name no network get one warning line.
/// </summary>
internal static class AdSequenceResource
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new PictureNameConverter() },
    };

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
        VantrelState.Running.LastFault = null;
        if (AdSequenceValidation.UnknownNetworks(asset) is { Count: > 0 } unknown)
            world.Log.Warning($"Resource \"{AdSequence.databaseName}\" names networks that do not exist, which are skipped: {string.Join(", ", unknown)}");
        return asset;
    }

    private static void Report(World world, string fault)
    {
        var state = world.Service<VantrelState>();
        if (fault == state.LastFault) return;
        state.LastFault = fault;
        world.Log.Error($"Resource \"{AdSequence.databaseName}\" could not be used, so ads are off: {fault}");
    }
}
