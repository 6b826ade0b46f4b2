using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Cameras;

/// <summary>
/// The player's turn of a following camera: dragging with the look button (the right mouse
/// button), the right stick or the look keys swing it round and up or down, the wheel moves it
/// nearer or farther (unless the player bound the wheel to an action read while doing what the
/// camera follows: then the wheel works that action alone); a moment after the player lets go the
/// swing eases back to the view behind. The zoom stays until the player changes it.
/// </summary>
public sealed class CameraOrbit
{
    /// <summary>Degrees per pixel of drag and per second of a full push, at sensitivity 1.</summary>
    public const float DegreesPerPixel = 0.3f, DegreesPerSecond = 120f;
    public const float MinPitch = -25f, MaxPitch = 60f, MinZoom = 0.4f, MaxZoom = 2.5f;
    public const float ReturnSharpness = 3f;

    private readonly InputContext context;
    private double lastTurn = double.NegativeInfinity;

    /// <param name="context">What the player does while this camera follows (driving, walking), for the wheel.</param>
    public CameraOrbit(InputContext context) => this.context = context;

    /// <summary>Degrees round from the view's own direction, positive to the right.</summary>
    public float Yaw { get; private set; }
    /// <summary>Degrees up from the view's own elevation.</summary>
    public float Pitch { get; private set; }
    /// <summary>The distance to what is followed, as a factor of the view's own.</summary>
    public float Zoom { get; private set; } = 1f;

    public bool Turned => Yaw != 0 || Pitch != 0;

    /// <summary>Back to the view behind at once, as on boarding.</summary>
    public void Reset()
    {
        (Yaw, Pitch) = (0, 0);
        lastTurn = double.NegativeInfinity;
    }

    /// <summary>Reads this frame's turn; <paramref name="stickFree"/> is false while the right stick works a tool.</summary>
    public void Update(World world, bool stickFree)
    {
        var input = world.Input;
        var settings = CameraSettings.Of(world);
        float dt = world.Time.UnscaledDeltaTime;
        double now = world.Time.RealTimeAsDouble;

        var turn = Vector2.Zero;
        if (input.LookHeld) turn += input.PointerMotion * DegreesPerPixel;
        turn += new Vector2(Axis(input, InputAction.LookRight, stickFree) - Axis(input, InputAction.LookLeft, stickFree),
            Axis(input, InputAction.LookDown, stickFree) - Axis(input, InputAction.LookUp, stickFree)) * DegreesPerSecond * dt;
        turn *= settings.Sensitivity;
        if (settings.InvertX) turn.X = -turn.X;
        if (settings.InvertY) turn.Y = -turn.Y;

        if (turn != Vector2.Zero || input.LookHeld)
        {
            Yaw = EulerAngles.Wrap(Yaw + turn.X);
            // Dragging down lifts the camera to look down on the work, as in most desktop games.
            Pitch = Math.Clamp(Pitch + turn.Y, MinPitch, MaxPitch);
            lastTurn = now;
        }
        else if (now - lastTurn > settings.ReturnDelay)
        {
            float keep = MathF.Exp(-ReturnSharpness * dt);
            Yaw = Settle(EulerAngles.Signed(Yaw) * keep);
            Pitch = Settle(Pitch * keep);
        }

        float wheel = input.ScrollWheelIn(context);
        if (wheel != 0) Zoom = Math.Clamp(Zoom * MathF.Pow(0.88f, wheel), MinZoom, MaxZoom);
    }

    /// <summary>
    /// Where the camera goes for a view that looks from <paramref name="from"/> at <paramref name="look"/>:
    /// swung round the upright through the look point, raised, and brought nearer or farther.
    /// </summary>
    public Vector3 Apply(Vector3 look, Vector3 from)
    {
        var offset = from - look;
        if (offset.LengthSquared() < 1e-8f) return from;
        offset = Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -Yaw * MathF.PI / 180f));
        var side = Vector3.Cross(Vector3.UnitY, offset);
        if (side.LengthSquared() > 1e-8f)
        {
            // Raised about the sideways axis, but never over the top.
            float elevation = MathF.Asin(Math.Clamp(offset.Y / offset.Length(), -1f, 1f)) * 180f / MathF.PI;
            float raise = Math.Clamp(Pitch, -elevation - 10f, 85f - elevation);
            offset = Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.Normalize(side), -raise * MathF.PI / 180f));
        }
        return look + offset * Zoom;
    }

    private static float Axis(InputState input, InputAction action, bool stickFree) =>
        input.IsActionDown(action) ? 1f : stickFree ? input.ActionAxis(action) : 0f;

    private static float Settle(float degrees) => MathF.Abs(degrees) < 0.05f ? 0f : degrees;
}
