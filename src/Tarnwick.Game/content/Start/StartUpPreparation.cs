using Tarnwick.Game.Content.GamePlay;
using Tarnwick.Game.Content.Sounds;

namespace Tarnwick.Game.Content.Start;

/// <summary>
/// What the first mission would otherwise make on its loading frame, made on workers while the
/// start-up screen shows: the long sounds (the music, the engines) and the rate prompt's pictures,
/// drawn in code pixel by pixel. A scene that asks sooner waits only for the one it needs.
/// </summary>
public static class StartUpPreparation
{
    public static Task Begin() => Task.WhenAll(GameSounds.PrepareInBackground(), Task.Run(RatePictures.Make));
}
