namespace Tarnwick.Engine.Raylib;

/// <summary>
/// raylib can hide and lock the cursor (for mouse look) but cannot keep a free cursor inside the
/// window, so a wish to confine it leaves it free, and says so once.
/// </summary>
internal sealed class CursorConfinementNote
{
    private bool told;

    public void Check(World world)
    {
        if (told || !CursorConfinement.Of(world).Confined) return;
        told = true;
        world.Log.Info("The cursor cannot be kept inside the window here; it stays free.");
    }
}
