using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Cameras;

/// <summary>
/// What every following camera does with the place its view asks for: swings it by the player's
/// <see cref="Orbit"/>, eases towards it so bumps and turns do not shake the view, keeps the lens
/// out of the land and the machines (<see cref="CameraClearance"/>, once a frame) and turns it to
/// look, shaken by a jolt nearby (<see cref="CameraShake"/>). Something that comes between pulls
/// the camera in at once; once it has passed, the camera goes back out at the easing's pace instead of jumping.
/// The clearance is kept only in a world something draws.
/// </summary>
public sealed class FollowRig
{
    private readonly CameraClearance clearance = new();
    /// <summary>Where the view is heading, before the clearance: the eased place it would take in the open.</summary>
    private Vector3 eased;
    private bool pulledIn;

    public CameraOrbit Orbit { get; }

    /// <param name="context">What the player does while the camera follows (driving, walking).</param>
    public FollowRig(InputContext context) => Orbit = new CameraOrbit(context);

    /// <summary>
    /// Puts <paramref name="camera"/> in the view from <paramref name="from"/> at <paramref name="look"/>,
    /// seeing <paramref name="own"/> (what is followed) through; <paramref name="snap"/> goes there at once,
    /// as on the first frame of a new target.
    /// </summary>
    public void Place(Transform camera, Vector3 look, Vector3 from, Transform? own, float sharpness, bool snap)
    {
        var world = camera.GameObject.World;
        float blend = snap ? 1f : 1f - MathF.Exp(-sharpness * world.Time.DeltaTime);
        var wanted = Orbit.Apply(look, from);
        eased = snap ? wanted : Vector3.Lerp(eased, wanted, blend);
        // Four to sixteen ray casts a frame that only keep the picture clear: where nothing draws, the lens may stand in a bank.
        var clear = RenderScene.Of(world).Drawn ? clearance.Clear(world, look, eased, own) : eased;
        var toClear = clear - look;
        float reach = toClear.Length(), was = Vector3.Distance(camera.Position, look);
        // Along the line just cleared, so the slower way out stays as clear as the line itself.
        if (!snap && pulledIn && reach > was && reach > 1e-4f) clear = look + toClear * (float.Lerp(was, reach, blend) / reach);
        pulledIn = Vector3.Distance(clear, eased) > 0.01f;
        camera.Position = clear;
        Aim(camera, look);
    }

    /// <summary>Looks, then turns by any jolt felt here: the shake only turns the lens about the place just cleared.</summary>
    private static void Aim(Transform camera, Vector3 look)
    {
        camera.LookAt(look);
        camera.Rotation *= CameraShake.Of(camera.GameObject.World).Sway(camera.Position);
    }
}
