namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Tells the world's input when the window loses and regains the focus, and mutes the mix while it
/// is away. Until the window has had the focus once nothing is reported: a display without a
/// window manager (a virtual one for tests) never gives it, and the game must still play there.
/// </summary>
internal sealed class FocusWatch(IDesktopWindow window)
{
    private bool everFocused;

    public void Report(World world)
    {
        bool focused = window.IsFocused;
        everFocused |= focused;
        if (!everFocused) return;
        world.Input.ReportFocus(focused);
        AudioSystem.Of(world).Muted = !focused;
    }
}
