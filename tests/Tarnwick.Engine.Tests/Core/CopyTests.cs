/*
 * Checks what GameObject.Instantiate does with component fields: references into the copied tree
 * must lead to the copy's own objects, and references out of it must stay as they were. Wiring
 * holds plain references and simple collections of them, while Holder adds nested data,
 * dictionaries, sets and a shared object. Each test builds a small tree, copies it, and compares
 * identities with Same and NotSame and contents with Equal. A world must exist before the objects
 * are made, as they are created without naming one.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class CopyTests
{
    private sealed class Wiring : Component
    {
        public GameObject? Inside;
        public GameObject? Outside;
        public Transform? InsideTransform;
        public Wiring? Peer;
        public GameObject[] Many = [];
        public List<Transform> Points = new();
        public float Speed;
        /// <summary>
        /// Counts wake-ups for each instance, so a test can tell whether a copy woke and how often.
        /// </summary>
        public int Awakes { get; private set; }
        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void A_copy_re_points_references_inside_the_tree_and_keeps_outside_ones()
    {
        using var world = new World();
        var outside = new GameObject("outside");
        var root = new GameObject("truck") { Tag = "dumper" };
        var bed = new GameObject("bed");
        bed.Transform.SetParent(root.Transform);
        bed.Transform.LocalPosition = new Vector3(0, 1, -2);
        var rootWiring = root.AddComponent<Wiring>();
        var bedWiring = bed.AddComponent<Wiring>();
        rootWiring.Inside = bed;
        rootWiring.Outside = outside;
        rootWiring.InsideTransform = bed.Transform;
        rootWiring.Peer = bedWiring;
        // One inside and one outside reference in the same array, so each element has to be
        // decided on its own.
        rootWiring.Many = [bed, outside];
        rootWiring.Points = [bed.Transform, outside.Transform];
        rootWiring.Speed = 3.5f;

        var copy = GameObject.Instantiate(root);
        var copyWiring = copy.GetComponent<Wiring>()!;
        var copyBed = copy.Transform.Find("bed")!.GameObject;
        Assert.NotSame(bed, copyBed);
        Assert.Equal("dumper", copy.Tag);
        Assert.Equal(new Vector3(0, 1, -2), copyBed.Transform.LocalPosition);
        Assert.Same(copyBed, copyWiring.Inside);
        Assert.Same(outside, copyWiring.Outside);
        Assert.Same(copyBed.Transform, copyWiring.InsideTransform);
        Assert.Same(copyBed.GetComponent<Wiring>(), copyWiring.Peer);
        Assert.Equal([copyBed, outside], copyWiring.Many);
        // The copy needs its own array: with a shared one, re-pointing an element would change the
        // original too.
        Assert.NotSame(rootWiring.Many, copyWiring.Many);
        Assert.Equal([copyBed.Transform, outside.Transform], copyWiring.Points);
        Assert.Equal(3.5f, copyWiring.Speed);
        // The original has already woken once, so a count carried over before waking would read 2.
        Assert.Equal(1, copyWiring.Awakes); // woken once, after its fields were in place
        Assert.Same(bed, rootWiring.Inside);
    }

    [Fact]
    public void A_copy_of_an_inactive_object_stays_asleep()
    {
        using var world = new World();
        var original = new GameObject("rock");
        // Added while the object is active, so the original wakes here and its count is 1. The
        // copy's 0 below shows that it neither woke nor took over that count.
        original.AddComponent<Wiring>();
        original.SetActive(false);
        var copy = GameObject.Instantiate(original);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Wiring>()!.Awakes);
    }

    /// <summary>
    /// The attribute marks this class as plain data, so a copy gets its own instance, with the
    /// references inside it re-pointed.
    /// </summary>
    [Serializable]
    public sealed class Part
    {
        public Transform? Mount;
        public float Size;
        public List<float> Marks = new();
    }

    /// <summary>
    /// Assigning a struct copies its fields, but Pin would still lead to the original's object, so
    /// structs need re-pointing as well.
    /// </summary>
    [Serializable]
    public struct Hinge
    {
        public Transform? Pin;
        public float Angle;
    }

    /// <summary>Not marked as plain data: shared, like a mesh or a sound.</summary>
    public sealed class SharedTable
    {
        public float Value;
    }

    private sealed class Holder : Component
    {
        public List<Part> Parts = new();
        public Part[] Spares = [];
        public Hinge Hinge;
        public float[] Curve = [];
        public List<int> Counts = new();
        public Dictionary<string, Transform> ByName = new();
        public HashSet<GameObject> Seen = new();
        public List<List<Transform>> Rows = new();
        public SharedTable? Table;
    }

    [Fact]
    public void A_copy_holds_its_own_lists_and_plain_data_re_pointed_into_the_copy_and_shares_only_what_is_not_its_own()
    {
        using var world = new World();
        var root = new GameObject("vehicle");
        var wheel = new GameObject("wheel");
        wheel.Transform.SetParent(root.Transform);
        var outside = new GameObject("road");
        var holder = root.AddComponent<Holder>();
        var part = new Part { Mount = wheel.Transform, Size = 0.5f, Marks = [1, 2] };
        var table = new SharedTable { Value = 7 };
        holder.Parts = [part, new Part { Mount = outside.Transform }];
        holder.Spares = [part]; // the same part held twice stays one part in the copy
        holder.Hinge = new Hinge { Pin = wheel.Transform, Angle = 30 };
        holder.Curve = [0f, 0.5f, 1f];
        holder.Counts = [3, 4];
        holder.ByName = new() { ["wheel"] = wheel.Transform, ["road"] = outside.Transform };
        holder.Seen = [wheel, outside];
        // The transforms sit two lists deep, so re-pointing has to go down through nested
        // collections.
        holder.Rows = [[wheel.Transform, outside.Transform]];
        holder.Table = table;

        var copy = GameObject.Instantiate(root);
        var held = copy.GetComponent<Holder>()!;
        var copyWheel = copy.Transform.Find("wheel")!;

        Assert.NotSame(holder.Parts, held.Parts);
        Assert.NotSame(part, held.Parts[0]);
        Assert.Same(copyWheel, held.Parts[0].Mount);
        Assert.Equal(0.5f, held.Parts[0].Size);
        Assert.NotSame(part.Marks, held.Parts[0].Marks);
        Assert.Equal([1f, 2f], held.Parts[0].Marks);
        Assert.Same(outside.Transform, held.Parts[1].Mount);
        // The copy must keep track of what it has already copied: one part reached through two
        // fields becomes one new part, not two.
        Assert.Same(held.Parts[0], Assert.Single(held.Spares));
        Assert.Same(copyWheel, held.Hinge.Pin);
        Assert.Equal(30f, held.Hinge.Angle);
        // Guards against re-pointing the original's struct instead of the copy's.
        Assert.Same(wheel.Transform, holder.Hinge.Pin);
        Assert.NotSame(holder.Curve, held.Curve);
        Assert.Equal(holder.Curve, held.Curve);
        Assert.NotSame(holder.Counts, held.Counts);
        Assert.Equal([3, 4], held.Counts);
        Assert.Same(copyWheel, held.ByName["wheel"]);
        Assert.Same(outside.Transform, held.ByName["road"]);
        // Compared as sets, so order plays no part; the new wheel must be in and the old one out.
        Assert.Equal(new HashSet<GameObject> { copyWheel.GameObject, outside }, held.Seen);
        Assert.Equal([copyWheel, outside.Transform], Assert.Single(held.Rows));
        // SharedTable lacks the Serializable attribute, so both holders keep the very same
        // instance.
        Assert.Same(table, held.Table);

        // Changing the copy's data leaves the original's alone.
        held.Parts[0].Marks.Add(3);
        held.Counts.Add(5);
        held.Curve[0] = 9;
        // These would fail if any of the three collections changed above were still shared with
        // the original.
        Assert.Equal([1f, 2f], part.Marks);
        Assert.Equal([3, 4], holder.Counts);
        Assert.Equal(0f, holder.Curve[0]);
        Assert.Same(wheel.Transform, part.Mount);
    }
}
