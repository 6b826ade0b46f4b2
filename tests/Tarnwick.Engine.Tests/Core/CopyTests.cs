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
        public int Awakes { get; private set; }
        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void A_copy_re_points_references_inside_the_tree_and_keeps_outside_ones()
    {
        var world = new World();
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
        Assert.NotSame(rootWiring.Many, copyWiring.Many);
        Assert.Equal([copyBed.Transform, outside.Transform], copyWiring.Points);
        Assert.Equal(3.5f, copyWiring.Speed);
        Assert.Equal(1, copyWiring.Awakes); // woken once, after its fields were in place
        Assert.Same(bed, rootWiring.Inside);
    }

    [Fact]
    public void A_copy_of_an_inactive_object_stays_asleep()
    {
        var world = new World();
        var original = new GameObject("rock");
        original.AddComponent<Wiring>();
        original.SetActive(false);
        var copy = GameObject.Instantiate(original);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Wiring>()!.Awakes);
    }
}
