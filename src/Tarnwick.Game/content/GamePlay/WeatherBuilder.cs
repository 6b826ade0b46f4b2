using System.Numerics;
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
    private const int Columns = 3;
    private const float Spacing = 12f, Height = 14f;

    /// <summary>Flakes drift down at about a metre and a half a second, spreading sideways as they go.</summary>
    private static readonly ParticleSettings Snow = new()
    {
        MaxParticles = 70, RatePerSecond = 8, Lifetime = 9f, Speed = 2.5f, SpreadDegrees = 70,
        Direction = -Vector3.UnitY, Gravity = 1.5f, Drag = 1f, StartSize = 0.07f, EndSize = 0.05f,
        Color = new Color(0.97f, 0.98f, 1f),
    };

    public static GameObject Build(SceneBuildContext ctx)
    {
        var holder = ctx.Create("Templates");
        holder.SetActive(false);
        var environment = ctx.Create("environment", holder);

        var snowfall = ctx.Create("Snowfall", environment);
        snowfall.AddComponent<StayAroundCamera>().Offset = new Vector3(0, Height, 0);
        for (int x = 0; x < Columns; x++)
            for (int z = 0; z < Columns; z++)
            {
                var cloud = ctx.Create("Snow Cloud", snowfall);
                cloud.Transform.LocalPosition = new Vector3((x - 1) * Spacing, 0, (z - 1) * Spacing);
                cloud.AddComponent<ParticleEmitter>().Settings = Snow;
            }

        var wind = ctx.Create("Wind", environment).AddComponent<AudioSource>();
        wind.Clip = GameSounds.WindLoop;
        wind.Loop = true;
        wind.Volume = 0.35f;
        wind.PlayOnEnable = true;
        return environment;
    }
}
