using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>The crusher's toggle pictures, drawn in code: a roller with teeth on green while it runs, on grey when stopped.</summary>
internal static class ToolPictures
{
    private const int Size = 96;
    private static readonly Color Running = new(0.16f, 0.62f, 0.3f, 0.92f), Stopped = new(0.3f, 0.32f, 0.36f, 0.85f);

    public static readonly Texture UpperRunning = Roller(Running, teeth: 6, "Upper roller running");
    public static readonly Texture UpperStopped = Roller(Stopped, teeth: 6, "Upper roller stopped");
    public static readonly Texture BottomRunning = Roller(Running, teeth: 10, "Bottom rollers running");
    public static readonly Texture BottomStopped = Roller(Stopped, teeth: 10, "Bottom rollers stopped");

    private static Texture Roller(Color face, int teeth, string name) =>
        Texture.Generate(Size, Size, (x, y) =>
        {
            var p = (new Vector2(x + 0.5f, y + 0.5f) - new Vector2(Size / 2f)) / (Size / 2f);
            float corner = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
            if (corner > 0.98f) return Color.Clear;
            // The roller sits low and small, leaving the top of the button to its caption.
            p = (p - new Vector2(0, 0.12f)) / 0.8f;
            float r = p.Length();
            float angle = MathF.Atan2(p.Y, p.X);
            bool tooth = MathF.Cos(angle * teeth) > 0.2f && r < 0.72f && r > 0.55f;
            bool ring = r < 0.56f && r > 0.4f;
            bool hub = r < 0.14f;
            return tooth || ring || hub ? new Color(1, 1, 1, 0.95f) : face;
        }, name);
}
