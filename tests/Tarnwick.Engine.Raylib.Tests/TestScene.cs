/*
 * Builds one fixed 3D and canvas scene and predicts where its points appear in a picture, so that
 * window tests can sample pixels by world position. The constructor fills a world of its own; the
 * public fields hand out the camera, label and bar that tests measure or alter before rendering.
 * Tests compare against these exact positions, sizes and colours, so a change here moves what they
 * sample.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Raylib.Tests;

/// <summary>
/// A 2 m box on a plane, sunlit from the camera's left so one visible face is lit and the other
/// shaded, with its shadow falling towards the camera's right; a canvas with a label on a dark
/// panel and a half-filled red bar.
/// </summary>
internal sealed class TestScene : IDisposable
{
    /// <summary>
    /// Light travels towards +X, down and towards -Z, so the box's -X face is lit and its -Z face
    /// is shaded; the camera sees both.
    /// </summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new(0.7f, -1f, -0.5f));
    public static readonly Color BarColor = Color.FromBytes(230, 40, 40);

    public readonly World World = new();
    public readonly Camera Camera;
    public readonly Text Label;
    public readonly Image Bar;

    public void Dispose() => World.Dispose();

    public TestScene()
    {
        var camera = new GameObject(World, "Camera");
        camera.Transform.Position = new Vector3(-5f, 4f, -7f);
        camera.Transform.LookAt(new Vector3(0, 0.8f, 0));
        Camera = camera.AddComponent<Camera>();
        Camera.FieldOfView = 50;

        var sun = new GameObject(World, "Sun");
        // The sun stays at the origin, so the point it looks at is also its direction.
        sun.Transform.LookAt(SunDirection);
        sun.AddComponent<Light>();
        new GameObject(World, "Sky").AddComponent<Sky>();

        Solid("Ground", Mesh.Plane(), Color.FromBytes(225, 230, 236), Vector3.Zero, new Vector3(80, 1, 80));
        Solid("Box", Mesh.Box(), Color.FromBytes(70, 130, 200), new Vector3(0, 1, 0), new Vector3(2, 2, 2));

        var canvas = new GameObject(World, "Canvas").AddComponent<Canvas>();
        var panel = Widget<Image>("Panel", canvas, new Rect(40, 560, 520, 120));
        panel.Color = Color.FromBytes(25, 32, 44);
        panel.CornerRadius = 12;
        Label = Widget<Text>("Label", canvas, new Rect(60, 580, 480, 40));
        Label.Value = "ROLL THE ROAD FLAT";
        Label.FontSize = 30;
        Label.Color = Color.White;
        Label.Alignment = TextAlignment.Left;
        Bar = Widget<Image>("Bar", canvas, new Rect(60, 640, 480, 24));
        Bar.Color = BarColor;
        Bar.FillAmount = 0.5f;
    }

    public void Solid(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var obj = new GameObject(World, name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, name: name);
    }

    private T Widget<T>(string name, Canvas canvas, Rect rect) where T : Widget, new()
    {
        var obj = new GameObject(World, name);
        obj.Transform.SetParent(canvas.Transform);
        var widget = obj.AddComponent<T>();
        widget.RectTransform.Place(Vector2.Zero, rect.Position, rect.Size);
        return widget;
    }

    /// <summary>Where a world point lands on a screen of the given size.</summary>
    public Vector2 ToScreen(Vector3 point, float width, float height)
    {
        // System.Numerics multiplies row vectors, so the view matrix comes before the projection.
        // The point must lie in front of the camera for the division by W to give a usable
        // position.
        var clip = Vector4.Transform(new Vector4(point, 1), Camera.ViewMatrix * Camera.ProjectionMatrix(width / height));
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        // Maps -1..1 to pixels and flips Y, because rows count downwards: (0, 0) lands at (640,
        // 360) in 1280x720, and Y = 1 at row 0.
        return new Vector2((ndc.X + 1) / 2 * width, (1 - ndc.Y) / 2 * height);
    }
}
