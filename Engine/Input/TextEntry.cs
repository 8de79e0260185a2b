using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Input;

/// <summary>Typing, for the text field that has the caret: finished text, editing keys and an input method's composition.</summary>
public static class TextEntry
{
    private static List<TextEdit> edits = [];
    private static List<TextEdit> pending = [];

    public static bool IsActive { get; private set; }

    /// <summary>The field's place in screen pixels, beside which an input method shows its candidates.</summary>
    public static Rect Area { get; private set; }

    /// <summary>What the input method is still composing: shown at the caret, but not yet part of the text.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>This frame's typing, in order.</summary>
    public static ReadOnlySpan<TextEdit> Edits => CollectionsMarshal.AsSpan(edits);

    /// <summary>Starts taking text, or moves the area if that has begun already.</summary>
    public static void Begin(Rect area) => (IsActive, Area) = (true, area);

    public static void End()
    {
        IsActive = false;
        Composition = "";
        edits.Clear();
        pending.Clear();
    }

    internal static void Report(TextEdit edit)
    {
        if (IsActive)
            pending.Add(edit);
    }

    internal static void Update()
    {
        (edits, pending) = (pending, edits);
        pending.Clear();
    }
}
