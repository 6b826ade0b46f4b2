namespace Tarnwick.Engine;

/// <summary>
/// Plays one clip on its object and the object's descendants. Float parameters are set by name;
/// the one named by <see cref="SpeedParameter"/> multiplies the playback speed, so +1 plays forward,
/// −1 backward and 0 holds. Playback stops at either end of the clip rather than looping. While
/// the component is disabled nothing advances, so the pose stays where it was.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> parameters = new();
    private readonly Dictionary<AnimationTrack, Transform?> bound = new();
    private AnimationClip? clip;
    private float time;

    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            bound.Clear();
            time = Math.Clamp(time, 0, value?.Length ?? 0);
        }
    }

    /// <summary>Clip seconds per game second before the speed parameter applies.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The float parameter that scales playback; null plays at <see cref="Speed"/> alone.</summary>
    public string? SpeedParameter { get; set; } = "Direction";

    /// <summary>Seconds into the clip. Setting it poses the objects at once.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, clip?.Length ?? 0);
            ApplyPose();
        }
    }

    public bool AtStart => time <= 0;
    public bool AtEnd => clip is not null && time >= clip.Length;

    public void SetFloat(string name, float value) => parameters[name] = value;
    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    protected override void Start() => ApplyPose();

    protected override void Update()
    {
        if (clip is null) return;
        float rate = Speed * (SpeedParameter is null ? 1f : GetFloat(SpeedParameter));
        float next = Math.Clamp(time + rate * World.Time.DeltaTime, 0, clip.Length);
        if (next == time) return;
        time = next;
        ApplyPose();
    }

    private void ApplyPose()
    {
        if (clip is null) return;
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
            if (Resolve(tracks[i]) is { } target) tracks[i].Sample(time).ApplyTo(target);
    }

    private Transform? Resolve(AnimationTrack track)
    {
        if (bound.TryGetValue(track, out var target) && target is { GameObject.IsDestroyed: false }) return target;
        target = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
        bound[track] = target;
        return target;
    }
}
