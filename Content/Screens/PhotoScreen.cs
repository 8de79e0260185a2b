/*
 * Builds photo mode's interface and hands its widgets, texts and input actions to a
 * PhotoModePanel. Build sets the texts and actions first, then adds the tabbed window, the strip
 * of hints, and the flash and note used as feedback. Each Add method takes a parent pane and the
 * shared panel, places its controls and stores them in the panel's fields. The window's tabs are
 * gathered in panel.tabs and then copied into a PhotoModeSkin, so they must all exist before the
 * skin is made.
 */
using Lusoveld.Capture;
using Lusoveld.Content.Controls;
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>Photo mode: a window of ink in one corner, a line of hints, and the rest left to the picture.</summary>
internal static class PhotoScreen
{
    private const float Inset = 34f;
    private const float ControlWidth = 340f;
    /// <summary>
    /// The format's three parts serve positive, negative and zero values: 5 shows as +5, -5 as -5,
    /// and 0 without a sign.
    /// </summary>
    private const string Signed = "+0;-0;0";

    public static PhotoModePanel Build(Pane canvas)
    {
        var screen = canvas.Screen("Photo Mode", dimming: 0f);
        var panel = CreateWithTexts();
        AssignActions(panel);
        // The window and hints lie under this area, whose group goes to the panel as
        // interfaceGroup. The flash and the note are added to the screen instead, so hiding that
        // group does not take them with it.
        var shown = screen.Area("Interface");
        panel.interfaceGroup = shown.Group;
        AddWindow(shown.Area("Window", Surface.Ink), panel);
        AddHints(shown, panel);
        AddFeedback(screen, panel);
        return screen.Host(panel);
    }

    /// <summary>
    /// Texts for the tabs, hints and rows are not listed here; they are made beside the controls
    /// they name.
    /// </summary>
    private static PhotoModePanel CreateWithTexts() => new()
    {
        titleText = new("photo.title"),
        takePhotoText = new("photo.take"),
        hideInterfaceText = new("photo.hide"),
        resetCameraText = new("photo.resetCamera"),
        resetEffectsText = new("photo.resetEffects"),
        focusOffText = new("photo.option.off"),
        focusManualText = new("photo.option.manual"),
        focusAutoText = new("photo.option.auto"),
        startRainText = new("photo.rain.start"),
        stopRainText = new("photo.rain.stop"),
        rainOffText = new("photo.rain.off"),
        rainFrozenText = new("photo.rain.frozen"),
        keyframesText = new("photo.path.keyframes"),
        pathHelpText = new("photo.path.help"),
        addKeyframeText = new("photo.path.add"),
        removeKeyframeText = new("photo.path.remove"),
        clearPathText = new("photo.path.clear"),
        playPathText = new("photo.path.play"),
        stopPathText = new("photo.path.stop"),
        photoSavedText = new("photo.saved"),
        photoFailedText = new("photo.failed"),
        interfaceHiddenText = new("photo.hidden"),
    };

    private static void AssignActions(PhotoModePanel panel)
    {
        (panel.takePhotoAction, panel.hideInterfaceAction) = (GameInput.TakePhoto, GameInput.PhotoHideInterface);
        (panel.previousTabAction, panel.nextTabAction) = (GameInput.PhotoPreviousTab, GameInput.PhotoNextTab);
        (panel.navigateAction, panel.uiNavigateAction, panel.cancelAction) = (GameInput.PhotoNavigate, GameInput.Navigate, GameInput.Cancel);
    }

