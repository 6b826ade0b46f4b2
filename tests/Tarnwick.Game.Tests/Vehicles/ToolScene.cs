using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game.Tests.Vehicles;

/// <summary>A fresh headless world with helpers for boxes, bodies, triggers and whole physics steps.</summary>
internal sealed class ToolScene : IDisposable
{
    public ToolScene(int mission = 0)
    {
        World = new World();
        General.CurrentLevel = mission;
    }

    public World World { get; }

    public GameObject Object(string name, GameObject? parent = null, bool active = true)
    {
        var obj = new GameObject(World, name);
        if (parent is not null) obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        obj.SetActive(active);
        return obj;
    }

    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, string? tag = null)
    {
        var obj = Object(name);
        obj.Transform.Position = position;
        if (tag is not null) obj.Tag = tag;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>A box on a kinematic body, moved by setting its position: a probe that enters and leaves triggers on cue.</summary>
    public GameObject Probe(string name, Vector3 position, bool trigger = false, string? tag = null, float size = 0.5f)
    {
        var probe = Box(name, position, new Vector3(size), trigger, tag);
        probe.AddComponent<Rigidbody>().IsKinematic = true;
        return probe;
    }

    /// <summary>A group with <paramref name="count"/> children named by index, each active or not.</summary>
    public GameObject Group(string name, int count, bool childrenActive)
    {
        var group = Object(name);
        for (int i = 0; i < count; i++) Object($"{name} {i}", group, childrenActive);
        return group;
    }

    /// <summary>Frames of exactly one physics step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) World.Step(Clock.FixedStep);
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Clock.FixedStep));

    public int LogCount(string line) => World.Log.Entries.Count(e => e.Text == line);

    public void Dispose() => World.Dispose();
}
