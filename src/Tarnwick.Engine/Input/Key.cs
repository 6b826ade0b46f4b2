namespace Tarnwick.Engine;

/// <summary>
/// A keyboard key, by what is printed on it, and the mouse wheel's two turns, so that the wheel
/// can be bound as a key is (a notch holds its turn down a moment). Values run from 0 without
/// gaps so that per-frame state can live in flat arrays; <see cref="KeyNames"/> holds the names scripts use.
/// </summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, Escape, Tab, Backspace,
    Insert, Delete, Home, End, PageUp, PageDown,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equal, LeftBracket, RightBracket, Semicolon, Apostrophe, Comma, Period, Slash, Backslash, Grave,
    WheelUp, WheelDown,
}
