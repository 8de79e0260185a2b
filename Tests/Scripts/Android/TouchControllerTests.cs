/*
 * Sends finger events to the touch controller, by default on a 2560 by 1440 test screen, and
 * checks the game input, the layout editor and the captions that come out. The constructor boots
 * the services, adds a bare player and interface and enables two action maps, so the controls show
 * without a run. The tests take the places of controls from GetBounds and so follow the layout
 * wherever it puts them. Hold and Drag step the host after their events, so that the effects can
 * be checked at once.
 */
using Lusoveld.Android;
using Lusoveld.Content.Controls;
using Lusoveld.Controls;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Storage;
using Lusoveld.Engine.UI;
using Lusoveld.Player;
using Lusoveld.Tools;
using Lusoveld.UI;

namespace Lusoveld.Tests.Android;

public sealed class TouchControllerTests : IDisposable
{
    private const string Instructions = "Drag a control to move it. Select it to resize.";

    private static readonly Vector2 OpenSpace = new(1000f, 800f);

    private readonly GameDriver game = new(new TestHost { IsTouchDevice = true, Resolution = (2560, 1440) });
    private readonly TouchController touch;
    private readonly PlayerController player;

    // Only the services run; a player and an interface that were never set up are enough to bring out the controls.
    public TouchControllerTests()
    {
        game.Boot();
        Stage.Find<Lusoveld.Core.SceneLoader>()!.Node.Destroy();
        touch = Stage.Find<TouchController>()!;
        player = new Node("Player").Add(new PlayerController());
        player.Node.Add(new UiManager());
        GameInput.Move.Map.Enable();
        GameInput.Pause.Map.Enable();
        Host.Step();
    }

    private TestHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Three_fingers_walk_look_and_cut_at_once()
    {
        var stick = touch.GetBounds(TouchAction.Move);
        // The finger lands 0.55 × 0.36 = 0.198 of the stick's width right of its centre, which has
        // to read as half of full deflection.
        Host.Finger(1, stick.Center + new Vector2(0.55f * 0.36f * stick.Width, 0f), TouchPhase.Began);
        Host.Finger(2, OpenSpace, TouchPhase.Began);
        Hold(3, TouchAction.Cut);

        for (var i = 1; i <= 3; i++)
        {
            // Across, the finger is 20, 40, then 60 pixels from its start, yet the look value
            // stays at 10: it follows the motion since the last frame, not the whole distance.
            Host.Finger(2, OpenSpace + new Vector2(20f, 10f) * i, TouchPhase.Held);
            Host.Step();
            Assert.Equal(new Vector2(10f, 5f), GameInput.Look.Vector);
        }

        Assert.Equal(0.5f, GameInput.Move.Vector.X, 0.001f);
        Assert.True(GameInput.Attack.IsPressed);
        // A frame without motion gives no look, though the finger is still down.
        Host.Step();
        Assert.Equal(Vector2.Zero, GameInput.Look.Vector);
    }

    [Fact]
    public void A_quick_tap_performs_its_button_once_and_bare_glass_or_a_locked_ability_nothing()
    {
        var performed = new List<string>();
        Inputs.OnActionPerformed += action => performed.Add(action.Name);
        touch.ResetScene();
        Host.Step();
        // The loop starts after the stick and taps nine controls. Sprint performs two actions, so
        // the seven expected names come from six taps, and the other three controls are the locked
        // ones.
        for (var control = TouchAction.Cut; control < TouchAction.Count; control++) Host.TapScreen(touch.GetBounds(control).Center);
        Host.TapScreen(OpenSpace);

        // Sprint alone runs forward.
        Assert.Equal(["Attack", "Interact", "Jump", "Move", "Sprint", "Focus", "Pause"], performed.Where(name => name != "Skip"));
        // Jump must still have a single touch binding after ResetScene; a second one would mean
        // that bindings pile up.
        Assert.Single(GameInput.Jump.Bindings, binding => binding.Group == "Touch");
    }

