using System.Text.Json.Nodes;

namespace Tarnwick.Engine;

/// <summary>
/// Plays a clip, once or looping, at a volume scaled by the master volume. Only a live source
/// plays: switching it (or its object) off stops it, and with <see cref="PlayOnEnable"/> switching
/// it on starts it, which is how music sources are started and stopped.
/// </summary>
public sealed class AudioSource : Component, IDumpable
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Started and not yet finished or stopped; a global pause holds it without ending it.</summary>
    [NotCopied]
    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    [NotCopied]
    public float Time { get; internal set; }

    /// <summary>Starts the clip from its beginning; a source that is not live stays silent.</summary>
    public void Play()
    {
        if (IsActiveAndEnabled && Clip is not null) AudioSystem.Of(World).Start(this);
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
    /// further settings of a source join it as fields of their own.</summary>
    public void DumpInto(JsonObject fields) => fields["sound"] = new JsonObject
    {
        ["volume"] = Math.Round(volume, 3),
        ["playing"] = IsPlaying,
    };
}
