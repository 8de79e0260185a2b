/*
 * Builds the settings sheet and fills a SettingsPanel with its rows, buttons and texts. Build
 * makes the panel with its texts, then a scrolling list, to which the Add methods append sections
 * in the order they are called. The footer with defaults, apply and back is added to the sheet
 * instead, so it does not scroll with the list. Rows are only created and given ranges here; no
 * stored value is read or written. Key binding rows are left for the panel to make from a
 * template.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>The settings on a sheet of parchment, the same in play and in the main menu.</summary>
internal static class SettingsScreen
{
    /// <summary>
    /// Shared by the three footer buttons as a minimum, so a longer caption can still widen its
    /// button.
    /// </summary>
    private const float ButtonWidth = 296f;

    public static SettingsPanel Build(Pane canvas)
    {
        var screen = canvas.Screen("Settings", dimming: 0.72f);
        var sheet = screen.Parchment(1120f, 980f).WithGrove();
        // The panel must exist before the list, since the scroll column writes straight into its
        // scrollRect field.
        var panel = CreateWithTexts();
        panel.titleLabel = sheet.Title();

        var list = sheet.ScrollColumn(out panel.scrollRect, gap: 0f, sinksInto: Paper.ParchmentTone);
        panel.revealMargin = Pane.ListFadeDepth;

        // First, and named in two scripts, for whoever cannot read the rest.
        panel.language = list.ChoiceRow("settings.language");
        // Call order is the order on the sheet, so moving one of these calls moves its whole
        // section.
        AddSound(list, panel);
        AddCamera(list, panel);
        AddPicture(list, panel);
        AddKeyBindings(list, panel);
        sheet.Rule();
        AddButtons(sheet.Row(20f), panel);
        return screen.Host(panel);
    }

    /// <summary>
    /// Some options share a text key: insects and hit shake both use settings.option.off, and
    /// insects and quality share medium and max. Rewording one of those entries changes both rows.
    /// </summary>
    private static SettingsPanel CreateWithTexts() => new()
    {
        titleText = new("settings.title"),
        applyText = new("settings.apply"),
        backText = new("settings.back"),
        defaultsText = new("settings.defaults"),
        resetBindingsText = new("settings.resetKeys"),
        fullscreenText = new("settings.option.fullscreen"),
        borderlessText = new("settings.option.borderless"),
        windowedText = new("settings.option.windowed"),
        insectsOffText = new("settings.option.off"),
        insectsMediumText = new("settings.option.medium"),
        insectsMaxText = new("settings.option.max"),
        hitShakeOffText = new("settings.option.off"),
        hitShakeMildText = new("settings.option.mild"),
        hitShakeDefaultText = new("settings.option.default"),
        qualityLowText = new("settings.option.low"),
        qualityMediumText = new("settings.option.medium"),
        qualityMaxText = new("settings.option.max"),
    };

    // Moving any slider stores all six, so every default must lie on its slider's grid.
    private static void AddSound(Pane list, SettingsPanel panel)
    {
        AddSection(list, panel, "settings.section.sound");
        // Steps of 5 from 0 to 100 give 21 stops. A default of 72 would fall between 70 and 75 and
        // could not be shown as it is.
        panel.masterVolume = list.SliderRow("settings.masterVolume", 0f, 100f, step: 5f);
        panel.musicVolume = list.SliderRow("settings.musicVolume", 0f, 100f, step: 5f);
        panel.sfxVolume = list.SliderRow("settings.sfxVolume", 0f, 100f, step: 5f);
    }

    private static void AddCamera(Pane list, SettingsPanel panel)
    {
        AddSection(list, panel, "settings.section.camera");
        // The range starts at 0.1, not 0, so the slider cannot turn looking off altogether.
        panel.lookSensitivity = list.SliderRow("settings.lookSensitivity", 0.1f, 5f, step: 0.1f, "0.0");
        panel.invertY = list.ToggleRow("settings.invertY");
        panel.fieldOfView = list.SliderRow("settings.fieldOfView", 60f, 100f, step: 1f);
        panel.headBob = list.ToggleRow("settings.headBob");
        // Kept from 0 to 1 and displayed times 100, so one step of 0.05 reads as 5.
        panel.cameraShake = list.SliderRow("settings.cameraShake", 0f, 1f, step: 0.05f, displayScale: 100f);
        panel.hitShake = list.ChoiceRow("settings.hitShake");
    }

    private static void AddPicture(Pane list, SettingsPanel panel)
    {
        AddSection(list, panel, "settings.section.picture");
        // Resolution, window mode and vertical sync are built inactive, and nothing in this class
        // turns them on. The fields are set all the same, so the panel can reach the rows.
        panel.resolution = list.ChoiceRow("settings.resolution").Inactive();
        panel.windowMode = list.ChoiceRow("settings.windowMode").Inactive();
        panel.vSync = list.ToggleRow("settings.vSync").Inactive();
        panel.quality = list.ChoiceRow("settings.quality");
        panel.insects = list.ChoiceRow("settings.insects");
        panel.rain = list.ToggleRow("settings.rain");
    }

    private static void AddKeyBindings(Pane list, SettingsPanel panel)
    {
        // Binding rows go into the same list as the settings above, not into a container of their
        // own.
        panel.rebindRowParent = list.Rect;
        // Passes the method itself, so each call makes a fresh row and no finished row is kept as
        // a pattern.
        panel.rebindRowTemplate = CreateRebindRow;
        panel.resetBindingsButton = list.Button(EMenuAction.ResetBindings).Inactive();
    }

    /// <summary>
    /// A template is made without a parent, so its surface has to be named here. The returned
    /// element holds the row's name label and, for keyboard and gamepad, the inner button and its
    /// label.
    /// </summary>
    private static RebindRowElement CreateRebindRow()
    {
        var row = Pane.Template("Binding", Surface.Parchment).AsRow(padding: new Edges(28f, 4f));
        var name = row.Text().GrowWide();
        // Both buttons use the Settings action; what tells them apart is the field each one is
        // stored in.
        var (keyboard, gamepad) = (row.Button(EMenuAction.Settings), row.Button(EMenuAction.Settings));
        return row.Node.Add(new RebindRowElement
        {
            nameLabel = name,
            keyboardButton = keyboard.button,
            keyboardLabel = keyboard.label,
            gamepadButton = gamepad.button,
            gamepadLabel = gamepad.label,
        });
    }

    private static void AddButtons(Pane footer, SettingsPanel panel)
    {
        panel.defaultsButton = footer.Button(EMenuAction.Default, minWidth: ButtonWidth);
        // Takes up the free width between the buttons, so defaults stays at the left end while
        // apply and back sit at the right.
        footer.Spacer().Height(0f);
        panel.applyButton = footer.Button(EMenuAction.Apply, minWidth: ButtonWidth);
        panel.backButton = footer.Button(EMenuAction.Back, minWidth: ButtonWidth);

        // Each prompt is a label placed on its button, so the three buttons above must be assigned
        // before the lines that follow.
        panel.glyphSettings = GamepadGlyphs.Settings;
        (panel.defaultsAction, panel.defaultsPrompt) = (GameInput.Defaults, AddPrompt(panel.defaultsButton));
        (panel.applyAction, panel.applyPrompt) = (GameInput.Apply, AddPrompt(panel.applyButton));
        (panel.backAction, panel.backPrompt) = (GameInput.Cancel, AddPrompt(panel.backButton));
    }

    /// <summary>
    /// Adds a label of 48 by 48 at the left of the button's caption container. Being outside the
    /// layout, it takes no room and does not push the caption aside.
    /// </summary>
    private static Label AddPrompt(MenuButton button) =>
        button.label.Container.Text().OneLine().Centered().OutsideLayout().At(Anchor.Left, 12f).Size(48f, 48f);

    /// <summary>
    /// Adds the heading at the current end of the list, so it must be called before the rows it
    /// heads. The panel keeps the label together with its text.
    /// </summary>
    private static void AddSection(Pane list, SettingsPanel panel, string key) =>
        panel.sectionHeaders.Add(new SettingsPanel.SectionHeader(list.Section(), new LocalText(key)));
}
