/*
 * Holds the table of actions that the virtual device, the reader and the manifest all share, and
 * writes the manifest from it. The device makes its controls from the table, and the reader looks
 * up a Steam handle for each entry and keeps it under the same index. FindIndex leads from a
 * control's name back to that index. BuildManifest nests blocks of text lines, one per action set,
 * and then adds the titles they refer to. A change to an ApiName or set name therefore only
 * matches Steam's side once a newly built manifest is in use there.
 */
namespace Lusoveld.Controls;

/// <summary>The game's Steam Input actions, and the manifest that tells Steam about them.</summary>
public static class SteamInputActions
{
    public const string MoveControl = "move";
    public const string LookControl = "look";
    public const string LookDeltaControl = "lookDelta";
    public const string PhotoMoveControl = "photoMove";
    public const string PhotoLookControl = "photoLook";
    public const string PhotoLookDeltaControl = "photoLookDelta";
    public const string StickMode = "joystick_move";
    public const string MouseMode = "absolute_mouse";

    /// <summary>
    /// GetSetName indexes this by the numeric value of ESteamActionSet, so the order here has to
    /// follow the enum.
    /// </summary>
    private static readonly (string Name, string Title)[] Sets =
        [("GameplayControls", "Gameplay"), ("MenuControls", "Menus"), ("PhotoModeControls", "Photo Mode")];

    /// <summary>
    /// Each button needs a bit of its own, since the bits share one 32-bit mask; two buttons with
    /// the same bit would press each other's controls. Bits 0 to 30 are taken, in no particular
    /// order, which leaves only 31. The position in the list carries no meaning beyond the index,
    /// which is looked up at run time, so entries can be moved.
    /// </summary>
    public static IReadOnlyList<SteamInputAction> All { get; } =
    [
        new(MoveControl, "move", ESteamActionSet.Gameplay, "Move", -1, StickMode),
        new(LookControl, "look", ESteamActionSet.Gameplay, "Look", -1, MouseMode),
        new("attack", "attack", ESteamActionSet.Gameplay, "Cut", 0),
        new("interact", "interact", ESteamActionSet.Gameplay, "Interact", 1),
        new("jump", "jump", ESteamActionSet.Gameplay, "Jump", 2),
        new("sprint", "sprint", ESteamActionSet.Gameplay, "Sprint", 3),
        new("focus", "focus", ESteamActionSet.Gameplay, "Zen Focus", 4),
        new("bladeTornado", "blade_tornado", ESteamActionSet.Gameplay, "Blade Tornado", 5),
        new("katanaThrow", "katana_throw", ESteamActionSet.Gameplay, "Katana Throw", 6),
        new("dash", "dash", ESteamActionSet.Gameplay, "Dash", 28),
        new("pause", "pause_menu", ESteamActionSet.Gameplay, "Pause", 7),
        new("menuUp", "menu_up", ESteamActionSet.Menu, "Up", 8),
        new("menuDown", "menu_down", ESteamActionSet.Menu, "Down", 9),
        new("menuLeft", "menu_left", ESteamActionSet.Menu, "Left", 10),
        new("menuRight", "menu_right", ESteamActionSet.Menu, "Right", 11),
        new("menuSelect", "menu_select", ESteamActionSet.Menu, "Select", 12),
        new("menuCancel", "menu_cancel", ESteamActionSet.Menu, "Back", 13),
        new("menuClose", "menu_close", ESteamActionSet.Menu, "Close Menu", 14),
        new("menuApply", "menu_apply", ESteamActionSet.Menu, "Apply Settings", 29),
        new("menuDefaults", "menu_defaults", ESteamActionSet.Menu, "Default Settings", 30),
        new(PhotoMoveControl, "photo_move", ESteamActionSet.PhotoMode, "Fly", -1, StickMode),
        new(PhotoLookControl, "photo_look", ESteamActionSet.PhotoMode, "Look", -1, MouseMode),
        new("photoUp", "photo_up", ESteamActionSet.PhotoMode, "Fly Up", 15),
        new("photoDown", "photo_down", ESteamActionSet.PhotoMode, "Fly Down", 16),
        new("photoBoost", "photo_boost", ESteamActionSet.PhotoMode, "Fly Faster", 17),
        new("photoTake", "photo_take", ESteamActionSet.PhotoMode, "Take Photo", 18),
        new("photoHide", "photo_hide", ESteamActionSet.PhotoMode, "Hide Interface", 19),
        new("photoPreviousTab", "photo_previous_tab", ESteamActionSet.PhotoMode, "Previous Tab", 20),
        new("photoNextTab", "photo_next_tab", ESteamActionSet.PhotoMode, "Next Tab", 21),
        new("photoRowUp", "photo_row_up", ESteamActionSet.PhotoMode, "Option Up", 22),
        new("photoRowDown", "photo_row_down", ESteamActionSet.PhotoMode, "Option Down", 23),
        new("photoRowLeft", "photo_row_left", ESteamActionSet.PhotoMode, "Option Less", 24),
        new("photoRowRight", "photo_row_right", ESteamActionSet.PhotoMode, "Option More", 25),
        new("photoSelect", "photo_select", ESteamActionSet.PhotoMode, "Select", 26),
        new("photoExit", "photo_exit", ESteamActionSet.PhotoMode, "Exit Photo Mode", 27),
    ];

