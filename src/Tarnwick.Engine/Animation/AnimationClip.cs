namespace Tarnwick.Engine;

/// <summary>
/// Keyframed local poses of an object and its descendants over time. A clip runs from 0 to
/// <see cref="Length"/>, the time of its last key.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();

    public AnimationClip(string name = "Clip") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    public float Length { get; private set; }

    /// <summary>Adds (or replaces) the key of the object at <paramref name="path"/> at a time; returns the clip for chaining.</summary>
    public AnimationClip Key(string path, float time, Pose pose)
    {
        if (!float.IsFinite(time) || time < 0) throw new ArgumentOutOfRangeException(nameof(time), "Key times are finite and not negative.");
        var track = tracks.Find(t => t.Path == path);
        if (track is null) tracks.Add(track = new AnimationTrack(path));
        track.Add(time, pose);
        Length = Math.Max(Length, time); // keys are never removed, so the last key only moves later
        return this;
    }
}
