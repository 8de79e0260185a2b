/*
 * Turns an input action into the short text a prompt shows, choosing between a touch word, a Steam
 * glyph, a gamepad glyph and the binding's display name. GetPromptText tries these in order, and
 * the first that applies wins. The Steam and ordinary paths both go through FindBindingIndex, with
 * different binding groups, and then strip the device prefix from the binding's path to get the
 * control name. The shorter overload depends on CurrentDevice, so a text is only valid until
 * OnPromptsChanged is next raised.
 */
using Lusoveld.Core;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Languages;

namespace Lusoveld.Controls;

public static partial class InputPrompts
{
    /// <summary>
    /// Keyed by the action's exact, case-sensitive name; an action without an entry gets an empty
    /// prompt on touch devices.
    /// </summary>
    private static readonly Dictionary<string, (string English, string Simplified, string Traditional)> TouchWords = new()
    {
        ["Attack"] = ("Cut", "斩击", "斬擊"),
        ["Interact"] = ("Interact", "互动", "互動"),
        ["Jump"] = ("Jump", "跳跃", "跳躍"),
        ["Sprint"] = ("Sprint", "冲刺", "衝刺"),
        ["Focus"] = ("Focus", "凝神", "凝神"),
        ["Dash"] = ("Dash", "突进", "突進"),
        ["BladeTornado"] = ("Tornado", "剑刃旋风", "劍刃旋風"),
        ["KatanaThrow"] = ("Throw", "掷刀", "擲刀"),
        ["Move"] = ("Stick", "摇杆", "搖桿"),
        ["Look"] = ("Swipe", "滑动", "滑動"),
        ["Pause"] = ("Pause", "暂停", "暫停"),
        ["Cancel"] = ("Back", "返回", "返回"),
    };

    public static string GetPromptText(InputAction? action, InputGlyphSettings? glyphs) => GetPromptText(action, CurrentDevice, glyphs, null);

    /// <summary>What to press for an action: the word on its touch control where there are any, and otherwise its key or glyph.</summary>
    public static string GetPromptText(InputAction? action, EInputDevice device, InputGlyphSettings? glyphs, string? compositePart)
    {
        if (action is null)
            return "";

        // A touch word names the whole control, so one part of a composite, such as a single
        // direction of a stick, gets no text there.
        var isWhole = string.IsNullOrEmpty(compositePart);
        if (App.Host.IsTouchDevice)
            return isWhole ? GetTouchWord(action) : "";

        // An empty Steam text falls through to the ordinary gamepad binding below, so a missing
        // layout or handle still leaves something to show.
        if (device == EInputDevice.Gamepad && IsSteamInput && isWhole && GetSteamPromptText(action, glyphs) is { Length: > 0 } steamText)
            return steamText;

        var index = FindBindingIndex(action, device, compositePart);
        return index < 0 ? "" : GetBindingText(action, index, device, glyphs);
    }

    public static string GetGroup(EInputDevice device) => device == EInputDevice.Gamepad ? GamepadGroup : KeyboardMouseGroup;

    public static int FindBindingIndex(InputAction action, EInputDevice device, string? compositePart) =>
        FindBindingIndex(action, GetGroup(device), compositePart);

    /// <summary>The action's first binding in the group that is the named part of a composite, or of none; -1 when there is none.</summary>
    public static int FindBindingIndex(InputAction action, string group, string? compositePart)
    {
        for (var i = 0; i < action.Bindings.Count; i++)
        {
            var binding = action.Bindings[i];
            // Null and empty both mean "no part", so asking without a part skips the parts of
            // composites and asking for one skips plain bindings. The composite's own entry is
            // passed over too, as it is no single control.
            var isWantedPart = string.Equals(binding.Part ?? "", compositePart ?? "", StringComparison.OrdinalIgnoreCase);
            if (!binding.IsComposite && binding.Group == group && isWantedPart)
                return i;
        }

        return -1;
    }

    /// <summary>Whether an action's prompt should win over a hint's fixed key text. It always does.</summary>
    public static bool HasOverride(InputAction? action, EInputDevice device) => action is not null;

    public static string GetBindingText(InputAction action, int bindingIndex, EInputDevice device, InputGlyphSettings? glyphs)
    {
        var binding = action.Bindings[bindingIndex];
        // Any missing link, be it the settings, a path under the gamepad prefix or a row with text
        // for this style, ends in the binding's own display text.
        return device == EInputDevice.Gamepad && glyphs is not null && ControlUnder(GamepadPathPrefix, binding) is { } control
            && glyphs.TryGetGlyphText(control, GamepadStyle, out string glyph)
                ? glyph
                : binding.DisplayText;
    }

    /// <summary>The glyph or the name of the button that the player's Steam layout gives the action; empty when there is none.</summary>
    public static string GetSteamPromptText(InputAction action, InputGlyphSettings? glyphs)
    {
        // The Steam binding only supplies the name of a virtual control; the reader then asks the
        // active controller's layout which physical button stands behind it.
        var index = FindBindingIndex(action, SteamInputDevice.BindingGroup, null);
        if (index < 0 || SteamManager.Instance?.InputReader is not { } reader
            || ControlUnder(SteamInputDevice.PathPrefix, action.Bindings[index]) is not { } control
            || !reader.TryGetOrigin(control, out int origin))
        {
            return "";
        }

        if (SteamGlyphAtlas.TryGetGlyphText(origin, glyphs, out string glyph))
            return glyph;
        return reader.GetOriginName(origin) is { Length: > 0 } name ? $"[{name}]" : "";
    }

    private static string GetTouchWord(InputAction action)
    {
        if (!TouchWords.TryGetValue(action.Name, out var word))
            return "";

        return GameLanguage.CurrentCode switch
        {
            "zh-Hans" => word.Simplified,
            "zh-Hant" => word.Traditional,
            _ => word.English,
        };
    }

    /// <summary>
    /// Uses the effective path, so a rebound control counts. "&lt;Gamepad&gt;/buttonSouth" under
    /// GamepadPathPrefix gives "buttonSouth"; a path of another device gives null.
    /// </summary>
    private static string? ControlUnder(string prefix, Binding binding) =>
        binding.EffectivePath.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? binding.EffectivePath[prefix.Length..] : null;
}
