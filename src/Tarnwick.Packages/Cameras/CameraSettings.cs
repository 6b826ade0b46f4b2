using Tarnwick.Engine;

namespace Tarnwick.Packages.Cameras;

/// <summary>
/// How the player's camera answers the mouse, the right stick and the look keys, saved as they
/// change: "CameraSensitivity" (a factor, 1 as shipped; a missing or unusable value reads as 1),
/// "CameraInvertX" and "CameraInvertY" (1 inverted, else not), "CameraReturnDelay" (seconds
/// before a swung view eases back behind, 1.5 as shipped; a missing or unusable value reads as 1.5),
/// "CameraShake" (−1 off, else on: a player who never chose gets the shake).
/// </summary>
public sealed class CameraSettings : IWorldService<CameraSettings>
{
    public const string SensitivityKey = "CameraSensitivity", InvertXKey = "CameraInvertX", InvertYKey = "CameraInvertY", ReturnDelayKey = "CameraReturnDelay",
        ShakeKey = "CameraShake";
    public const float MinSensitivity = 0.25f, MaxSensitivity = 4f;
    public const float ShippedReturnDelay = 1.5f, MinReturnDelay = 0.5f, MaxReturnDelay = 10f;

    private readonly IKeyValueStore store;
    private float sensitivity, returnDelay;
    private bool invertX, invertY, shake;

    private CameraSettings(World world)
    {
        store = world.Store;
        sensitivity = SavedOr(SensitivityKey, MinSensitivity, MaxSensitivity, 1f);
        invertX = store.GetInt(InvertXKey) == 1;
        invertY = store.GetInt(InvertYKey) == 1;
        returnDelay = SavedOr(ReturnDelayKey, MinReturnDelay, MaxReturnDelay, ShippedReturnDelay);
        shake = store.GetInt(ShakeKey) != Off;
    }

    static CameraSettings IWorldService<CameraSettings>.Create(World world) => new(world);

    public static CameraSettings Of(World world) => world.Service<CameraSettings>();

    /// <summary>How far the view turns for a given drag or push, as a factor of the shipped speed; kept within 0.25..4.</summary>
    public float Sensitivity
    {
        get => sensitivity;
        set { if (!float.IsNaN(value)) sensitivity = Save(SensitivityKey, Math.Clamp(value, MinSensitivity, MaxSensitivity)); }
    }

    /// <summary>Dragging or pushing right turns the view the other way round.</summary>
    public bool InvertX
    {
        get => invertX;
        set { invertX = value; store.SetInt(InvertXKey, value ? 1 : 0); }
    }

    /// <summary>Dragging or pushing up looks from higher instead of lower.</summary>
    public bool InvertY
    {
        get => invertY;
        set { invertY = value; store.SetInt(InvertYKey, value ? 1 : 0); }
    }

    /// <summary>Seconds without a turn before a swung view eases back behind; kept within 0.5..10.</summary>
    public float ReturnDelay
    {
        get => returnDelay;
        set { if (!float.IsNaN(value)) returnDelay = Save(ReturnDelayKey, Math.Clamp(value, MinReturnDelay, MaxReturnDelay)); }
    }

    /// <summary>Whether a rumble, a burst or a hard knock nearby shakes the view (<see cref="CameraShake"/>).</summary>
    public bool Shake
    {
        get => shake;
        set { shake = value; store.SetInt(ShakeKey, value ? 0 : Off); }
    }

    private const int Off = -1;

    /// <summary>The saved value of <paramref name="key"/> when it lies within its range, else the shipped one.</summary>
    private float SavedOr(string key, float min, float max, float shipped) =>
        store.GetFloat(key) is var saved && saved >= min && saved <= max ? saved : shipped;

    private float Save(string key, float value)
    {
        store.SetFloat(key, value);
        return value;
    }
}