    private static void AddWindow(Pane window, PhotoModePanel panel)
    {
        window.With(new Image { Sprite = Paper.InkField, Color = Palette.Ink.WithAlpha(0.96f), Bleed = new Edges(Paper.SheetBleed) });
        var head = window.Column(4f).Fill(new Edges(Inset, 26f));
        var heading = head.Row(padding: new Edges(22f, 0f)).Height(64f);
        heading.Icon(CommonIcons.Seal, 44f, Palette.Vermilion);
        panel.titleLabel = heading.Text(size: TypeScale.Heading).OneLine().GrowWide();
        var strip = head.Row(0f);
        head.Rule();

        // The tab strip was made before this and sits in the head, outside the scrolling column,
        // so it stays put while a page scrolls.
        var pages = window.ScrollColumn(out var scroll);
        // Replaces the whole padding of the scrolled column. The column must carry a StackLayout,
        // or this line throws.
        pages.Node.Get<StackLayout>()!.Padding = new Edges(24f, 0f);
        panel.scrollRect = scroll;

        // The window's margin is narrower than a sheet's, so the scrollbar moves in from its frayed edge.
        scroll.Node.GetInChildren<ScrollThumb>()!.Container.Rect.Position -= new Vector2(20f, 0f);
        // The order of these five calls is the order of the tabs in the strip and of the entries
        // in panel.tabs, from camera at index 0 to path at index 4.
        AddCamera(AddTab("camera"), panel);
        AddEffects(AddTab("effects"), panel);
        AddFraming(AddTab("framing"), panel);
        AddScene(AddTab("scene"), panel);
        AddPath(AddTab("path"), panel);

        // The extra 16 puts the buttons 50 in from the window's sides, against 34 for the head.
        var foot = window.Row(align: Anchor.Bottom).Fill(new Edges(Inset + 16f, 32f));
        panel.hideInterfaceButton = foot.Button(EMenuAction.HideInterface).GrowWide();
        panel.takePhotoButton = foot.Button(EMenuAction.TakePhoto).GrowWide();
        // The skin gets its own arrays of pages and tab labels, taken from panel.tabs here. A tab
        // added after this point would be missing from them.
        window.With(new PhotoModeSkin
        {
            window = window.Rect,
            scroll = scroll,
            pages = [.. panel.tabs.Select(tab => tab.Page!)],
            tabLabels = [.. panel.tabs.Select(tab => tab.Button!.label)],
            activeText = Palette.Cream,
            idleText = Palette.Mist,
            width = 700f,
            contentTop = 176f,
        });

        Pane AddTab(string name)
        {
            // All five pages are children of the same scrolled column.
            var page = pages.Area(name).AsColumn(0f);
            // Builds a new array from the old tabs and the new one, which keeps each button with
            // its page and name. The name also makes the text key, so "camera" looks up
            // photo.tab.camera; a new tab needs a matching entry. It relies on a new panel's tabs
            // not being null.
            panel.tabs = [.. panel.tabs, new PhotoModePanel.Tab(AddTabButton(strip), page.Rect, new($"photo.tab.{name}"))];
            return page;
        }
    }

    /// <summary>The shown tab is the one that cannot be clicked, so that is the state which gets the vermilion.</summary>
    private static MenuButton AddTabButton(Pane strip)
    {
        var tab = strip.Row(0f, align: Anchor.Center).Height(56f).GrowWide();
        var dab = tab.Backdrop(Paper.Plate, Color.White, new Edges(2f, 0f));
        // The label is separate from the dab behind it, so the tints below colour the backing and
        // leave the text alone.
        var button = tab.AsMenuButton(EMenuAction.PhotoModeTab, tab.Text().OneLine().Centered().GrowWide());
        (button.button.Dimmer, button.button.Target) = (null, dab);
        // Clear hides the dab of an idle tab, the well shows under a highlighted one, and
        // vermilion marks the disabled one, which is the tab on show.
        button.button.NormalLook = new ControlLook(Tint: Color.Clear);
        button.button.HighlightedLook = new ControlLook(Tint: tab.Surface.Well);
        button.button.DisabledLook = new ControlLook(Tint: Palette.Vermilion);
        return button;
    }

