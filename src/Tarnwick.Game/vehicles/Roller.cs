using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The snow roller's drum, lowered onto the road and raised while its buttons are held (the one
/// pressed last wins). Each frame it covers the share <see cref="speed"/> of the way left.
/// </summary>
public sealed class Roller : Component
{
    public float speed;
    public Transform? upPOS, downPOS;
    public bool upFlag, downFlag;

    protected override void Start() => (upFlag, downFlag) = (false, false);

    public void OnPressed_UP() => (upFlag, downFlag) = (true, false);
    public void OnReleased_UP() => upFlag = false;
    public void OnPressed_Down() => (downFlag, upFlag) = (true, false);
    public void OnReleased_Down() => downFlag = false;

    protected override void Update()
    {
        var target = downFlag ? downPOS : upFlag ? upPOS : null;
        if (target is null) return;
        var p = Transform.Position;
        Transform.Position = p + (target.Position - p) * Math.Clamp(speed, 0f, 1f);
    }
}
