using System.Numerics;

namespace Tarnwick.Engine.Raylib.Tests;

/// <summary>
/// A canvas that holds still is drawn once into a picture and shown from it: the picture must look
/// like the canvas drawn straight, and any change after it was kept must show at once.
/// </summary>
[Trait("Category", "Window")]
public class CanvasLayerTests
{
    private const int FramesKept = 8;

    /// <summary>The test scene with a half-clear veil over the sky and a button on the panel.</summary>
    private static (TestScene Scene, Image Veil, Button Button, Image Badge) Scene()
    {
        var scene = new TestScene();
        var canvas = scene.Label.GameObject.Transform.Parent!;
        Image Add(string name, Rect rect, Color color, float radius)
        {
            var obj = new GameObject(scene.World, name);
            obj.Transform.SetParent(canvas);
            var image = obj.AddComponent<Image>();
            image.RectTransform.Place(Vector2.Zero, rect.Position, rect.Size);
            image.Color = color;
            image.CornerRadius = radius;
            return image;
        }
        var veil = Add("Veil", new Rect(900, 20, 300, 120), new Color(0.05f, 0.1f, 0.2f, 0.45f), 16);
        var face = Add("Press", new Rect(420, 575, 120, 40), Color.FromBytes(40, 160, 80), 10);
        var button = face.GameObject.AddComponent<Button>();
        var badge = Add("Badge", new Rect(1100, 600, 64, 64), Color.White, 0);
        badge.Picture = Texture.Generate(8, 8, (x, y) => (x + y) % 2 == 0 ? Color.FromBytes(250, 200, 30) : Color.FromBytes(30, 30, 30), "Badge");
        return (scene, veil, button, badge);
    }

    public static TheoryData<string> Changes => new() { "none", "text", "colour", "fill", "moved", "picture", "held", "disabled", "hidden" };

    private static void Change(string change, TestScene scene, Image veil, Button button, Image badge)
    {
        switch (change)
        {
            case "text": scene.Label.Value = "CRUSH THE ROCKS"; break;
            case "colour": veil.Color = new Color(0.6f, 0.1f, 0.1f, 0.6f); break;
            case "fill": scene.Bar.FillAmount = 0.85f; break;
            case "moved": veil.RectTransform.Place(Vector2.Zero, new Vector2(700, 40), new Vector2(300, 120)); break;
            case "picture": badge.Picture!.SetPixels(Enumerable.Repeat((byte)255, 8 * 8 * 4).ToArray()); break;
            case "held": button.ScriptPress(); break;
            case "disabled": button.Interactable = false; break;
            case "hidden": veil.GameObject.SetActive(false); break;
        }
    }

    /// <summary>Applies the change on the given frame, from the first frame on when 0.</summary>
    private sealed class ChangeOn : Component
    {
        public int Frame;
        public Action Apply = () => { };
        private int frames;

        protected override void Update()
        {
            if (++frames == Frame) Apply();
        }
    }

    private static Screenshot Shoot(string change, bool late, int frames, string name)
    {
        var (scene, veil, button, badge) = Scene();
        using var _ = scene;
        var trigger = new GameObject(scene.World, "Trigger").AddComponent<ChangeOn>();
        trigger.Frame = late ? FramesKept - 3 : 1;
        trigger.Apply = () => Change(change, scene, veil, button, badge);
        return WindowShot.Take(scene.World, 1280, 720, name, frames);
    }

    [Theory, MemberData(nameof(Changes))]
    public void A_canvas_shown_from_its_kept_picture_looks_as_drawn_straight_also_after_a_late_change(string change)
    {
        // Straight: the change is there from the first frame, and the canvas has not held still yet.
        var straight = Shoot(change, late: false, frames: 1, $"layer-{change}-straight");
        // Kept: the canvas holds still for frames, so it is shown from its picture, then changes.
        var kept = Shoot(change, late: true, frames: FramesKept, $"layer-{change}-kept");

        // The interface's areas: the panel with the label, bar and button, the veil (both places), the badge.
        Rect[] areas = [new(30, 550, 540, 140), new(680, 10, 540, 150), new(1090, 590, 84, 84)];
        foreach (var area in areas)
        {
            var worst = straight.Pixels(area).Max(p => Screenshot.Difference(p.Color, kept[p.At]));
            Assert.True(worst <= 3, $"{change}: the kept picture differs from the straight one by {worst} in {area}");
        }
    }
}
