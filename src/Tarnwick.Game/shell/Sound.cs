using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>A sound that plays while an on-screen control is held: the horn or the engine in the showroom.</summary>
public sealed class Sound : Component
{
    public GameObject obj = null!;

    public void OnPressed() => obj.GetComponent<AudioSource>()?.Play();

    public void OnReleased() => obj.GetComponent<AudioSource>()?.Stop();
}
