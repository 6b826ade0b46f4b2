using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Closes the walking hint (how to reach and board the vehicle) once the player has boarded:
/// the walking character is put away then, and the hint would only cover the road ahead.
/// </summary>
public sealed class NoteUntilBoarding : Component
{
    public GameObject walker = null!;

    protected override void Update()
    {
        if (!walker.ActiveSelf) GameObject.SetActive(false);
    }
}
