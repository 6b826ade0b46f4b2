using System.Text.Json.Nodes;

namespace Tarnwick.Engine;

/// <summary>
/// Plays a clip, once or looping, at a volume, pitch and pan. Only a live source plays:
/// switching it (or its object) off stops it, and with <see cref="PlayOnEnable"/> switching it on
/// starts it, which is how music sources are started and stopped. A <see cref="Placed"/> source
/// is heard from its object's position relative to the camera; an unplaced one (the interface,
/// music) uses its own <see cref="Pan"/>.
/// </summary>
public sealed class AudioSource : Component, IDumpable
{
    private float volume = 1f, pitch = 1f, pan, range = 12f, audibleDistance = 150f, fadeSeconds;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public AudioGroup Group { get; set; } = AudioGroup.World;

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 is an octave up, 0.5 an octave down.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    public const float MinPitch = 0.125f, MaxPitch = 4f;

    /// <summary>Left −1 to right 1, for unplaced sources; a placed source's pan comes from where it is.</summary>
    public float Pan
    {
        get => pan;
        set => pan = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Heard from its object's position, attenuated with distance and panned by direction from the camera.</summary>
    public bool Placed { get; set; }

    /// <summary>Metres within which a placed source is at full volume; beyond it the volume falls as range over distance.</summary>
    public float Range
    {
        get => range;
        set => range = float.IsFinite(value) ? Math.Max(value, 0.1f) : range;
    }

    /// <summary>Metres beyond which a placed source is not heard at all.</summary>
    public float AudibleDistance
    {
        get => audibleDistance;
        set => audibleDistance = float.IsFinite(value) ? Math.Max(value, 0.2f) : audibleDistance;
    }

    /// <summary>Seconds to fade in on play and out on stop; a source stopped with its object fades out all the same.</summary>
    public float FadeSeconds
    {
        get => fadeSeconds;
        set => fadeSeconds = float.IsFinite(value) ? Math.Max(value, 0f) : 0f;
    }

    /// <summary>While this source plays, the music is lowered (result stings, the landslide).</summary>
    public bool DucksMusic { get; set; }

    /// <summary>Started and not yet finished or stopped; a global pause holds it without ending it.</summary>
    [NotCopied]
    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    [NotCopied]
    public float Time { get; internal set; }

    /// <summary>What the device was last told for this source (silent while it does not play).</summary>
    [NotCopied]
    public VoiceLevels Heard { get; internal set; } = VoiceLevels.Silent;

    /// <summary>Starts the clip from its beginning; a source that is not live stays silent.</summary>
    public void Play()
    {
        if (IsActiveAndEnabled && Clip is not null) AudioSystem.Of(World).Start(this);
    }

    /// <summary>Starts the clip unless it is already playing, for sounds kept going while something lasts.</summary>
    public void Keep()
    {
        if (!IsPlaying) Play();
    }

    public void Stop()
    {
        if (IsPlaying) AudioSystem.Of(World).Stop(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>What a script needs to tell what a player hears: one object per source, so that
    /// further settings of a source join it as fields of their own. Heard levels are what the
    /// device was last told: after master volume, group, distance and fades, and the pan placement gives.</summary>
    public void DumpInto(JsonObject fields)
    {
        var heard = IsPlaying ? Heard : VoiceLevels.Silent;
        fields["sound"] = new JsonObject
        {
            ["clip"] = Clip?.Name,
            ["volume"] = Math.Round(volume, 3),
            ["playing"] = IsPlaying,
            ["heard"] = Math.Round(heard.Volume, 3),
            ["pitch"] = Math.Round(IsPlaying ? heard.Pitch : pitch, 3),
            ["pan"] = Math.Round(IsPlaying ? heard.Pan : Placed ? 0 : pan, 3),
        };
    }
}
