namespace Tarnwick.Engine;

/// <summary>What a world is given from outside; everything left null gets an in-memory stand-in.</summary>
public sealed class WorldOptions
{
    public IKeyValueStore? Store { get; init; }
    public IPlatformBackend? Platform { get; init; }
    public ResourceLoader? Resources { get; init; }
}
