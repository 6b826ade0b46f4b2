namespace Tarnwick.Engine;

/// <summary>
/// Something a world has one of for its whole life (its physics, sound, user interface, what it
/// draws), made on first use by <see cref="World.Service{T}"/>. A service that is also an
/// <see cref="IWorldSystem"/> joins the frame loop when it is made; one that is disposable is
/// disposed with the world.
/// </summary>
public interface IWorldService<TSelf> where TSelf : class, IWorldService<TSelf>
{
    static abstract TSelf Create(World world);
}