    private static void AddCamera(Pane page, PhotoModePanel panel)
    {
        // The panel gives field of view and speed their ranges.
        panel.fovSlider = Compact(page.SliderRow("photo.fov", 0f, 1f, step: 1f, "0°"));
        panel.rollSlider = Compact(page.SliderRow("photo.roll", -90f, 90f, step: 1f, "0°"));
        // The format drops needless zeros: 0.25 shows as 0.25, 0.5 as 0.5 and 1 as 1.
        panel.speedSlider = Compact(page.SliderRow("photo.speed", 0f, 1f, step: 0.25f, "0.##"));
        panel.katanaToggle = Compact(page.ToggleRow("photo.katana"));
        panel.resetCameraButton = ButtonRow(page).Button(EMenuAction.ResetCamera).GrowWide();
    }

    private static void AddEffects(Pane page, PhotoModePanel panel)
    {
        panel.focusChoice = Compact(page.ChoiceRow("photo.focus"));
        panel.focusDistanceSlider = Compact(page.SliderRow("photo.focusDistance", 0.25f, 40f, step: 0.25f, "0.##"));
        panel.apertureSlider = Compact(page.SliderRow("photo.aperture", 1f, 16f, step: 0.2f, "0.0"));
        // Makes one row for each member of EPhotoEffect, in the order of the enum's values, and
        // keeps the effect beside its slider. A new member gets a row without any change here.
        panel.effectRows = [.. Enum.GetValues<EPhotoEffect>().Select(effect => new PhotoModePanel.EffectRow(effect, AddEffect(page, effect)))];
        panel.resetEffectsButton = ButtonRow(page).Button(EMenuAction.ResetEffects).GrowWide();
    }

    private static SettingsSliderElement AddEffect(Pane page, EPhotoEffect effect)
    {
        // The member's name is part of the text key, as in photo.effect.Bloom, so renaming a
        // member also changes the text it looks up.
        var key = $"photo.effect.{effect}";
        // Ranges depend on the effect: some run both ways from zero, while grain and aberration
        // start at zero. Where displayScale is 100, a step of 0.05 reads as 5; unscaled, the
        // Signed format would round it to 0. An effect not named here falls to the last case, with
        // ColorRange on both sides and steps of 5.
        return Compact(effect switch
        {
            EPhotoEffect.Exposure => page.SliderRow(key, -2f, 2f, step: 0.1f, "+0.0;-0.0;0"),
            EPhotoEffect.Vignette or EPhotoEffect.Bloom => page.SliderRow(key, -1f, 1f, step: 0.05f, Signed, displayScale: 100f),
            EPhotoEffect.FilmGrain or EPhotoEffect.ChromaticAberration => page.SliderRow(key, 0f, 1f, step: 0.05f, Signed, displayScale: 100f),
            _ => page.SliderRow(key, -PhotoModeEffects.ColorRange, PhotoModeEffects.ColorRange, step: 5f, Signed),
        });
    }

    private static void AddFraming(Pane page, PhotoModePanel panel)
    {
        panel.filterChoice = Compact(page.ChoiceRow("photo.filter"));
        // Stored from 0 to 1 but displayed times 100, so 0.35 reads as 35.
        panel.filterStrengthSlider = Compact(page.SliderRow("photo.filterStrength", 0f, 1f, step: 0.05f, displayScale: 100f));
        panel.guideChoice = Compact(page.ChoiceRow("photo.guide"));
        panel.letterboxChoice = Compact(page.ChoiceRow("photo.letterbox"));
        panel.sizeChoice = Compact(page.ChoiceRow("photo.size"));
    }

    private static void AddScene(Pane page, PhotoModePanel panel)
    {
        // Choice rows are made with a name only; their options are not set in this class.
        panel.timeChoice = Compact(page.ChoiceRow("photo.time"));
        panel.rainButton = ButtonRow(page).Button(EMenuAction.Rain).GrowWide();
        // The fixed height keeps the space reserved whatever the note says.
        panel.sceneNoteLabel = page.Note().Centered().Height(44f);
    }

