using System.Runtime.CompilerServices;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The pages the menus link to: the game's store page, the maker's other games and the privacy
/// policy, read once per run from the resource "Links". A missing or damaged resource is logged
/// once and leaves the links empty, which the platform refuses to open.
/// </summary>
public sealed record GameLinks(string StorePage, string MoreGames, string Privacy)
{
    public const string ResourceName = "Links";
    private static readonly ConditionalWeakTable<World, GameLinks> loaded = new();

    public static GameLinks Of(World world) => loaded.GetValue(world, Load);

    private static GameLinks Load(World world)
    {
        if (world.Resources.TryLoadJson<GameLinks>(ResourceName, null, out var links, out var error) && links is not null)
            return links with { StorePage = links.StorePage ?? "", MoreGames = links.MoreGames ?? "", Privacy = links.Privacy ?? "" };
        world.Log.Warning($"The links resource \"{ResourceName}\" could not be read ({error}); the store and privacy links do nothing.");
        return new GameLinks("", "", "");
    }
}
