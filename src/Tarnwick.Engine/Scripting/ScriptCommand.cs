namespace Tarnwick.Engine;

public enum ScriptVerb { Wait, Frames, Key, Hold, Unhold, Click, Press, Release, Tap, Load, Dump, Quit }

/// <summary>
/// One line of an input script, already checked for form; <paramref name="Key"/> is the key that
/// 'key', 'hold' and 'unhold' name, <paramref name="Point"/> the screen point (pixels) 'tap' presses.
/// </summary>
public sealed record ScriptCommand(int Line, ScriptVerb Verb, string Argument, double Number, Key? Key = null, System.Numerics.Vector2? Point = null);

public sealed class ScriptException(int line, string message) : Exception($"script line {line}: {message}")
{
    public int Line { get; } = line;
}
