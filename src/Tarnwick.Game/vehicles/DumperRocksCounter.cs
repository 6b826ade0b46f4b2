using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game;

/// <summary>Counts the rock bodies that fall into the dumper's bed; a rock that falls in again counts again.</summary>
public sealed class DumperRocksCounter : Component
{
    public int counter;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(ToolTags.SnowyRock)) counter++;
    }
}
