using System.Numerics;
using Tarnwick.Engine;
using EngineColor = Tarnwick.Engine.Color;
using EngineMesh = Tarnwick.Engine.Mesh;
using Image = Tarnwick.Engine.Image;
using Texture = Tarnwick.Engine.Texture;

namespace Tarnwick.Bench;

/// <summary>One mesh in one look, with every instance's transform (transposed, as raylib takes them).</summary>
internal sealed record PlainGroup(EngineMesh Mesh, EngineColor Color, Texture? Texture, Vector2 TextureScale, float Noise, float NoiseSize, float Emission, Matrix4x4[] Transforms);

/// <summary>A flat widget: a rounded box, or a text when <see cref="Text"/> is set.</summary>
internal sealed record PlainWidget(Engine.Rect Rect, EngineColor Color, string? Text);

/// <summary>
/// A world's picture at one moment as plain arrays — every render group's instances, the camera,
/// sun, sky and the widgets on screen — for a loop that draws it with raylib calls only.
/// </summary>
internal sealed class PlainPicture
{
    public required IReadOnlyList<PlainGroup> Groups { get; init; }
    public required IReadOnlyList<PlainWidget> Widgets { get; init; }
    public required Matrix4x4 View { get; init; }
    public required Vector3 Eye { get; init; }
    public required Vector3 Forward { get; init; }
    public required Vector3 Right { get; init; }
    public required Vector3 Up { get; init; }
    public required float FieldOfView { get; init; }
    public required float Near { get; init; }
    public required float Far { get; init; }
    public required Vector3 SunDirection { get; init; }
    public required Sky Sky { get; init; }
    public required Light Light { get; init; }

    public static PlainPicture Of(World world)
    {
        var scene = RenderScene.Of(world);
        var camera = scene.ActiveCamera ?? throw new InvalidOperationException("The world has no camera to draw from.");
        var sun = scene.Sun ?? new Light();
        return new PlainPicture
        {
            // Opaque groups first: see-through ones blend over them.
            Groups = scene.Groups.Where(g => g.Members.Count > 0).OrderBy(g => g.Material.Color.A < 1f).Select(g => new PlainGroup(
                g.Mesh, g.Material.Color, g.Material.Texture, g.Material.TextureScale, g.Material.Noise, Math.Max(g.Material.NoiseSize, 0.01f), g.Material.Emission,
                g.Members.Select(m => Matrix4x4.Transpose(m.Transform.LocalToWorld)).ToArray())).ToList(),
            Widgets = WidgetsOf(UserInterface.Of(world)),
            View = camera.ViewMatrix,
            Eye = camera.Transform.Position,
            Forward = camera.Transform.Forward,
            Right = camera.Transform.Right,
            Up = camera.Transform.Up,
            FieldOfView = camera.FieldOfView,
            Near = camera.Near,
            Far = camera.Far,
            SunDirection = scene.Sun is null ? Vector3.Normalize(new(-0.4f, -0.85f, -0.35f)) : Vector3.Normalize(sun.Transform.Forward),
            Sky = scene.Sky ?? new Sky(),
            Light = sun,
        };
    }

    /// <summary>The visible images (their filled part) and texts of every canvas, in drawing order.</summary>
    private static List<PlainWidget> WidgetsOf(UserInterface ui)
    {
        var widgets = new List<PlainWidget>();
        var order = new List<Widget>();
        foreach (var canvas in ui.Canvases)
        {
            UserInterface.DrawOrder(canvas, order);
            foreach (var widget in order)
            {
                var rect = widget.Rect.Scaled(canvas.Scale);
                if (widget is Image image && image.DisplayColor.A > 0 && image.FillAmount > 0)
                    widgets.Add(new PlainWidget(image.FillAmount < 1 ? image.FilledPart(rect) : rect, image.DisplayColor, null));
                else if (widget is Text text && !string.IsNullOrEmpty(text.Value))
                    widgets.Add(new PlainWidget(rect, text.DisplayColor, text.Value));
            }
        }
        return widgets;
    }
}
