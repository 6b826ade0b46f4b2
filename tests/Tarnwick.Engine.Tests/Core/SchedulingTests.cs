/*
 * Checks when scheduled work runs: delayed calls, routines and fixed steps, each against game
 * time, real time and the life of its owner. Objects write to a journal or a counter, the test
 * moves time on with Step or Frames.Run, then compares what was written and in which order.
 * Time.Scale at zero stops game time while frames go on, which separates the two clocks.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class SchedulingTests
{
    [Fact]
    public void Delayed_calls_run_once_each_in_game_time_and_stand_still_at_scale_zero()
    {
        using var world = new World();
        var journal = new List<string>();
        var (_, rec) = Frames.Make("a", journal);
        journal.Clear();
        rec.Invoke(nameof(Recorder.Delayed), 0.5f);
        rec.Invoke(nameof(Recorder.Ping), 0.25f);

        world.Time.Scale = 0;
        // 120 frames are two real seconds, longer than both delays, so calls counted in real time
        // would show up here.
        Frames.Run(world, 120);
        Assert.DoesNotContain(journal, j => j.Contains("Delayed") || j.Contains("Ping"));
        Assert.Equal(0f, world.Time.Time);

        world.Time.Scale = 1;
        Frames.Run(world, 60);
        var calls = journal.Where(j => j.Contains("Delayed") || j.Contains("Ping")).ToList();
        Assert.Equal(2, calls.Count);
        // Ping was scheduled second but has the shorter delay, so due time decides the order. The
        // check on Delayed compares only the start of its text, which leaves room for further
        // digits in the time.
        Assert.Equal("a.Ping", calls[0]);
        Assert.StartsWith("a.Delayed@0.5", calls[1]);
    }

    [Fact]
    public void Real_time_waits_advance_at_scale_zero_and_game_time_waits_do_not()
    {
        using var world = new World();
        var journal = new List<string>();
        var (_, rec) = Frames.Make("a", journal);
        var (_, other) = Frames.Make("b", journal);
        world.Time.Scale = 0;
        rec.StartCoroutine(rec.Steps(new WaitRealSeconds(0.2f)));
        other.StartCoroutine(other.Steps(new WaitSeconds(0.2f)));
        // Thirty frames are half a second of real time, past both waits of 0.2 s, yet game time
        // has not moved.
        Frames.Run(world, 30);
        Assert.Contains("a.step2", journal);
        Assert.DoesNotContain("b.step2", journal);
    }

    [Fact]
    public void A_routine_runs_its_first_step_inside_the_start_call_and_resumes_on_a_later_frame()
    {
        using var world = new World();
        var journal = new List<string>();
        var (_, rec) = Frames.Make("a", journal);
        journal.Clear();
        // Yielding null asks only for a later frame. The journal already holds step1 before any
        // Step has run, so the first part of a routine runs inside StartCoroutine.
        rec.StartCoroutine(rec.Steps(null!));
        Assert.Equal(["a.step1"], journal);
        world.Step();
        Assert.Contains("a.step2", journal);
    }

    [Fact]
    public void No_fixed_steps_run_at_scale_zero_and_a_slow_frame_runs_at_most_five()
    {
        using var world = new World();
        var counter = new GameObject("c").AddComponent<StepCounter>();
        world.Step(0.02);
        // Forgets the fixed steps of the frame above, so the count covers only frames at scale
        // zero.
        counter.Steps = 0;
        world.Time.Scale = 0;
        Frames.Run(world, 10);
        Assert.Equal(0, counter.Steps);

        world.Time.Scale = 1;
        Frames.Run(world, 60); // one second in 1/60 s frames: 50 steps
        Assert.Equal(50, counter.Steps);

        counter.Steps = 0;
        // 0.3 s would hold 15 fixed steps of 0.02 s, but a frame stops at MaxStepsPerFrame. If the
        // rest were kept, the next frame would run several steps instead of one.
        world.Step(0.3);
        Assert.Equal(Clock.MaxStepsPerFrame, counter.Steps);
        counter.Steps = 0;
        world.Step(0.02);
        Assert.Equal(1, counter.Steps); // the backlog was dropped, not carried over
    }

    private sealed class StepCounter : Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void Delayed_calls_and_routines_end_with_their_component()
    {
        using var world = new World();
        var journal = new List<string>();
        var (obj, rec) = Frames.Make("a", journal);
        rec.Invoke(nameof(Recorder.Ping), 0.1f);
        rec.StartCoroutine(rec.Steps(new WaitSeconds(0.1f)));
        // Destroyed before either wait of 0.1 s is over. The two counts checked at the end show
        // that the entries were removed, not merely skipped when due.
        GameObject.Destroy(obj);
        Frames.Run(world, 30);
        Assert.DoesNotContain("a.Ping", journal);
        Assert.DoesNotContain("a.step2", journal);
        Assert.Equal(0, world.DelayedCalls.PendingCount);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_deactivated()
    {
        using var world = new World();
        var journal = new List<string>();
        var (obj, rec) = Frames.Make("a", journal);
        rec.StartCoroutine(rec.Steps(new WaitSeconds(0.1f)));
        // Off and on again with no frame between: the routine must stop at deactivation, and
        // activating the object does not bring it back.
        obj.SetActive(false);
        obj.SetActive(true);
        Frames.Run(world, 30);
        Assert.DoesNotContain("a.step2", journal);
    }

    private sealed class Caller : Component
    {
        public List<string> Journal = new();
        /// <summary>
        /// Must be set before Meddle runs, which uses it without a null check. The test points it
        /// at the caller itself.
        /// </summary>
        public Caller? Victim;
        public void A() => Journal.Add("A");
        public void B() => Journal.Add("B");
        public void C() => Journal.Add("C");
        public void D() => Journal.Add("D");
        /// <summary>Cancels a call of the same batch that has not run yet, and schedules one for at once.</summary>
        public void Meddle()
        {
            Journal.Add("Meddle");
            Victim!.CancelInvoke(nameof(C));
            Invoke(nameof(D), 0);
        }
    }

    [Fact]
    public void Due_calls_run_by_due_time_then_scheduling_order_and_a_call_may_cancel_a_later_one_of_its_batch()
    {
        using var world = new World();
        var caller = new GameObject("caller").AddComponent<Caller>();
        caller.Victim = caller;
        // By due time, then by order of scheduling, the batch is B, B, A, Meddle, C. Meddle comes
        // before C at the same due time of 0.3 s, so it can still cancel it.
        caller.Invoke(nameof(Caller.A), 0.3f);
        caller.Invoke(nameof(Caller.B), 0.1f);
        caller.Invoke(nameof(Caller.Meddle), 0.3f);
        caller.Invoke(nameof(Caller.C), 0.3f);
        caller.Invoke(nameof(Caller.B), 0.1f);
        Assert.True(caller.IsInvoking(nameof(Caller.C)));

        world.Step(0.5); // everything is due in this one frame
        Assert.Equal(["B", "B", "A", "Meddle"], caller.Journal);
        Assert.False(caller.IsInvoking(nameof(Caller.C)));
        Assert.True(caller.IsInvoking(nameof(Caller.D))); // scheduled by a running call: the next pass
        // D was due at once but waits for this frame. A call that schedules itself again with no
        // delay therefore cannot keep one frame running for ever.
        world.Step();
        Assert.Equal(["B", "B", "A", "Meddle", "D"], caller.Journal);
        Assert.Equal(0, world.DelayedCalls.PendingCount);
    }
}
