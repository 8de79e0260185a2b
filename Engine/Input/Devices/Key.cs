namespace Lusoveld.Engine.Input;

/// <summary>A key by its place on a US keyboard, whatever the layout prints on it. The values are USB usage codes.</summary>
public enum Key
{
    None = 0,
    A = 4, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit1 = 30, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,
    Enter = 40, Escape, Backspace, Tab, Space, Minus, Equals, LeftBracket, RightBracket, Backslash,
    Semicolon = 51, Quote, Backquote, Comma, Period, Slash, CapsLock,
    F1 = 58, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Insert = 73, Home, PageUp, Delete, End, PageDown, RightArrow, LeftArrow, DownArrow, UpArrow,
    NumpadDivide = 84, NumpadMultiply, NumpadMinus, NumpadPlus, NumpadEnter,
    Numpad1 = 89, Numpad2, Numpad3, Numpad4, Numpad5, Numpad6, Numpad7, Numpad8, Numpad9, Numpad0, NumpadPeriod,
    LeftCtrl = 224, LeftShift, LeftAlt, LeftMeta, RightCtrl, RightShift, RightAlt, RightMeta,
}
