using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>Switches other components on while its object is active and off when it goes: a vehicle's arm answers its keys only while its buttons are shown.</summary>
public sealed class ComponentSwitch : Component
{
    public Component[] components = [];

    protected override void OnEnable() => Set(true);
    protected override void OnDisable() => Set(false);

    private void Set(bool on)
    {
        foreach (var component in components)
            if (!component.IsDestroyed) component.Enabled = on;
    }
}