    [Fact]
    public void No_swipe_starts_on_the_left_on_a_button_or_on_the_interface()
    {
        var canvas = UiRect.Create("Hud", null).Node.Add(new UiCanvas());
        // The corner lies one unit below and left of OpenSpace, so the third starting point falls
        // just inside the button.
        UiRect.Create("Button", canvas.Node).Pin(Anchor.BottomLeft, OpenSpace - Vector2.One, new Vector2(50f)).Node.Add(new Button());

        foreach (var start in new[] { new Vector2(800f, 1200f), touch.GetBounds(TouchAction.Jump).Center, OpenSpace })
        {
            // The finger slides to the same spot in all three rounds, so it is the place of the
            // first touch that decides whether a swipe begins.
            Host.Finger(1, start, TouchPhase.Began);
            Host.Finger(1, new Vector2(1400f, 1200f), TouchPhase.Held);
            Host.Step(2);
            Assert.Equal(Vector2.Zero, GameInput.Look.Vector);
            Host.Finger(1, start, TouchPhase.Ended);
            Host.Step();
        }
    }

    [Theory]
    [InlineData("turned")]
    [InlineData("unfocused")]
    [InlineData("paused")]
    [InlineData("blocked")]
    public void A_held_button_lets_go_when_the_game_is(string change)
    {
        Hold(1, TouchAction.Focus);
        Assert.True(GameInput.Focus.IsPressed);

        // Each case changes one of the four and gives the rest their ordinary values. Two quarter
        // turns leave width and height as they were, so the turn itself must release the button,
        // not a new resolution.
        Host.Display = new DisplayInfo { QuarterTurns = change == "turned" ? 2 : 0 };
        Host.SetFocused(change != "unfocused");
        Host.SetPaused(change == "paused");
        player.SetInputBlocked(change == "blocked");
        Host.Step();
        Assert.False(GameInput.Focus.IsPressed);
    }

    [Fact]
    public void A_moved_and_enlarged_control_stays_when_saved_and_goes_back_when_cancelled()
    {
        var original = touch.GetBounds(TouchAction.Jump);
        // The same edit runs twice: cancelling must leave both the square and the stored
        // preferences untouched before saving is tried.
        Edit(finishWith: TouchToolbarItem.Cancel);
        Assert.Equal(original, touch.GetBounds(TouchAction.Jump));
        Assert.False(Preferences.Has(TouchLayout.PrefKey));

        Edit(finishWith: TouchToolbarItem.Save);
        var saved = touch.GetBounds(TouchAction.Jump);
        Assert.Equal(TouchController.View.Gameplay, touch.GetView());
        Assert.Equal(0f, Vector2.Distance(OpenSpace, saved.Center), 0.01f);
        // Six presses reach the largest scale, 1.45, to which a stored scale of 3 is also cut
        // down.
        Assert.Equal(original.Width * 1.45f, saved.Width, 0.01f);
        // The stick was never moved, yet it stands first in the stored text: saving writes
        // unchanged controls too.
        Assert.StartsWith("""{"controls":[{"center":{"x":0.17,"y":0.21},"scale":1},""", Preferences.Get(TouchLayout.PrefKey));
        // A new layout reads the stored text back; the density of 4 is the screen's 1440 pixels
        // over 360.
        Assert.Equal(saved, new TouchLayout().GetBounds(TouchAction.Jump, useDraft: false, new Rect(0f, 0f, 2560f, 1440f), 4f));

        void Edit(TouchToolbarItem finishWith)
        {
            touch.OpenEditor();
            Drag(touch.GetBounds(TouchAction.Jump).Center, OpenSpace);
            // The drag has left Jump selected, so the presses enlarge it.
            for (var i = 0; i < 6; i++) Host.TapScreen(touch.GetBounds(TouchToolbarItem.Larger).Center);
            Host.TapScreen(touch.GetBounds(finishWith).Center);
        }
    }

