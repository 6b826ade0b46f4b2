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
