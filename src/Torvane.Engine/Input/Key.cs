namespace Torvane.Engine.Input;

/// <summary>The keys and mouse buttons that the game can be told about. Letters are named by their place on a US keyboard.</summary>
public enum Key
{
    MouseLeft, MouseRight,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Left, Right, Up, Down, Home, End,
    Space, Enter, Escape, Tab, Backspace, Delete,
    Shift,

    /// <summary>Control, or Command on a Mac.</summary>
    Control,
}
