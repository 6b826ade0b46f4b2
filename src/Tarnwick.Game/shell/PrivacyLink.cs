using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>The privacy notice's link to the full privacy policy.</summary>
public sealed class PrivacyLink : Component
{
    public void Privacy() => World.Platform.OpenUrl(GameLinks.Of(World).Privacy);
}
