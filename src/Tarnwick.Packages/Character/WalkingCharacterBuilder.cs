using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Packages.Character;

/// <summary>The three scene objects of the walking character: the person, its controller (with a joystick) and its camera.</summary>
public sealed record WalkingCharacterObjects(GameObject Person, GameObject Controller, GameObject Camera)
{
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

    /// <summary>Builds the person standing at <paramref name="feet"/>, facing <paramref name="rotation"/>.</summary>
    public static WalkingCharacterObjects Build(Vector3 feet, Quaternion rotation,
        string personName = "ThirdPerson", string controllerName = "PersonController", string cameraName = "ThirdPersonCam")
    {
        var person = new GameObject(personName);
        person.Transform.Position = feet + Vector3.UnitY * (CapsuleHeight / 2);
        person.Transform.Rotation = rotation;
        var capsule = person.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        person.AddComponent<Rigidbody>().Mass = 80;
        var character = person.AddComponent<WalkingCharacter>();
        var sensor = Child(person.Transform, "Entry Sensor", Vector3.Zero);
        var trigger = sensor.AddComponent<CapsuleCollider>();
        trigger.Radius = CapsuleRadius + 0.25f;
        trigger.Height = CapsuleHeight;
        trigger.IsTrigger = true;
        Body(person.Transform);

        var controller = new GameObject(controllerName);
        controller.AddComponent<Canvas>().SortOrder = 5;
        var input = controller.AddComponent<CharacterInput>();
        input.Character = character;
        var joystick = ControlWidgets.Stick(controller.Transform, "Walk Stick", new Vector2(0, 1), new Vector2(50, -50), 220);
        input.Joystick = joystick;

        var camera = new GameObject(cameraName);
        camera.AddComponent<Camera>();
        camera.AddComponent<CharacterCamera>().Target = person.Transform;
        return new WalkingCharacterObjects(person, controller, camera);
    }

    private static void Body(Transform person)
    {
        Draw(Child(person, "Legs", new(0, -0.5f, 0)), Capsule, Trousers, new(0.5f, 0.4f, 0.4f));
        Draw(Child(person, "Torso", new(0, 0.15f, 0)), Capsule, Jacket, new(0.62f, 0.38f, 0.48f));
        Draw(Child(person, "Head", new(0, 0.68f, 0.02f)), Ball, Skin, new(0.34f));
        Draw(Child(person, "Helmet", new(0, 0.8f, 0.02f)), Ball, Helmet, new(0.4f, 0.22f, 0.42f));
    }

    private static GameObject Child(Transform parent, string name, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    private static void Draw(GameObject obj, Mesh mesh, Material material, Vector3 scale)
    {
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
