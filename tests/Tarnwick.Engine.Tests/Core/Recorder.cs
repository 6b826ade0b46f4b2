/*
 * Provides the recording component and the set-up helpers that the lifecycle, scene and scheduling
 * tests share. Frames.Make wires a Recorder to a test's journal before waking it, Frames.Run steps
 * a world repeatedly, and the tests compare the entries written as "label.callback".
 */
using System.Collections;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

/// <summary>A component that writes every callback it receives into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// A recorder that wakes before this is replaced writes its first entries to this private list,
    /// where the test will not see them.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");
    public void Delayed() => Note($"Delayed@{World.Time.Time:0.00}");

    /// <summary>
    /// Yields whatever it is given, so the caller picks the kind of wait; null resumes on a later
    /// frame.
    /// </summary>
    public IEnumerator Steps(object wait)
    {
        Note("step1");
        yield return wait;
        Note("step2");
    }
}

public static class Frames
{
    public static void Run(World world, int frames, double seconds = 1.0 / 60)
    {
        for (int i = 0; i < frames; i++) world.Step(seconds);
    }

    public static (GameObject Obj, Recorder Rec) Make(string name, List<string> journal, string? label = null)
    {
        var obj = new GameObject(name);
        obj.SetActive(false); // wire the journal before the component wakes
        var rec = obj.AddComponent<Recorder>();
        rec.Journal = journal;
        rec.Label = label ?? name;
        // Awake and OnEnable run inside this call, so both entries are in the journal when Make
        // returns.
        obj.SetActive(true);
        return (obj, rec);
    }
}
