using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// A vehicle's engine, heard from the vehicle: it starts with the starter when the player
/// boards, revs and grows louder with speed and throttle (smoothly, through its gears), labours
/// under load when climbing or pushing, and winds down when the player leaves.
/// </summary>
public sealed class EngineSound : Component
{
    public const float IdleVolume = 0.35f, FullVolume = 0.8f, LoadVolume = 0.55f;
    /// <summary>Seconds from the starter to a settled idle, and from leaving to silence.</summary>
    public const float StartSeconds = 0.9f, WindDownSeconds = 1.4f;
    /// <summary>Revs while cranking and at the end of a wind-down: below idle, so the pitch sags.</summary>
    public const float CrankRevs = -0.45f;
    /// <summary>Seconds the revs take to follow their target: engines have weight.</summary>
    public const float RevLag = 0.25f;
    /// <summary>Share of its rated top speed a vehicle reaches on the flat against rolling losses: flat out there is full revs.</summary>
    public const float ReachedTopSpeed = 0.85f;

    public VehicleController vehicle = null!;
    public AudioSource engine = null!;
    public AudioSource load = null!;
    public AudioSource starter = null!;
    public int gears;
    public float fullRevsPitch = 2f;

    private bool running;
    private float revs = CrankRevs, strain, windDown;

    /// <summary>Where the revs are now: 0 at idle, 1 flat out, below 0 cranking or winding down.</summary>
    public float Revs => revs;

    protected override void Update()
    {
        bool driven = DrivenVehicle.Controller(World) == vehicle;
        float dt = World.Time.DeltaTime;
        if (driven && !running) StartUp();
        else if (!driven && running)
        {
            running = false;
            windDown = WindDownSeconds;
        }
        if (running) Run(dt);
        else if (windDown > 0) WindDown(dt);
    }

    private void StartUp()
    {
        running = true;
        windDown = 0;
        revs = CrankRevs;
        starter.Play();
        engine.Keep();
        load.Keep();
    }

    private void Run(float dt)
    {
        float speed = MathF.Abs(vehicle.CurrentSpeed) / Math.Max(1f, vehicle.MaxSpeedKmh * ReachedTopSpeed);
        float pedal = vehicle.Throttle;
        float climb = vehicle.Transform.Forward.Y * MathF.Sign(vehicle.CurrentSpeed != 0 ? vehicle.CurrentSpeed : pedal);
        Follow(EngineRevs.Target(speed, pedal, gears), EngineRevs.Load(speed, pedal, climb), dt);
        Sound(1f);
    }

    private void WindDown(float dt)
    {
        windDown -= dt;
        Follow(CrankRevs, 0f, dt);
        Sound(Math.Max(0f, windDown / WindDownSeconds));
        if (windDown > 0) return;
        engine.Stop();
        load.Stop();
    }

    private void Follow(float targetRevs, float targetStrain, float dt)
    {
        float k = 1f - MathF.Exp(-dt / RevLag);
        revs += (targetRevs - revs) * k;
        strain += (targetStrain - strain) * k;
    }

    private void Sound(float fade)
    {
        engine.Pitch = EngineRevs.Pitch(revs, fullRevsPitch);
        engine.Volume = (IdleVolume + (FullVolume - IdleVolume) * Math.Clamp(Math.Max(revs, strain), 0f, 1f)) * fade;
        // The load note sits an octave under the engine, so it reads as effort rather than a second engine.
        load.Pitch = engine.Pitch * 0.5f;
        load.Volume = LoadVolume * strain * fade;
    }
}
