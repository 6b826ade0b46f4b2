using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>One frame's picture of a world: the 3D scene, then its user interface on top.</summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui = new();

    public FrameDrawer(bool antialiasing = true) => scene = new SceneRenderer(antialiasing);

    /// <summary>Draws between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world)
    {
        scene.Draw(RenderScene.Of(world), GetRenderWidth(), GetRenderHeight());
        ui.Draw(UserInterface.Of(world), world.Log);
    }

    public void Dispose()
    {
        scene.Dispose();
        ui.Dispose();
    }
}
