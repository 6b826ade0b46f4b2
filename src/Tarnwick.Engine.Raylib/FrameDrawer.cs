using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>One frame's picture of a world: the 3D scene at the world's render scale and quality, then its user interface on top at full resolution.</summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly SceneRenderer scene = new();
    private readonly UiRenderer ui = new();

    /// <summary>Draws between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world)
    {
        var graphics = GraphicsSettings.Of(world);
        var render = RenderScene.Of(world);
        render.Drawn = true;
        scene.Draw(render, GetRenderWidth(), GetRenderHeight(), graphics.Quality, graphics.RenderScale);
        ui.Draw(UserInterface.Of(world), world.Log);
    }

    /// <summary>Triangles the last frame's 3D view drew.</summary>
    public long TrianglesDrawn => scene.TrianglesDrawn;

    public void Dispose()
    {
        scene.Dispose();
        ui.Dispose();
    }
}