    [Fact]
    public void The_editor_warns_of_overlaps_and_ignores_a_toolbar_press_that_slides_off_or_is_cancelled()
    {
        touch.OpenEditor();
        Drag(touch.GetBounds(TouchAction.Jump).Center, touch.GetBounds(TouchAction.Cut).Center);
        Assert.Contains("Overlapping controls", ShownTexts());

        var reset = touch.GetBounds(TouchToolbarItem.Reset).Center;
        // A press on Reset that ends elsewhere, then one that is cancelled in place: had either
        // counted, the layout would be back at its defaults and the warning gone.
        Drag(reset, OpenSpace);
        Drag(reset, reset, TouchPhase.Canceled);
        Assert.Contains("Overlapping controls", ShownTexts());
        Host.TapScreen(reset);
        Assert.Contains(Instructions, ShownTexts());
    }

    // What the controls and the editor's toolbar gave on these screens before narrower ones had a default layout of their own: each
    // control's square (left, bottom, side), then each toolbar button (left, bottom, width, height).
    public static TheoryData<int, int, string> WideScreens => new()
    {
        {
            1280, 720, "111.6 45.2 212, 1055.84 182.56 136, 1170 418 100, 1166 86.8 100, 33.2 259.6 100, "
                + "950.96 34.96 100, 907.44 160.24 100, 1057.2 343.12 100, 935.6 310 100, 1050.8 580 100 | "
                + "230 612 156 94, 396 612 156 94, 562 612 156 94, 728 612 156 94, 894 612 156 94"
        },
        {
            1920, 1080, "167.4 67.8 318, 1583.76 273.84 204, 1755 627 150, 1749 130.2 150, 49.8 389.4 150, "
                + "1426.44 52.44 150, 1361.16 240.36 150, 1585.8 514.68 150, 1403.4 465 150, 1576.2 870 150 | "
                + "345 918 234 141, 594 918 234 141, 843 918 234 141, 1092 918 234 141, 1341 918 234 141"
        },
        {
            2000, 1000, "192.78 62.78 294.44, 1661.56 253.56 188.89, 1847.22 580.56 138.89, 1830.56 120.56 138.89, 60.56 360.56 138.89, "
                + "1494.56 48.56 138.89, 1426.56 222.56 138.89, 1660.56 476.56 138.89, 1470.56 430.56 138.89, 1650.56 805.56 138.89 | "
                + "430.56 850 216.67 130.56, 661.11 850 216.67 130.56, 891.67 850 216.67 130.56, "
                + "1122.22 850 216.67 130.56, 1352.78 850 216.67 130.56"
        },
        {
            2560, 1080, "276.2 67.8 318, 2145.68 273.84 204, 2382.6 627 150, 2357 130.2 150, 91.4 389.4 150, "
                + "1926.92 52.44 150, 1839.88 240.36 150, 2139.4 514.68 150, 1896.2 465 150, 2126.6 870 150 | "
                + "665 918 234 141, 914 918 234 141, 1163 918 234 141, 1412 918 234 141, 1661 918 234 141"
        },
    };

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1440, 960)]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2000, 1000)]
    [InlineData(2560, 1080)]
    public void The_editor_opens_on_controls_that_neither_overlap_nor_lie_under_its_toolbar(int width, int height)
    {
        OpenEditorAt(width, height);
        Assert.Contains(Instructions, ShownTexts());
        AssertToolbarCoversNothing();

        // Pause is picked up, not the button that would lie over it, so Larger acts on it and the editor stays open.
        var pause = touch.GetBounds(TouchAction.Pause);
        Host.TapScreen(pause.Center);
        Host.TapScreen(touch.GetBounds(TouchToolbarItem.Larger).Center);
        Assert.Equal(TouchController.View.Editor, touch.GetView());
        Assert.True(touch.GetBounds(TouchAction.Pause).Width > pause.Width);
        // Editing changes a draft, and nothing is stored before Save is pressed.
        Assert.False(Preferences.Has(TouchLayout.PrefKey));
    }

    [Theory]
    [MemberData(nameof(WideScreens))]
    public void On_screens_of_16_9_and_wider_the_controls_and_the_toolbar_keep_their_places(int width, int height, string places)
    {
        OpenEditorAt(width, height);
        Assert.Equal(places, Places());
    }

    [Fact]
    public void A_control_dragged_under_the_toolbar_sends_it_below_and_reset_brings_it_back()
    {
        OpenEditorAt(1280, 720);
        // The toolbar's buttons share one row, so Cancel's bounds tell where the row stands: its
        // bottom is at 612 on this screen.
        var row = touch.GetBounds(TouchToolbarItem.Cancel);
        Drag(touch.GetBounds(TouchAction.Jump).Center, touch.GetBounds(TouchToolbarItem.Smaller).Center);
        AssertToolbarCoversNothing();
        // Y counts up from the bottom, so the row is below Jump when its top edge is under Jump's
        // lower edge.
        Assert.True(touch.GetBounds(TouchToolbarItem.Smaller).YMax < touch.GetBounds(TouchAction.Jump).Y);

        Host.TapScreen(touch.GetBounds(TouchToolbarItem.Reset).Center);
        Assert.Equal(row, touch.GetBounds(TouchToolbarItem.Cancel));
        Assert.Equal(TouchController.View.Editor, touch.GetView());
    }

    [Theory]
    [InlineData("en", "Swipe", "Move")]
    [InlineData("zh-Hans", "滑动", "移动")]
    [InlineData("zh-Hant", "滑動", "移動")]
    public void Prompts_and_captions_use_the_touch_words_of_the_language(string language, string lookPrompt, string stickCaption)
    {
        game.ChangeSettings(settings => settings.General.LanguageCode = language);
        Host.Step();
        Assert.Equal(lookPrompt, InputPrompts.GetPromptText(GameInput.Look, GamepadGlyphs.Settings));
        // Apply gets an empty prompt on touch, not the name of a key or gamepad button.
        Assert.Equal("", InputPrompts.GetPromptText(GameInput.Apply, GamepadGlyphs.Settings));
        Assert.Contains(stickCaption, ShownTexts());
        // The Chinese screens show MOVE as well as the translated caption, while in English it
        // must not appear.
        Assert.Equal(language != "en", ShownTexts().Contains("MOVE"));
    }

    private void OpenEditorAt(int width, int height)
    {
        Host.Resolution = (width, height);
        // The new resolution gets a frame to take effect before the editor opens, and the editor
        // gets one before its places are read.
        Host.Step();
        touch.OpenEditor();
        Host.Step();
    }

    private void AssertToolbarCoversNothing()
    {
        // Compares the five toolbar buttons with the ten controls pair by pair; the message names
        // the pair that collides.
        for (var item = TouchToolbarItem.Cancel; item < TouchToolbarItem.Count; item++)
        {
            for (var control = TouchAction.Move; control < TouchAction.Count; control++)
            {
                Assert.False(touch.GetBounds(item).Overlaps(touch.GetBounds(control)), $"{item} lies over {control}");
            }
        }
    }

    private string Places()
    {
        // The order of the enum values is the order of the numbers in WideScreens. Controls are
        // square, so their width stands for both sides.
        var controls = Enumerable.Range(0, (int)TouchAction.Count).Select(i => touch.GetBounds((TouchAction)i));
        var toolbar = Enumerable.Range(0, (int)TouchToolbarItem.Count).Select(i => touch.GetBounds((TouchToolbarItem)i));
        return $"{string.Join(", ", controls.Select(square => Numbers(square.X, square.Y, square.Width)))} | "
            + string.Join(", ", toolbar.Select(button => Numbers(button.X, button.Y, button.Width, button.Height)));
    }

    /// <summary>
    /// Two decimals at most and a fixed decimal point, so 212.004 becomes 212 and the text is the
    /// same under any system language.
    /// </summary>
    private static string Numbers(params float[] values) =>
        string.Join(' ', values.Select(value => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)));

    private List<string> ShownTexts() => [.. touch.Node.GetAllInChildren<Label>().Select(label => label.Text)];

    private void Hold(int finger, TouchAction control)
    {
        Host.Finger(finger, touch.GetBounds(control).Center, TouchPhase.Began);
        Host.Step();
    }

    private void Drag(Vector2 from, Vector2 to, TouchPhase end = TouchPhase.Ended)
    {
        Host.Finger(1, from, TouchPhase.Began);
        // No frame is stepped between press and release; a dragged control still has to follow to
        // the end point.
        Host.Finger(1, to, end);
        Host.Step(2);
    }
}
