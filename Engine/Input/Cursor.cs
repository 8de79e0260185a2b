namespace Lusoveld.Engine.Input;

/// <summary>What the game wants of the mouse cursor. The host lets go of it while the window has no focus.</summary>
public static class Cursor
{
    /// <summary>A locked cursor is hidden and points at nothing; the mouse reports only its motion.</summary>
    public static bool IsLocked { get; set; }

    public static bool IsVisible { get; set; } = true;

    /// <summary>Locks and hides the cursor, for play.</summary>
    public static void Lock() => (IsLocked, IsVisible) = (true, false);

    /// <summary>Frees and shows the cursor, for menus.</summary>
    public static void Unlock() => (IsLocked, IsVisible) = (false, true);
}
