using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Missions;

/// <summary>A mission's sun and sky. They live under the mission's content, so they shine only while it is the one played.</summary>
internal static class LookBuilder
{
    public static void Build(SceneBuildContext ctx, GameObject root, MissionLook look)
    {
        var sun = ctx.Create("Sun", root);
        float elevation = look.SunElevation * MathF.PI / 180f, azimuth = look.SunAzimuth * MathF.PI / 180f;
        var towardsSun = new Vector3(MathF.Sin(azimuth) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(azimuth) * MathF.Cos(elevation));
        sun.Transform.LocalPosition = towardsSun * 200f;
        sun.Transform.LocalRotation = Transform.LookRotation(-towardsSun, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Color = look.Sun;
        light.Intensity = look.SunIntensity;
        light.AmbientColor = look.Ambient;

        var sky = ctx.Create("Sky", root).AddComponent<Sky>();
        sky.Zenith = look.Zenith;
        sky.Horizon = look.Horizon;
        sky.FogDensity = look.Fog;
    }
}
