namespace Tarnwick.Engine;

/// <summary>Keyframed poses of one object, kept in time order; poses between keys are interpolated.</summary>
public sealed class AnimationTrack
{
    private readonly List<(float Time, Pose Pose)> keys = new();

    internal AnimationTrack(string path) => Path = path;

    /// <summary>Names from the animated object down to this track's object, joined by '/'; empty for the object itself.</summary>
    public string Path { get; }
    public int KeyCount => keys.Count;
    public float EndTime => keys.Count == 0 ? 0 : keys[^1].Time;

    internal void Add(float time, Pose pose)
    {
        int at = keys.FindIndex(k => k.Time >= time);
        if (at < 0) keys.Add((time, pose));
        else if (keys[at].Time == time) keys[at] = (time, pose);
        else keys.Insert(at, (time, pose));
    }

    public Pose Sample(float time)
    {
        if (keys.Count == 0) throw new InvalidOperationException($"Track '{Path}' has no keys.");
        if (time <= keys[0].Time) return keys[0].Pose;
        for (int i = 1; i < keys.Count; i++)
        {
            var (t1, p1) = keys[i];
            if (time > t1) continue;
            var (t0, p0) = keys[i - 1];
            return Pose.Lerp(p0, p1, (time - t0) / (t1 - t0));
        }
        return keys[^1].Pose;
    }
}
