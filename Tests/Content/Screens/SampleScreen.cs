/*
 * Builds a fixed screen for the kit tests, with a short menu beside a scrolling settings sheet.
 * The constructor first registers a small text table for two languages, selects one and installs
 * the theme, and then builds the canvas through the two sheet methods. Those methods store the
 * controls that tests click, drag or type into. The starting values matter, because tests count on
 * the music slider at 70, the head bob toggle on and the disabled menu entry.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Tests.Screens;

/// <summary>One of everything in the screen kit: a menu on ink beside settings on parchment.</summary>
internal sealed class SampleScreen
{
    /// <summary>
    /// Keys must be unique, because ToDictionary throws on a repeated one. A row holds both
    /// languages, so neither table can lack a key that the other has.
    /// </summary>
    private static readonly (string Key, string English, string Chinese)[] Texts =
    [
        ("paused", "Paused", "暂停"), ("resume", "Resume", "继续游戏"), ("settings", "Settings", "设置"), ("photo", "Run results", "本局结果"),
        ("leave", "Return to title", "返回标题"), ("cut", "Cut", "斩击"), ("sprint", "Sprint", "疾跑"), ("sound", "Sound", "声音"),
        ("music", "Music volume", "音乐音量"), ("picture", "Picture", "画面"), ("quality", "Quality", "画质"), ("bob", "Head bob", "视角晃动"),
        ("seed", "A word or a number", "输入文字或数字"), ("back", "Back", "返回"), ("apply", "Apply", "应用"), ("edge", "Keen edge", "锋刃"),
        ("note", "Each swing bites through older, harder stalks.", "每一次挥刀，都能斩断更老、更硬的竹子。"),
    ];

    /// <summary>
    /// The tables are registered before Select names one of them, and before any label is built
    /// from a key.
    /// </summary>
    public SampleScreen(string language)
    {
        Locales.Add("en", Texts.ToDictionary(text => text.Key, text => text.English));
        Locales.Add("zh-Hans", Texts.ToDictionary(text => text.Key, text => text.Chinese));
        Locales.Select(language);
        Theme.Install();
        // The callback fills the properties declared with null!. It has to run before Build can
        // return its pane, so they are set once the constructor ends.
        Canvas = Node.Build(() =>
        {
            var canvas = Pane.Canvas("Sample");
            BuildMenu(canvas.Ink(620f).At(Anchor.Center, -560f));
            BuildSettings(canvas.Parchment(1040f, 940f).At(Anchor.Center, 340f).WithGrove());
            return canvas;
        });
    }

    public Pane Canvas { get; }
    public MenuButton Resume { get; private set; } = null!;
    public MenuButton Settings { get; private set; } = null!;
    public MenuButton Apply { get; private set; } = null!;
    public SettingsSliderElement Music { get; private set; } = null!;
    public SettingsChoiceElement Quality { get; private set; } = null!;
    public SettingsToggleElement Bob { get; private set; } = null!;
    public GamepadTextInputField Seed { get; private set; } = null!;
    public ScrollView Scroll { get; private set; } = null!;

    private void BuildMenu(Pane sheet)
    {
        sheet.Title("paused");
        var entries = sheet.Column(0f);
        Resume = entries.MenuEntry(EMenuAction.Resume, "resume");
        Settings = entries.MenuEntry(EMenuAction.Settings, "settings");
        // The disabled entry sits between two enabled ones, so that a test can show the down key
        // passing from Settings straight to ReturnToTitle.
        entries.MenuEntry(EMenuAction.RunResults, "photo").SetInteractable(false);
        entries.MenuEntry(EMenuAction.ReturnToTitle, "leave");
        sheet.Rule();
        var hints = sheet.Row();
        hints.KeyCap("LMB");
        hints.Note("cut").GrowWide();
        hints.KeyCap("E");
        hints.Note("sprint").GrowWide();
        sheet.Bar(out var fill);
        // The fill ends at 0.6 of the bar's width, so both its filled and its empty part are on
        // show.
        fill.Rect.AnchorMax = new Vector2(0.6f, 1f);
        sheet.Button(EMenuAction.Back, "back");
    }

    private void BuildSettings(Pane sheet)
    {
        sheet.Title("settings");
        var list = sheet.ScrollColumn(out var scroll);
        Scroll = scroll;
        // Walking down the rows by key must bring the list along. A test expects the scroll
        // position to be 0, its end, when the selection leaves.
        scroll.FollowsSelection = true;
        list.Section("sound");
        Music = list.SliderRow("music", 0f, 100f, 5f);
        list.Section("picture");
        Quality = list.ChoiceRow("quality");
        Bob = list.ToggleRow("bob");
        // The limit of 12 is what the tests of pasting and of the Steam keyboard expect.
        Seed = list.Column(padding: new Edges(0f, 12f)).TextField(12, "seed");
        BuildCards(list.Grid(2, 24f));

        var buttons = sheet.Row(28f, align: Anchor.Right);
        buttons.Button(EMenuAction.Back, "back");
        Apply = buttons.Button(EMenuAction.Apply, "apply");

        // The type argument gives the three different row types a common element type, which the
        // collection expression could not infer.
        Array.ForEach<SettingsRowElement>([Music, Quality, Bob], row => row.Initialize(""));
        Music.SetValue(70f);
        Quality.SetOptions(["Low", "Medium", "Max"]);
        Bob.SetValue(true);
    }

    private static void BuildCards(Pane grid)
    {
        foreach (var icon in new[] { CommonIcons.Bamboo, CommonIcons.Lock, CommonIcons.Seal, CommonIcons.Ring })
        {
            var card = grid.Card().WithFocusFrame();
            // Being controls, the cards can take the selection, which makes them further stops for
            // the keys after the rows above.
            card.AsControl(new Button());
            var head = card.Row();
            head.Icon(icon, 72f);
            head.Text("edge", TypeScale.Lead);
            card.Note("note");
        }
    }
}
