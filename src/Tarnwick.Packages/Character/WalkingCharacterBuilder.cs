/*
 * Assembles a walking person entirely in code, with no scene asset behind it. Build makes three
 * separate root objects and wires them by reference: the controller's input writes the person's
 * move, and the camera follows the person's transform. Physics lives on the person's capsule
 * alone, while Body hangs a figure of plain meshes beneath it and hands the joints to the walk
 * cycle, which poses them. The meshes and materials are static, so people built later reuse the
 * same ones.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Packages.Character;

/// <summary>The three scene objects of the walking character: the person, its controller (with a joystick) and its camera.</summary>
public sealed record WalkingCharacterObjects(GameObject Person, GameObject Controller, GameObject Camera)
{
    /// <summary>
    /// Looked up on each read, so it relies on the person still carrying the component that Build
    /// added.
    /// </summary>
    public WalkingCharacter Character => Person.GetComponent<WalkingCharacter>()!;
}

public static class WalkingCharacterBuilder
{
    public const float CapsuleHeight = 1.8f, CapsuleRadius = 0.35f;
    private static readonly Mesh Capsule = Mesh.Capsule(14, 8);
    private static readonly Mesh Ball = Mesh.Sphere(14, 8);
    private static readonly Material Jacket = new(new Color(0.95f, 0.45f, 0.1f), name: "Jacket");
    private static readonly Material Skin = new(new Color(0.9f, 0.72f, 0.58f), name: "Skin");
    private static readonly Material Helmet = new(new Color(0.98f, 0.85f, 0.1f), name: "Helmet");
    private static readonly Material Trousers = new(new Color(0.15f, 0.2f, 0.35f), name: "Trousers");
    private static readonly Material Boots = new(new Color(0.12f, 0.1f, 0.09f), name: "Boots");
    private static readonly Material Reflector = new(new Color(0.85f, 0.88f, 0.9f), name: "Reflector") { Emission = 0.3f };

    /// <summary>Builds the person standing at <paramref name="feet"/>, facing <paramref name="rotation"/>.</summary>
    public static WalkingCharacterObjects Build(Vector3 feet, Quaternion rotation,
        string personName = "ThirdPerson", string controllerName = "PersonController", string cameraName = "ThirdPersonCam")
    {
        var person = new GameObject(personName);
        // The person's origin is the capsule's middle, 0.9 m above the feet, so every height in
        // the figure is measured from there. The camera's default look height of 0.8 therefore
        // lands 1.7 m above the ground.
        person.Transform.Position = feet + Vector3.UnitY * (CapsuleHeight / 2);
        person.Transform.Rotation = rotation;
        var capsule = person.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        person.AddComponent<Rigidbody>().Mass = 80;
        var character = person.AddComponent<WalkingCharacter>();
        // A trigger reports overlaps without blocking. Its radius of 0.6 reaches 0.25 m past the
        // solid capsule, so it touches things before the body is stopped by them.
        var sensor = Child(person.Transform, "Entry Sensor", Vector3.Zero);
        var trigger = sensor.AddComponent<CapsuleCollider>();
        trigger.Radius = CapsuleRadius + 0.25f;
        trigger.Height = CapsuleHeight;
        trigger.IsTrigger = true;
        Body(person.Transform);

        // Being its own object, the controller can be switched off while the person stays in the
        // scene; its input then zeroes the move.
        var controller = new GameObject(controllerName);
        controller.AddComponent<Canvas>().SortOrder = 5;
        controller.AddComponent<TouchCanvas>();
        var input = controller.AddComponent<CharacterInput>();
        input.Character = character;
        // Anchored to the bottom left corner; offsets count downwards, so -50 lifts the stick off
        // the edge.
        var joystick = ControlWidgets.Stick(controller.Transform, "Walk Stick", new Vector2(0, 1), new Vector2(50, -50));
        ControlWidgets.Caption(joystick.Transform, "Walk", [InputAction.WalkForward, InputAction.TurnLeft, InputAction.WalkBack, InputAction.TurnRight], 230);
        input.Joystick = joystick;

        var camera = new GameObject(cameraName);
        camera.AddComponent<Camera>();
        camera.AddComponent<CharacterCamera>().Target = person.Transform;
        return new WalkingCharacterObjects(person, controller, camera);
    }

    /// <summary>
    /// A figure of head, helmet, body, arms with hands and legs with boots, its limbs hung from
    /// hip and shoulder joints so <see cref="WalkCycle"/> can swing them.
    /// </summary>
    private static void Body(Transform person)
    {
        var walk = person.GameObject.AddComponent<WalkCycle>();
        // The walk cycle rewrites this node's local position and rotation for the bob and lean,
        // which leaves the physics body above it untouched.
        var figure = Child(person, "Figure", Vector3.Zero).Transform;
        walk.Figure = figure;
        walk.LeftLeg = Leg(figure, "Left Leg", -0.12f);
        walk.RightLeg = Leg(figure, "Right Leg", 0.12f);
        Draw(Child(figure, "Torso", new(0, 0.28f, 0)), Capsule, Jacket, new(0.5f, 0.33f, 0.32f));
        Draw(Child(figure, "Stripe", new(0, 0.2f, 0)), Capsule, Reflector, new(0.52f, 0.04f, 0.34f));
        walk.LeftArm = Arm(figure, "Left Arm", -0.31f);
        walk.RightArm = Arm(figure, "Right Arm", 0.31f);
        Draw(Child(figure, "Head", new(0, 0.74f, 0.02f)), Ball, Skin, new(0.3f));
        Draw(Child(figure, "Helmet", new(0, 0.83f, 0.02f)), Ball, Helmet, new(0.35f, 0.2f, 0.37f));
    }

    /// <summary>
    /// Returns an empty joint at the hip, with the meshes hung below it, so turning the joint
    /// swings the whole leg. The boot's centre ends 0.84 below the person's origin, 0.06 above the
    /// feet.
    /// </summary>
    private static Transform Leg(Transform figure, string name, float x)
    {
        var hip = Child(figure, name, new(x, -0.05f, 0));
        Draw(Child(hip.Transform, "Thigh", new(0, -0.4f, 0)), Capsule, Trousers, new(0.19f, 0.42f, 0.2f));
        Draw(Child(hip.Transform, "Boot", new(0, -0.79f, 0.05f)), Ball, Boots, new(0.2f, 0.14f, 0.32f));
        return hip.Transform;
    }

    /// <summary>
    /// Same scheme as the leg, pivoting at the shoulder: the hand hangs 0.55 below it, level with
    /// the hips at -0.05.
    /// </summary>
    private static Transform Arm(Transform figure, string name, float x)
    {
        var shoulder = Child(figure, name, new(x, 0.5f, 0));
        Draw(Child(shoulder.Transform, "Sleeve", new(0, -0.25f, 0)), Capsule, Jacket, new(0.14f, 0.28f, 0.14f));
        Draw(Child(shoulder.Transform, "Hand", new(0, -0.55f, 0)), Ball, Skin, new(0.12f));
        return shoulder.Transform;
    }

    private static GameObject Child(Transform parent, string name, Vector3 position)
    {
        var obj = new GameObject(name);
        // The parent comes first and the world pose is not kept, so the position is read in the
        // parent's space and the child takes on the person's rotation.
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    private static void Draw(GameObject obj, Mesh mesh, Material material, Vector3 scale)
    {
        // Scale passes down to children, so only end pieces are drawn on; a scaled joint would
        // stretch the limb below it.
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
