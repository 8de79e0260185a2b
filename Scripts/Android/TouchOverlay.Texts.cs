/*
 * Chooses the overlay's words and font for the game's current language. FollowLanguage sets the
 * two fields; the static helpers take the language as an argument and choose through Translate,
 * either a single text or a whole table that is then indexed by action or toolbar position.
 */
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using View = Lusoveld.Android.TouchController.View;

namespace Lusoveld.Android;

// The overlay exists before any string table is loaded, so it carries its own words.
public sealed partial class TouchOverlay
{
    /// <summary>
    /// This table and the three below are indexed by the number of a TouchAction, so a new or moved
    /// action needs the same change in all four.
    /// </summary>
    private static readonly string[] English = ["Move", "Cut", "Interact", "Jump", "Sprint", "Focus", "Dash", "Tornado", "Throw", "Pause"];
    private static readonly string[] Chinese = ["移动", "斩击", "互动", "跳跃", "冲刺", "凝神", "突进", "剑刃旋风", "掷刀", "暂停"];
    private static readonly string[] Traditional = ["移動", "斬擊", "互動", "跳躍", "衝刺", "凝神", "突進", "劍刃旋風", "擲刀", "暫停"];
    private static readonly string[] DesktopKeys = ["MOVE", "LMB", "E", "SPACE", "SHIFT", "RMB", "CTRL", "Q", "R", "ESC"];
    /// <summary>
    /// Indexed by toolbar position; the three toolbar tables have to keep the same order.
    /// </summary>
    private static readonly string[] ToolbarEnglish = ["Cancel", "Reset", "Smaller", "Larger", "Save"];
    private static readonly string[] ToolbarChinese = ["取消", "恢复默认", "缩小", "放大", "保存"];
    private static readonly string[] ToolbarTraditional = ["取消", "恢復預設", "縮小", "放大", "儲存"];

    private Language language;

    // Null stands for the default font.
    private Font? font;

    private enum Language
    {
        English,
        Simplified,
        Traditional,
    }

    private void FollowLanguage()
    {
        // A language that is not set counts as Simplified Chinese, while a code not listed below
        // gets English.
        var code = GameLanguage.CurrentCode ?? "zh-Hans";
        language = code switch
        {
            "zh-Hans" => Language.Simplified,
            "zh-Hant" => Language.Traditional,
            _ => Language.English,
        };
        // Only the two Chinese forms take a font from the settings. English, missing settings or a
        // missing entry all give null.
        font = language != Language.English && GameLanguage.Settings is { } settings && settings.TryGetEntry(code, out var entry)
            ? entry.Font
            : null;
    }

    /// <summary>
    /// In the intro and in a menu Pause is named after what it does there.
    /// </summary>
    private static string Caption(TouchAction action, Language language, View view) => (action, view) switch
    {
        (TouchAction.Pause, View.Intro) => Translate(language, "Skip", "跳过", "跳過"),
        (TouchAction.Pause, View.Menu) => Translate(language, "Back", "返回", "返回"),
        _ => Translate(language, English, Chinese, Traditional)[(int)action],
    };

    /// <summary>
    /// Empty for Move in English, where the caption already says the same word.
    /// </summary>
    private static string Shortcut(TouchAction action, Language language, View view) => action switch
    {
        TouchAction.Pause when view == View.Intro => "SKIP",
        TouchAction.Move when language == Language.English => "",
        _ => DesktopKeys[(int)action],
    };

    private static string ToolbarWord(int index, Language language) =>
        Translate(language, ToolbarEnglish, ToolbarChinese, ToolbarTraditional)[index];

    private static string EditEntryWord(Language language) => Translate(language, "Touch layout", "触控布局", "觸控配置");

    private static string Instructions(Language language) =>
        Translate(language, "Drag a control to move it. Select it to resize.", "拖动按键调整位置，选中后可缩放", "拖動按鍵調整位置，選取後可縮放");

    private static string OverlapWarning(Language language) =>
        Translate(language, "Overlapping controls", "按键有重叠，请调整位置", "按鍵有重疊，請調整位置");

    /// <summary>
    /// T is a string for single texts and a string array for tables, so one rule picks the language
    /// for both.
    /// </summary>
    private static T Translate<T>(Language language, T english, T simplified, T traditional) => language switch
    {
        Language.Simplified => simplified,
        Language.Traditional => traditional,
        _ => english,
    };
}
