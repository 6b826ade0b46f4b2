using Tarnwick.Engine;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Packages.Effects;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// The run's weather, <c>environment</c>: snow falling around the camera and the wind. It is built
/// as a template under an inactive holder, the way a prefab sits outside the world; the
/// controller wakes a copy of it, and destroying that copy at the end quiets the world behind the
/// result dialog.
/// </summary>
internal static class WeatherBuilder
{
    public static GameObject Build(SceneBuildContext ctx)
    {
        var holder = ctx.Create("Templates");
        holder.SetActive(false);
        var environment = ctx.Create("environment", holder);
        ctx.Create("Snowfall", environment).AddComponent<Snowfall>();

        var wind = ctx.Create("Wind", environment).AddComponent<AudioSource>();
        wind.Clip = GameSounds.WindLoop;
        wind.Loop = true;
        wind.Volume = 0.35f;
        wind.PlayOnEnable = true;
        return environment;
    }
}
