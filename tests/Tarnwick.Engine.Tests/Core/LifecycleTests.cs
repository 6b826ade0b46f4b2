/*
 * Pins down the order in which a world calls its components and when activation, destruction,
 * messages and name look-ups take effect. Most tests use Frames.Make to create an object whose
 * recorder writes entries such as "a.Update" to a shared journal; they then step the world and
 * compare the journal, clearing it first when earlier entries don't matter. Awake and OnEnable
 * come as soon as an active object gets its component, while Start, Update and the rest wait for a
 * step. The last two tests cover finding objects by name and path.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Each_pass_visits_components_in_the_order_they_went_live()
    {
        using var world = new World();
        var journal = new List<string>();
        Frames.Make("a", journal);
        Frames.Make("b", journal);
        // No step has been taken yet: waking and enabling happen during creation, and "a" finishes
        // both before "b" begins.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);
        journal.Clear();
        world.Step(0.02);
        world.Step(0.02);
        // Each pass goes through all components before the next pass begins. The second step adds
        // FixedUpdate ahead of Update; the first has none, as nothing had started yet.
        Assert.Equal([
            "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
            "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], journal);
    }

    [Fact]
    public void Fixed_step_never_reaches_a_component_that_has_not_started()
    {
        using var world = new World();
        var journal = new List<string>();
        Frames.Make("a", journal);
        journal.Clear();
        world.Step(0.02);
        // The step is as long as the next one, yet only the next one brings a FixedUpdate.
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], journal);
        journal.Clear();
        world.Step(0.02);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void A_component_added_during_update_starts_next_frame_before_its_update()
    {
        using var world = new World();
        var journal = new List<string>();
        var spawner = new GameObject("spawner").AddComponent<SpawnOnUpdate>();
        spawner.Journal = journal;
        world.Step();
        // The child wakes inside the spawner's Update, but gets neither Start nor Update in that
        // same frame.
        Assert.Equal(["child.Awake", "child.OnEnable"], journal);
        journal.Clear();
        world.Step();
        Assert.Equal(["child.Start", "child.Update", "child.LateUpdate"], journal);
    }

    private sealed class SpawnOnUpdate : Component
    {
        public List<string> Journal = new();
        private bool done;

        protected override void Update()
        {
            // Spawns only once; otherwise the second step would add another child and its entries
            // to the journal.
            if (done) return;
            done = true;
            Frames.Make("child", Journal);
        }
    }

    [Fact]
    public void Deactivating_and_reactivating_runs_the_activation_callbacks_again_but_not_awake_or_start()
    {
        using var world = new World();
        var journal = new List<string>();
        var (parent, _) = Frames.Make("p", journal);
        var (child, _) = Frames.Make("c", journal);
        child.Transform.SetParent(parent.Transform);
        // Gets Start out of the way, so that a repeated one would show up in the journal after the
        // clear.
        world.Step();
        journal.Clear();

        parent.SetActive(false);
        // The child keeps its own active flag and is switched off only through its parent, which
        // is why reactivating the parent is enough to bring it back.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        world.Step();
        parent.SetActive(true);
        world.Step();
        // The step taken while inactive leaves no entries. FixedUpdate is filtered out so that the
        // list doesn't depend on how many fixed steps a default step holds.
        Assert.Equal(["p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate"],
            journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Disabled_component_gets_no_frames_and_an_inactive_object_wakes_only_when_activated()
    {
        using var world = new World();
        var journal = new List<string>();
        var holder = new GameObject("holder");
        // Switching the object off before adding the recorder holds back Awake, which leaves time
        // to set the journal and label before the first callback.
        holder.SetActive(false);
        var rec = holder.AddComponent<Recorder>();
        rec.Journal = journal;
        rec.Label = "h";
        world.Step();
        Assert.Empty(journal);

        rec.Enabled = false;
        holder.SetActive(true);
        world.Step();
        // Awake needs only an active object, while OnEnable and Start also need the component to
        // be enabled.
        Assert.Equal(["h.Awake"], journal);

        rec.Enabled = true;
        world.Step();
        // Enabling it later goes on from there, without a second Awake.
        Assert.Equal(["h.Awake", "h.OnEnable", "h.Start", "h.Update", "h.LateUpdate"], journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_children_included()
    {
        using var world = new World();
        var journal = new List<string>();
        var (parent, rec) = Frames.Make("p", journal);
        var (child, _) = Frames.Make("c", journal);
        child.Transform.SetParent(parent.Transform);
        world.Step();
        journal.Clear();

        GameObject.Destroy(parent);
        // Destroy only marks the object: until the frame ends it's still alive and can be found by
        // name.
        Assert.False(parent.IsDestroyed);
        Assert.Same(parent, world.Find("p"));
        // Ending the frame directly, without a step, keeps update entries out of the journal.
        world.EndFrame();
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Null(world.Find("c"));
        // The whole tree is disabled, parent first, before the first OnDestroy is called.
        Assert.Equal(["p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy"], journal);
        journal.Clear();
        world.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void Messages_reach_the_object_or_the_object_and_its_active_children()
    {
        using var world = new World();
        var journal = new List<string>();
        var (root, _) = Frames.Make("root", journal);
        var (child, _) = Frames.Make("child", journal);
        var (grandchild, _) = Frames.Make("grandchild", journal);
        var (hidden, _) = Frames.Make("hidden", journal);
        child.Transform.SetParent(root.Transform);
        grandchild.Transform.SetParent(child.Transform);
        hidden.Transform.SetParent(root.Transform);
        hidden.SetActive(false);
        journal.Clear();

        root.SendMessage("Ping");
        Assert.Equal(["root.Ping"], journal);
        journal.Clear();
        root.BroadcastMessage("Ping");
        // Goes from parent to child through every level and passes over the inactive object.
        Assert.Equal(["root.Ping", "child.Ping", "grandchild.Ping"], journal);
        journal.Clear();
        // A name that no component answers to is ignored and doesn't throw.
        root.SendMessage("NoSuchMethod");
        Assert.Empty(journal);
    }

    [Fact]
    public void Find_sees_only_active_objects_and_understands_paths()
    {
        using var world = new World();
        var a = new GameObject("Panel");
        var b = new GameObject("Button");
        b.Transform.SetParent(a.Transform);
        Assert.Same(b, GameObject.Find("Button"));
        Assert.Same(b, GameObject.Find("Panel/Button"));
        a.SetActive(false);
        // The button is still active itself, but its inactive parent hides it from the search.
        Assert.Null(GameObject.Find("Button"));
        Assert.Null(world.Find("Panel"));
    }

    [Fact]
    public void Find_by_name_gives_the_oldest_active_object_of_that_name_through_renames_and_destruction()
    {
        using var world = new World();
        var first = new GameObject("Lamp");
        var second = new GameObject("Lamp");
        var post = new GameObject("Post");
        Assert.Same(first, world.Find("Lamp"));
        first.SetActive(false);
        Assert.Same(second, world.Find("Lamp"));
        first.SetActive(true);

        post.Name = "Lamp";
        first.Name = "Old Lamp";
        // "post" now shares the name, but age is counted from creation and not from the rename, so
        // the older "second" wins.
        Assert.Same(second, world.Find("Lamp"));
        Assert.Same(first, world.Find("Old Lamp"));
        Assert.Null(world.Find("Post"));

        GameObject.Destroy(second);
        world.EndFrame();
        var newest = new GameObject("Lamp");
        // "second" is gone and "first" has another name, which leaves "post", made before
        // "newest".
        Assert.Same(post, world.Find("Lamp"));
        first.Name = "Lamp";
        Assert.Same(first, world.Find("Lamp")); // made first, so found first again
        Assert.Null(world.Find("Old Lamp"));

        foreach (var lamp in new[] { first, post }) GameObject.Destroy(lamp);
        world.EndFrame();
        Assert.Same(newest, world.Find("Lamp"));

        // So many destroyed at once that the look-up is made afresh from the objects left.
        var sparks = Enumerable.Range(0, 5000).Select(_ => new GameObject("Spark")).ToList();
        // Made after all the others, so it can be found only once none of the 5000 is left in the
        // look-up.
        var kept = new GameObject("Spark");
        foreach (var spark in sparks) GameObject.Destroy(spark);
        world.EndFrame();
        Assert.Same(kept, world.Find("Spark"));
        Assert.Same(newest, world.Find("Lamp"));
        kept.Name = "Lamp";
        // Both are now called "Lamp", and "newest" was made before "kept"; the order of age must
        // survive the look-up being rebuilt.
        Assert.Same(newest, world.Find("Lamp"));
        newest.SetActive(false);
        Assert.Same(kept, world.Find("Lamp"));
    }
}
