namespace Tarnwick.Game;

/// <summary>The four volume buttons' operations, which the main menu and the in-mission settings both offer.</summary>
public interface IVolumeButtons
{
    void IncSound();
    void DecSound();
    void IncMusic();
    void DecMusic();
}
