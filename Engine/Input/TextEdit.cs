namespace Lusoveld.Engine.Input;

/// <summary>One thing done at the keyboard while typing: finished text or, when that is null, a key press (these repeat while held).</summary>
/// <param name="Shortcut">Whether the platform's shortcut modifier, Ctrl or Command, was held.</param>
public readonly record struct TextEdit(string? Text, Key Key = Key.None, bool Shift = false, bool Shortcut = false);
