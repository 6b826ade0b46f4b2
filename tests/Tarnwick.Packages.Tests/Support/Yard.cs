using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Packages.Tests.Support;

/// <summary>A headless world with flat static ground at y = 0, and helpers to add ramps and run time, with keys held or not.</summary>
public sealed class Yard : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    public Yard()
    {
        World = new World();
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(600, 1, 600);
    }

    public World World { get; }

    /// <summary>Has the world count as drawn, as in a window, so the work that only keeps the picture right runs.</summary>
    public void Show() => RenderScene.Of(World).Drawn = true;

    public void Dispose() => World.Dispose();

    /// <summary>A ramp rising towards +Z from a foot line at <paramref name="footZ"/>, with its top flat beyond.</summary>
    public void Ramp(float footZ, float degrees, float length, float width = 12f)
    {
        float angle = degrees * MathF.PI / 180f;
        var along = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle));
        var normal = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle));
        var ramp = new GameObject("Ramp");
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        ramp.Transform.Position = new Vector3(0, 0, footZ) + along * (length / 2) - normal * 0.5f;
        ramp.AddComponent<BoxCollider>().Size = new Vector3(width, 1, length);
    }

    /// <summary>A 15° style ramp whose top carries on as a flat plateau, so a climber has somewhere to go.</summary>
    public float RampWithPlateau(float footZ, float degrees, float length, float width = 14f)
    {
        Ramp(footZ, degrees, length, width);
        float angle = degrees * MathF.PI / 180f;
        float top = length * MathF.Sin(angle);
        var plateau = new GameObject("Plateau");
        plateau.Transform.Position = new Vector3(0, top - 0.5f, footZ + length * MathF.Cos(angle) + 20f);
        plateau.AddComponent<BoxCollider>().Size = new Vector3(width, 1, 40f);
        return top;
    }

    /// <summary>A 200×200 on-screen joystick whose centre is at (200, 500) on a 1280×720 canvas, driven by the pointer.</summary>
    public Joystick Joystick()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var obj = ControlWidgets.Child(canvas.Transform, "Stick");
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(100, 400), new Vector2(200, 200));
        obj.AddComponent<Image>();
        return obj.AddComponent<Joystick>();
    }

    /// <summary>Runs <paramref name="frames"/> frames of the world's own length with <paramref name="keys"/> held down.</summary>
    public void Frames(int frames, params Key[] keys)
    {
        for (int i = 0; i < frames; i++)
        {
            foreach (var key in keys) World.Input.ReportKey(key);
            World.Step();
        }
    }

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / (float)FrameSeconds);
        for (int i = 0; i < frames; i++) World.Step(FrameSeconds);
    }

    /// <summary>Runs frame by frame, calling <paramref name="each"/> after every frame.</summary>
    public void Run(float seconds, Action each)
    {
        int frames = (int)MathF.Round(seconds / (float)FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            World.Step(FrameSeconds);
            each();
        }
    }
}