    public static string GetSetName(ESteamActionSet set) => Sets[(int)set].Name;

    /// <summary>The action behind a control of the virtual device, or -1. A look action has two controls, a rate and a delta.</summary>
    public static int FindIndex(string control)
    {
        // Steam knows one action where the device has two controls, so "lookDelta" is looked up as
        // "look" and both give index 1.
        if (control.Equals(LookDeltaControl, StringComparison.OrdinalIgnoreCase))
            control = LookControl;
        else if (control.Equals(PhotoLookDeltaControl, StringComparison.OrdinalIgnoreCase))
            control = PhotoLookControl;

        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Control.Equals(control, StringComparison.OrdinalIgnoreCase))
                return i;
        }

        // Callers that pass one of the constants above index with the result directly, so the
        // entries for those controls must stay in the table.
        return -1;
    }

    /// <summary>The action manifest, in Steam's key-value format.</summary>
    public static string BuildManifest()
    {
        // The keys made here must match the "#Set_" and "#Action_" references that DescribeSet and
        // DescribeAnalog write, or Steam finds no title for them. "jump" is referred to as
        // "#Action_jump" and defined as "Action_jump".
        var setTitles = Sets.Select(set => Pair($"Set_{set.Name}", set.Title));
        var actionTitles = All.Select(action => Pair($"Action_{action.ApiName}", action.Title));
        var lines = Block("In Game Actions",
        [
            .. Block("actions", Enum.GetValues<ESteamActionSet>().SelectMany(DescribeSet)),
            .. Block("localization", Block("english", [.. setTitles, .. actionTitles])),
        ]);
        // Every line ends in a plain line feed, the last one included, so the output is the same
        // on each platform.
        return string.Concat(lines.Select(line => line + '\n'));
    }

    private static string[] DescribeSet(ESteamActionSet set)
    {
        // A lookup gives an empty sequence for a key it lacks, so the menu set, which has no
        // analog actions, gets an empty "StickPadGyro" block instead of an exception.
        var actions = All.Where(action => action.Set == set).ToLookup(action => action.IsAnalog);
        return Block(GetSetName(set),
        [
            Pair("title", $"#Set_{GetSetName(set)}"),
            .. Block("StickPadGyro", actions[true].SelectMany(DescribeAnalog)),
            .. Block("Button", actions[false].Select(action => Pair(action.ApiName, $"#Action_{action.ApiName}"))),
        ]);
    }

    /// <summary>
    /// An analog action needs a block of its own because it carries an input mode beside its title;
    /// a button is a single pair.
    /// </summary>
    private static string[] DescribeAnalog(SteamInputAction action) =>
        Block(action.ApiName, [Pair("title", $"#Action_{action.ApiName}"), Pair("input_mode", action.InputMode)]);

    /// <summary>
    /// Indents its content by one tab, and since the inner blocks are already finished lines, each
    /// level of nesting adds another. A pair inside two blocks ends up with two tabs.
    /// </summary>
    private static string[] Block(string key, IEnumerable<string> lines) => [$"\"{key}\"", "{", .. lines.Select(line => '\t' + line), "}"];

    /// <summary>
    /// Nothing is escaped, so names and titles must not contain double quotes. A null value is
    /// written as empty quotes.
    /// </summary>
    private static string Pair(string key, string? value) => $"\"{key}\"\t\t\"{value}\"";
}
