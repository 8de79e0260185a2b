using Lusoveld.Controls;
using Lusoveld.Engine.Input;

namespace Lusoveld.UI;

/// <summary>How the HUD writes what to press: a key stands in square brackets, a gamepad's button as it is.</summary>
internal static class KeyPrompt
{
    public static string Of(InputAction action, InputGlyphSettings? glyphs) => Frame(InputPrompts.GetPromptText(action, glyphs));

    public static string Frame(string prompt) => InputPrompts.CurrentDevice == EInputDevice.Gamepad ? prompt : $"[{prompt}]";
}