    private static void AddPath(Pane page, PhotoModePanel panel)
    {
        var words = page.Column(12f, new Edges(28f, 8f));
        panel.pathHelpLabel = words.Note();
        panel.pathLabel = words.Text(color: Palette.Gold);
        panel.pathDurationSlider = Compact(page.SliderRow("photo.path.duration", 0f, 1f, step: 1f));
        // The pair is evaluated from left to right, so the first row lands above the second: add
        // and remove on top, clear and play below.
        var (upper, lower) = (ButtonRow(page), ButtonRow(page));
        panel.addKeyframeButton = upper.Button(EMenuAction.AddKeyframe).GrowWide();
        panel.removeKeyframeButton = upper.Button(EMenuAction.RemoveKeyframe).GrowWide();
        panel.clearPathButton = lower.Button(EMenuAction.ClearPath).GrowWide();
        panel.playPathButton = lower.Button(EMenuAction.PlayPath).GrowWide();
    }

    private static void AddHints(Pane shown, PhotoModePanel panel)
    {
        // The width fits the text, so the strip grows and shrinks with the hints while staying
        // centred at the bottom.
        var strip = shown.Area("Hints", Surface.Ink).At(Anchor.Bottom, 0f, 20f).Height(56f).FitWidth().AsRow(padding: new Edges(40f, 0f));
        strip.With(new Image { Sprite = Paper.Plate, Color = Palette.Ink.WithAlpha(0.96f), Bleed = new Edges(6f) });
        panel.hintsLabel = strip.Text(size: TypeScale.Small).OneLine();
        panel.glyphSettings = GamepadGlyphs.Settings;
        // Flying and looking pass an action for the gamepad only and a written key text for the
        // keyboard. Height and tabs pass two actions each, one for either direction.
        panel.controlHints =
        [
            new(new("photo.hint.fly"), GamepadAction: GameInput.PhotoMove, KeyText: new("photo.keys.fly")),
            new(new("photo.hint.height"), GameInput.PhotoUp, GameInput.PhotoDown),
            new(new("photo.hint.look"), GamepadAction: GameInput.PhotoLook, KeyText: new("photo.keys.look")),
            new(new("photo.hint.tabs"), GameInput.PhotoPreviousTab, GameInput.PhotoNextTab),
            new(new("photo.hint.take"), GameInput.TakePhoto),
            new(new("photo.hint.hide"), GameInput.PhotoHideInterface),
            new(new("photo.hint.exit"), GameInput.Cancel),
        ];
    }

    private static void AddFeedback(Pane screen, PhotoModePanel panel)
    {
        // The colour is already 0.7 opaque, apart from whatever the group's own alpha does to it.
        // The group is what the panel receives.
        var flash = screen.Area("Flash").With(new Image { Color = Palette.Cream.WithAlpha(0.7f) });
        var note = screen.Area("Note").At(Anchor.BottomRight, -48f, 104f).Size(1080f, 120f);
        (panel.flashGroup, panel.noteGroup) = (flash.Group, note.Group);
        // Aligned to the corner the note is anchored in, so a short text sits there and a long one
        // extends to the left.
        panel.noteLabel = note.Text(size: TypeScale.Lead).Aligned(Anchor.BottomRight);
        panel.shutterSfx = InterfaceSounds.Shutter;
    }

    private static Pane ButtonRow(Pane page) => page.Row(padding: new Edges(16f, 10f));

    /// <summary>Narrows a settings row's controls to suit the window.</summary>
    private static T Compact<T>(T row) where T : SettingsRowElement
    {
        // Sets the width of the control itself, not of the row, so the name takes what is left and
        // must fit on one line. The method returns the row in its own type, so callers can assign
        // a slider or choice directly to its field.
        row.Selectable.Container.Width(ControlWidth);
        row.nameLabel.OneLine();
        return row.Height(54f);
    }
}
