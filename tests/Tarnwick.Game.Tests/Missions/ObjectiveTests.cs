/*
 * Tests the finish triggers, the loading bay and the landslide one at a time, inside a running
 * mission but far from its own content. A fixture starts the mission and makes an empty trigger
 * box; each test adds the component under test, wires it to a vehicle and a tool, sets the tool's
 * count and moves bodies in and out. Success is read from the controller's flag, from the number
 * of completion lines in the world's log and from the vehicle's brakes. The fixture owns the run,
 * so it must be disposed.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Tests.Mission;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Tests.Missions;

/// <summary>
/// The objective triggers in a real mission run (its controller receives their reports), each on a
/// trigger box of its own away from the mission's content, met by a body moved in and out.
/// </summary>
public class ObjectiveTests
{
    private const string Completed = "Level Completed...";
    /// <summary>
    /// Far from the mission's content, so that only bodies a test sends here can meet the trigger.
    /// </summary>
    private static readonly Vector3 Away = new(5000, 0, 5000);

    private sealed class Fixture : IDisposable
    {
        public void Dispose() => Run.Dispose();

        public readonly MissionRun Run;
        public readonly GameObject Trigger;

        public Fixture(int mission)
        {
            // Play must have started before a trigger fires, since the run's controller is what
            // receives the report and sets the success flag.
            Run = new MissionRun(mission);
            Run.StartPlaying();
            Trigger = Object("Objective Trigger", Away);
            var box = Trigger.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(6, 4, 4);
        }

        public World World => Run.World;
        /// <summary>
        /// Counts log entries whose whole text is the completion line, which shows a second report
        /// that the success flag alone would hide.
        /// </summary>
        public int Reports => World.Log.Entries.Count(e => e.Text == Completed);
        public bool Succeeded => Run.Controller.successFlag;

        public GameObject Object(string name, Vector3 at)
        {
            var obj = new GameObject(World, name);
            obj.Transform.Position = at;
            return obj;
        }

        /// <summary>A kinematic box, moved by the test, standing where nothing touches it until sent in.</summary>
        public GameObject Body(string name)
        {
            // The trigger is 4 deep, so it ends 2 m from its centre; a body waiting 60 m off is
            // well outside it.
            var body = Object(name, Away + new Vector3(0, 0, 60));
            body.AddComponent<BoxCollider>();
            // A rigidbody makes it a moving body to the physics, and being kinematic keeps it from
            // falling or being pushed away between frames.
            body.AddComponent<Rigidbody>().IsKinematic = true;
            return body;
        }

        /// <summary>
        /// A vehicle controller on a free body, far from everything, floating so no wheel or ground
        /// interferes; the mission's own vehicle when the scene has one of that name.
        /// </summary>
        public VehicleController Vehicle(string name)
        {
            // Taking the scene's own vehicle avoids a second one of the same name, but a test then
            // changes the mission's real vehicle.
            if (World.Find(name)?.GetComponent<VehicleController>() is { } inScene) return inScene;
            var vehicle = Object(name, Away + new Vector3(0, 200, 200));
            vehicle.AddComponent<Rigidbody>().UseGravity = false;
            vehicle.AddComponent<BoxCollider>();
            return vehicle.AddComponent<VehicleController>();
        }

        /// <summary>
        /// Places the body at the trigger's centre and runs three frames, so that physics can
        /// notice the overlap and the component can answer before the test looks.
        /// </summary>
        public void Enter(GameObject body)
        {
            body.Transform.Position = Away;
            Run.Frames(3);
        }

        /// <summary>
        /// Returns the body to where it was made, so that a later entry is a new one and not a
        /// continued stay.
        /// </summary>
        public void Leave(GameObject body)
        {
            body.Transform.Position = Away + new Vector3(0, 0, 60);
            Run.Frames(3);
        }
    }

    /// <summary>
    /// An authored target of 999 with 270 pieces succeeding shows that mission 0 replaces it with
    /// its own. The cases at 269 and 284 are one piece short, and the 400s show that enough pieces
    /// do not help when the wrong body enters.
    /// </summary>
    [Theory]
    [InlineData(0, 999, 269, "the roller's body", false)]
    [InlineData(0, 999, 270, "the roller's body", true)]
    [InlineData(8, 0, 284, "the roller's body", false)]
    [InlineData(13, 0, 340, "the roller's body", true)]
    [InlineData(0, 0, 400, "Snow Roller", false)]
    // Named as the roller's body, but not the body the finish was given.
    [InlineData(0, 0, 400, "Roller", false)]
    // A mission outside 0, 8 and 13 keeps the target its authors gave.
    [InlineData(3, 5, 4, "the roller's body", false)]
    [InlineData(3, 5, 5, "the roller's body", true)]
    public void The_roller_finish_needs_its_pieces_and_the_rollers_body_and_then_brakes_the_roller(int mission, int authored, int rolled, string entering, bool succeeds)
    {
        using var f = new Fixture(mission);
        var roller = f.Vehicle("Snow Roller");
        var tool = f.Object("Drum Trigger", Away + new Vector3(0, 0, 300)).AddComponent<RollerControl>();
        var level = f.Trigger.AddComponent<Level1>();
        level.rc = tool;
        level.counterTarget = authored;
        var body = f.Body("Roller");
        level.body = body;
        level.roller = roller;
        // One frame lets the components start with their links in place. The count is set
        // afterwards, so nothing done at the start can overwrite it.
        f.Run.Frames(1);
        tool.counter = rolled;

        // The phrase stands for the very object wired to the finish; any other text makes a new
        // body with that name, which shows that identity decides and not the name.
        f.Enter(entering == "the roller's body" ? body : f.Body(entering));

        Assert.Equal(succeeds, f.Succeeded);
        Assert.Equal(succeeds ? 1 : 0, f.Reports);
        // The brakes are checked in the failing cases as well, where they must stay off.
        Assert.Equal(succeeds ? 1f : 0f, roller.Handbrake);
        Assert.Equal(succeeds ? 1f : 0f, roller.Brake);
    }

    [Fact]
    public void The_crusher_finish_reports_once_after_the_fifth_rock_of_mission_9_and_then_only_names_who_enters()
    {
        using var f = new Fixture(9);
        var crusher = f.Vehicle("Snow Crusher");
        var tool = crusher.GameObject.AddComponent<Crusher>();
        var level = f.Trigger.AddComponent<Level2>();
        level.cr = tool;
        f.Run.Frames(1);
        // The test never sets this target, so the 5 comes from the mission number once the
        // component has had its first frame.
        Assert.Equal(5, level.counterTarget);
        f.World.Log.ClearCapture(); // the mission's own rocks name the road they settled on

        var rock = f.Body("Rock");
        // One rock short: the entry must not report, yet it still logs the name of the body, which
        // the list at the end counts.
        tool.counter = 4;
        f.Enter(rock);
        f.Leave(rock);
        Assert.Equal(0, f.Reports);

        tool.counter = 5;
        // Gives the crusher some speed, so that the check for standing still below proves the
        // finish stopped it.
        crusher.Body!.Velocity = new Vector3(0, 0, 4);
        // A plain rock sets off this finish: unlike the roller's and the cleaner's, it does not
        // ask which body enters.
        f.Enter(rock);
        Assert.Equal(1, f.Reports);
        Assert.True(f.Succeeded);
        Assert.Equal((1f, 1f), (crusher.Handbrake, crusher.Brake));
        Assert.True(crusher.Body.Velocity.Length() < 1e-3f, "the crusher was not stopped dead");

        f.Leave(rock);
        var other = f.Body("Snow Crusher Cab");
        f.Enter(other);
        f.Enter(rock);
        Assert.Equal(1, f.Reports);
        var names = f.World.Log.Entries.Where(e => e.Text.StartsWith("Name : ")).Select(e => e.Text).ToList();
        // One line for each of the four entries, before, at and after completion; leaving logs
        // nothing.
        Assert.Equal(["Name : Rock", "Name : Rock", "Name : Snow Crusher Cab", "Name : Rock"], names);
    }

    /// <summary>
    /// Four rocks are enough in this mission and three are not. The 99 rocks with a stray rock
    /// entering show that no count makes up for the wrong body.
    /// </summary>
    [Theory]
    [InlineData("the cleaner's body", 4, true)]
    [InlineData("the cleaner's body", 3, false)]
    [InlineData("Snow Cleaner", 4, false)]
    // Named as the cleaner's body, but not the body the finish was given.
    [InlineData("MainControl", 4, false)]
    [InlineData("Rock", 99, false)]
    public void Only_the_cleaners_body_completes_the_cleaner_finish_once_the_rocks_are_in(string entering, int delivered, bool succeeds)
    {
        using var f = new Fixture(2);
        var cleaner = f.Vehicle("Snow Cleaner");
        var tool = cleaner.GameObject.AddComponent<Cleaner>();
        var level = f.Trigger.AddComponent<Level3>();
        level.cl = tool;
        var body = f.Body("MainControl");
        level.body = body;
        f.Run.Frames(1);
        tool.counter = delivered;

        f.Enter(entering == "the cleaner's body" ? body : f.Body(entering));
        Assert.Equal(succeeds, f.Succeeded);
        Assert.Equal(succeeds ? 1f : 0f, cleaner.Handbrake);
    }

    [Fact]
    public void The_bay_waits_with_21_rocks_and_reports_once_on_the_next_step_after_the_22nd_with_the_dumper_already_inside()
    {
        using var f = new Fixture(12);
        var dumper = f.Vehicle("Dumper");
        var level = f.Trigger.AddComponent<Level6>();
        level.dmp = dumper.GameObject.AddComponent<Dumper>();
        level.drc = f.Object("Bed", Away + new Vector3(0, 0, 300)).AddComponent<DumperRocksCounter>();
        var body = f.Body("DumperTrigger");
        level.body = body;
        // The dumper's body enters one rock short and then stays inside, so the later report
        // cannot come from a new entry.
        level.drc.counter = 21;
        f.Enter(body);
        f.Run.Frames(30);
        Assert.Equal(0, f.Reports);

        level.drc.counter = 22;
        var physics = PhysicsWorld.Of(f.World);
        // A frame need not contain a physics step, so the step count is noted and the world is run
        // until it changes. The report must be there by then.
        long steps = physics.StepCount;
        while (physics.StepCount == steps) f.World.Step();
        Assert.Equal(1, f.Reports);
        Assert.Equal((1f, 1f), (dumper.Handbrake, dumper.Brake));
        // The dumper is still inside with enough rocks, so this shows that staying does not report
        // again.
        f.Run.Frames(30);
        Assert.Equal(1, f.Reports);
    }

    [Fact]
    public void The_dumper_finish_answers_only_to_the_dumpers_trigger_body_every_time_it_enters()
    {
        using var f = new Fixture(3);
        var dumper = f.Vehicle("Dumper");
        var level = f.Trigger.AddComponent<Level4>();
        level.dmp = dumper.GameObject.AddComponent<Dumper>();
        var body = f.Body("DumperTrigger");
        level.body = body;
        // Neither another part nor another body of the same name finishes.
        foreach (var other in new[] { f.Body("Cab"), f.Body("DumperTrigger") })
        {
            f.Enter(other);
            f.Leave(other);
        }
        Assert.Equal(0, f.Reports);
        f.Enter(body);
        f.Leave(body);
        f.Enter(body);
        // Two entries give two reports: this finish does not remember that it has already
        // answered, unlike the crusher's.
        Assert.Equal(2, f.Reports);
        Assert.Equal((1f, 1f), (dumper.Handbrake, dumper.Brake));
    }

    [Fact]
    public void The_landslide_holds_the_vehicle_for_five_seconds_and_happens_once()
    {
        using var f = new Fixture(5);
        var vehicle = f.Vehicle("Dumper");
        var slide = f.Trigger.AddComponent<LandSlidingLevel>();
        slide.rocks = f.Object("Fallen Rocks", Away);
        slide.particles = f.Object("Dust", Away);
        slide.LandSlidingViewCam = f.Object("LandSlidingViewCam", Away);
        // Switched off first, so that finding them active after the entry proves the landslide
        // turned them on.
        foreach (var part in new[] { slide.rocks, slide.particles, slide.LandSlidingViewCam }) part.SetActive(false);
        var body = vehicle.Body!;

        var first = f.Body("DumperTrigger");
        slide.vehicle = vehicle.GameObject;
        f.Enter(first);
        Assert.True(slide.rocks.ActiveSelf && slide.particles.ActiveSelf && slide.LandSlidingViewCam.ActiveSelf);
        // Being kinematic is how the vehicle is held: physics no longer moves it until the flag is
        // cleared.
        Assert.True(body.IsKinematic);

        f.Run.GameSeconds(2.5);
        // A second entry halfway must not start the five seconds again; if it did, the vehicle
        // would be held until about 7.5 seconds.
        f.Enter(f.Body("Second Body"));
        // 2.5 and 2.3 make 4.8 seconds, and the few frames spent on the entries still leave it
        // under five. The next 0.3 takes it past.
        f.Run.GameSeconds(2.3);
        Assert.True(body.IsKinematic, "let go before five seconds");
        f.Run.GameSeconds(0.3);
        Assert.False(body.IsKinematic);
        Assert.False(slide.particles.ActiveSelf || slide.LandSlidingViewCam.ActiveSelf);
        Assert.True(slide.rocks.ActiveSelf, "the fallen rocks stay");

        f.Leave(first);
        // The first body enters again after the slide is over; neither the hold nor the dust may
        // come back.
        f.Enter(first);
        f.Run.GameSeconds(1);
        Assert.False(body.IsKinematic);
        Assert.False(slide.particles.ActiveSelf);
    }

    [Fact]
    public void The_landslide_says_on_screen_why_the_vehicle_stops_and_when_it_may_drive_on()
    {
        using var f = new Fixture(5);
        var vehicle = f.Vehicle("Dumper");
        var slide = f.Trigger.AddComponent<LandSlidingLevel>();
        slide.rocks = f.Object("Fallen Rocks", Away);
        slide.particles = f.Object("Dust", Away);
        slide.LandSlidingViewCam = f.Object("LandSlidingViewCam", Away);
        slide.vehicle = vehicle.GameObject;
        slide.letterbox = f.Object("Letterbox", Away);
        slide.caption = f.Object("Caption", Away).AddComponent<Text>();
        // Starts hidden, so that its appearance is the landslide's doing.
        slide.letterbox.SetActive(false);

        f.Enter(f.Body("DumperTrigger"));
        Assert.True(slide.letterbox.ActiveSelf);
        Assert.Equal(LandSlidingLevel.HeldLine, slide.caption.Value);
        // The extra 0.1 carries the run just past the hold. The vehicle is free by then, but the
        // letterbox stays up to show the second line.
        f.Run.GameSeconds(LandSlidingLevel.HoldSeconds + 0.1);
        Assert.False(vehicle.Body!.IsKinematic);
        Assert.True(slide.letterbox.ActiveSelf);
        Assert.Equal(LandSlidingLevel.DriveOnLine, slide.caption.Value);
        // Counted from just after the release, so the whole time for the second line has passed
        // and the letterbox must be gone.
        f.Run.GameSeconds(LandSlidingLevel.DriveOnSeconds);
        Assert.False(slide.letterbox.ActiveSelf);
    }
}
