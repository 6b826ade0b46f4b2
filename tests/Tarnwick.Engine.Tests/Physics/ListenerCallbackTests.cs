using System.Numerics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>Components take the trigger and contact callbacks they override and no others.</summary>
public class ListenerCallbackTests
{
    /// <summary>
    /// A ball falls through a trigger zone onto the ground and is then lifted off by script: it
    /// meets every callback. A component overriding one of them must get exactly the calls a
    /// component overriding all six gets for it.
    /// </summary>
    [Theory]
    [InlineData(typeof(TakesTriggerEnter), "enter")]
    [InlineData(typeof(TakesTriggerStay), "stay")]
    [InlineData(typeof(TakesTriggerExit), "exit")]
    [InlineData(typeof(TakesCollisionEnter), "start")]
    [InlineData(typeof(TakesCollisionStay), "touch")]
    [InlineData(typeof(TakesCollisionExit), "end")]
    public void A_component_taking_one_callback_gets_every_call_of_it(Type type, string kind)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("zone", new Vector3(0, 1.5f, 0), new Vector3(2, 1, 2), trigger: true);
        var ball = new GameObject(scene.World, "ball");
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        scene.Body(ball);
        var tally = (Tally)ball.AddComponent((Component)Activator.CreateInstance(type)!);
        var log = ball.AddComponent<EventLog>();

        scene.Steps(60);
        ball.Transform.Position = new Vector3(0, 30, 0);
        scene.Steps(2);

        Assert.True(log.Count(kind) > 0, $"the scene never raised {kind}");
        Assert.Equal(log.Count(kind), tally.Calls);
    }

    public enum Parting { MovedAway, SwitchedOff, Destroyed }

    /// <summary>
    /// A static pad on static ground with a listener that takes enter and exit only: nobody
    /// hears the overlap last, so it rests out of the per-step lists, yet its end is heard.
    /// </summary>
    [Theory]
    [InlineData(Parting.MovedAway)]
    [InlineData(Parting.SwitchedOff)]
    [InlineData(Parting.Destroyed)]
    public void An_overlap_heard_only_at_its_ends_rests_between_them_and_still_ends_with_an_exit(Parting parting)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var pad = scene.Box("pad", new Vector3(0, 0.2f, 0), Vector3.One, trigger: true);
        var enter = pad.AddComponent<TakesTriggerEnter>();
        var exit = pad.AddComponent<TakesTriggerExit>();
        scene.Steps(5);
        Assert.Equal((1, 0), (enter.Calls, exit.Calls));
        Assert.Equal(1, scene.Physics.RestingTriggerPairs);

        var collider = pad.GetComponent<BoxCollider>()!;
        switch (parting)
        {
            case Parting.MovedAway: pad.Transform.Position = new Vector3(0, 20, 0); break;
            case Parting.SwitchedOff: collider.Enabled = false; break;
            case Parting.Destroyed: GameObject.Destroy(collider); scene.World.EndFrame(); break;
        }
        scene.Steps(3);
        Assert.Equal((1, 1), (enter.Calls, exit.Calls));
        Assert.Equal(0, scene.Physics.RestingTriggerPairs);
    }
}

internal abstract class Tally : Component
{
    public int Calls;
}

internal sealed class TakesTriggerEnter : Tally { protected override void OnTriggerEnter(Collider other) => Calls++; }
internal sealed class TakesTriggerStay : Tally { protected override void OnTriggerStay(Collider other) => Calls++; }
internal sealed class TakesTriggerExit : Tally { protected override void OnTriggerExit(Collider other) => Calls++; }
internal sealed class TakesCollisionEnter : Tally { protected override void OnCollisionEnter(Collision collision) => Calls++; }
internal sealed class TakesCollisionStay : Tally { protected override void OnCollisionStay(Collision collision) => Calls++; }
internal sealed class TakesCollisionExit : Tally { protected override void OnCollisionExit(Collision collision) => Calls++; }
