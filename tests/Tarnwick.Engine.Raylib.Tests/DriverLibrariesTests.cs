namespace Tarnwick.Engine.Raylib.Tests;

[Trait("Category", "Window")]
public class DriverLibrariesTests
{
    [Fact]
    public void A_GL_call_after_the_window_closed_does_nothing_instead_of_ending_the_process()
    {
        using var scene = new TestScene();
        WindowShot.Take(scene.World, 320, 240, "driver-libraries", frames: 2);

        Assert.Contains(DriverLibraries.MappedDriverFiles(), path => Path.GetFileName(path).StartsWith("libGL"));
        // Before the driver was kept loaded this jumped into unmapped memory (a segmentation fault).
        Raylib_cs.Raylib.UnloadTexture(new Raylib_cs.Texture2D { Id = 1, Width = 1, Height = 1, Mipmaps = 1 });
    }
}
