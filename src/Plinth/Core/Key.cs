namespace Plinth.Core;

/// <summary>
/// Keyboard keys the engine reports. The game reads Escape (the phone's back key), R, F, the arrows,
/// and the keys of keyboard play; Shift and Control are reported as keys of their own, either side.
/// </summary>
public enum Key
{
    Escape, Enter, Space, Tab, Backspace,
    Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Shift, Control,
    /// <summary>The key with the question mark (slash unshifted on most layouts).</summary>
    Question,
}
