using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// The player's choice of heads-up layout, saved as "OnScreenControls" (0 automatic, 1 touch,
/// 2 compact; anything else reads as automatic), and whether the on-screen controls are shown
/// now. In automatic they show until a key or a gamepad drives and come back as soon as the mouse
/// moves or presses.
/// </summary>
public sealed class OnScreenControls : IWorldService<OnScreenControls>
{
    public const string SavedKey = "OnScreenControls";

    private readonly World world;
    private OnScreenControlsMode mode;

    private OnScreenControls(World world)
    {
        this.world = world;
        int saved = world.Store.GetInt(SavedKey);
        mode = Enum.IsDefined((OnScreenControlsMode)saved) ? (OnScreenControlsMode)saved : OnScreenControlsMode.Automatic;
    }

    static OnScreenControls IWorldService<OnScreenControls>.Create(World world) => new(world);

    public static OnScreenControls Of(World world) => world.Service<OnScreenControls>();

    /// <summary>The chosen layout; a value that names none changes nothing. Saved at once.</summary>
    public OnScreenControlsMode Mode
    {
        get => mode;
        set
        {
            if (!Enum.IsDefined(value)) return;
            mode = value;
            world.Store.SetInt(SavedKey, (int)value);
        }
    }

    /// <summary>Whether the on-screen controls are on screen this frame.</summary>
    public bool TouchShown => mode switch
    {
        OnScreenControlsMode.Touch => true,
        OnScreenControlsMode.Compact => false,
        _ => world.Input.LastDevice is InputDevice.None or InputDevice.Pointer,
    };
}
