namespace Tarnwick.Engine.Storage;

/// <summary>
/// Something other than the game's own file stands under one of its names (a folder, a FIFO, a
/// device, a file of another user). <see cref="Exception.Message"/> says what, in a player's
/// words, so a warning can name it instead of the system's "access denied".
/// </summary>
public sealed class FileInTheWayException(string what) : IOException(what);
