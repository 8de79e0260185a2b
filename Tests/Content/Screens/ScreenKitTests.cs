/*
 * Drives the sample screen through a test host with scripted mouse, keyboard, gamepad and touch
 * input, and checks what the controls show and report. xUnit makes a new instance for each test
 * case, so the constructor starts a fresh host and screen and Dispose ends the host. Input takes
 * effect as the host steps or runs, which is why tests let time pass before they read a result.
 * Layout faults are left to ScreenAudit, which has a test of its own here.
 */
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Tests.Core;

namespace Lusoveld.Tests.Screens;

public sealed class ScreenKitTests : IDisposable
{
    private readonly ScriptedSteam steam = new();
    private readonly TestHost host;
    private readonly SampleScreen screen;

    /// <summary>
    /// The host is started before the screen is built, and two steps pass before a test reads a
    /// position or clicks on one.
    /// </summary>
    public ScreenKitTests()
    {
        host = SteamManagerTests.Start(steam);
        screen = new SampleScreen("en");
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void The_kit_holds_at_every_screen_size(string language)
    {
        // The screen was built in English, so the second case also shows that labels already built
        // follow a change of language.
        Engine.Localization.Locales.Select(language);
        ScreenAudit.Check(host, screen.Canvas.Node);
    }

    /// <summary>
    /// FaultOf names one fault for a label, so the faults it finds are spread over separate labels.
    /// Overlaps are looked for apart from that, so the label with the panda can be reported twice:
    /// for its missing glyph and for sharing its place with "back". "BladeTornado" has a capital
    /// after its first letter, so it is found inside a longer text even in English.
    /// </summary>
    [Fact]
    public void The_audit_finds_cut_off_boxed_missing_overlapping_and_unwritten_texts()
    {
        var pane = Pane.Canvas("Faulty");
        pane.Text("note").At(Anchor.Top).Size(100f, 30f);
        pane.Text("no such key");
        pane.Text().At(Anchor.Bottom).Size(200f, 60f).Text = "\U0001F43C";
        pane.Text("back").At(Anchor.Bottom).Size(200f, 60f);
        pane.Text().At(Anchor.Left).Size(400f, 60f).Text = "Learned BladeTornado";
        var faults = string.Join('\n', ScreenAudit.Faults(pane.Node));
        Assert.All(["is cut off", "no text", "no font has", "overlaps", "name BladeTornado from the code"], fault => Assert.Contains(fault, faults));
    }

    [Fact]
    public void A_button_stays_lit_while_hovered_or_selected_and_goes_dark_when_hidden()
    {
        var (button, stroke) = (screen.Resume, screen.Resume.decorators[0]);
        // The click also selects the button. Once the pointer has moved away, selection alone must
        // keep it lit, and the 0.3 seconds let the change finish.
        host.Click(Middle(button));
        host.PointAt(Vector2.Zero);
        host.Run(0.3f);
        Assert.Equal((1f, button.hoveredSpacing), (stroke.Alpha, button.label.CharacterSpacing));

        host.Tap(Key.DownArrow);
        host.Run(0.3f);
        Assert.Equal((0f, 1f), (stroke.Alpha, screen.Settings.decorators[0].Alpha));

        // No time runs between hiding, showing and checking, so the look has to be reset at once
        // and not by a fade.
        screen.Settings.Node.SetActive(false);
        screen.Settings.Node.SetActive(true);
        Assert.Equal((0f, button.defaultSpacing), (screen.Settings.decorators[0].Alpha, screen.Settings.label.CharacterSpacing));
    }

    [Fact]
    public void Keys_skip_what_is_disabled_and_walk_a_list_to_its_end_before_leaving_it()
    {
        screen.Settings.Selectable.Select();
        host.Tap(Key.DownArrow);
        Assert.Equal("ReturnToTitle", UiEvents.Selected!.Name);

        screen.Music.Selectable.Select();
        // The key is held, not tapped, so its repeats walk the list until the selection leaves it,
        // within 3 seconds.
        host.Press(Key.DownArrow);
        host.RunUntil(() => !UiEvents.Selected.IsWithin(screen.Scroll.Node), 3f);
        // Without real overflow the list would have nothing to scroll, and the position checked
        // next would prove little.
        Assert.True(screen.Scroll.Overflow > 50f);
        Assert.Equal(0f, screen.Scroll.NormalizedPosition, 0.01f);
    }

    [Fact]
    public void A_button_answers_mouse_key_pad_and_finger_until_its_group_is_closed()
    {
        var clicks = 0;
        screen.Apply.OnButtonClicked += _ => clicks++;
        var pad = host.PlugGamepad();
        // The mouse click comes first because it selects the button, and Enter and the pad's South
        // button then act on the selection. A round is worth four clicks while the button answers.
        void TryEverything()
        {
            host.Click(Middle(screen.Apply));
            host.Tap(Key.Enter);
            host.Tap(pad, GamepadButton.South);
            host.TapScreen(Middle(screen.Apply));
            host.Step(2);
        }

        // Alpha alone does not stop input: an invisible group still gives 4 clicks. Turning
        // Interactable off does, so the second round leaves the count at 4.
        screen.Canvas.Group.Alpha = 0f;
        TryEverything();
        Assert.Equal(4, clicks);

        screen.Canvas.Group.Interactable = false;
        TryEverything();
        Assert.Equal(4, clicks);
    }

    /// <summary>
    /// The row has steps of 5, and a value halfway between two goes to the even multiple: 12.5 / 5
    /// = 2.5 becomes 2, giving 10, while 17.5 / 5 = 3.5 becomes 4, giving 20. 250 is held to the
    /// top of the range, 100.
    /// </summary>
    [Theory]
    [InlineData(12.4f, 10f)]
    [InlineData(12.5f, 10f)]
    [InlineData(17.5f, 20f)]
    [InlineData(250f, 100f)]
    public void A_slider_row_settles_on_its_grid_with_one_event(float dragged, float settled)
    {
        var heard = new List<float>();
        screen.Music.OnValueChanged += row => heard.Add(row.Value);
        screen.Music.slider.Value = dragged;
        Assert.Equal([settled], heard);
        Assert.Equal($"{settled}", screen.Music.valueLabel.Text);
    }

    [Fact]
    public void Rows_report_the_players_edits_and_never_a_stored_value()
    {
        var heard = new List<string>();
        screen.Music.OnValueChanged += row => heard.Add($"music {row.Value:0.##}");
        screen.Quality.OnValueChanged += row => heard.Add($"quality {row.Index}");
        screen.Bob.OnValueChanged += row => heard.Add($"bob {row.Value}");
        // Changes made by code are silent, even where they move the value: the new range brings
        // 100 down to 80, and the shorter list of options brings the index down to 1.
        screen.Music.SetValue(100f);
        screen.Music.SetRange(80f, 20f);
        screen.Music.Step(1);
        screen.Quality.SetIndex(9);
        screen.Quality.SetOptions(["Low", "Max"]);
        screen.Bob.SetValue(false);
        Assert.Empty(heard);

        // From 80, the left key takes one step of 5 to 75, and the middle of a track between 20
        // and 80 is 50. Next goes from the last option round to 0, and previous from 0 back round
        // to 1.
        screen.Music.Selectable.Select();
        host.Tap(Key.LeftArrow);
        host.Click(screen.Music.slider.Handle!.Parent!.ScreenBounds.Center);
        host.Click(Middle(screen.Quality.nextButton));
        host.Click(Middle(screen.Quality.previousButton));
        host.Click(Middle(screen.Bob.toggle));
        Assert.Equal(["music 75", "music 50", "quality 0", "quality 1", "bob True"], heard);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_what_was_grabbed()
    {
        var start = Middle(screen.Bob.toggle);
        host.PointAt(start);
        host.Press(MouseButton.Left);
        host.Step(2);
        host.PointAt(start + new Vector2(0f, 30f));
        host.Step(2);
        // The toggle must have moved exactly as far as the pointer. It began as true, so a release
        // that counted as a click would turn it false.
        Assert.Equal(start.Y + 30f, Middle(screen.Bob.toggle).Y, 0.1f);

        host.Release(MouseButton.Left);
        host.Step(2);
        Assert.True(screen.Bob.Value);
    }

    [Fact]
    public void A_field_edits_composes_keeps_its_limit_and_keeps_the_keys_to_itself()
    {
        var (field, submitted) = (screen.Seed, new List<string>());
        field.OnSubmitted += submitted.Add;
        // Selecting the field does not start editing. Enter does, and a later Enter submits the
        // text and ends it.
        field.Select();
        Assert.False(field.IsEditing);

        host.Tap(Key.Enter);
        // The panda is two UTF-16 units, yet one Backspace removes it whole. The caret then moves
        // before the "a", so the composition shows there while Text stays as it was. The count of
        // 7 shows that "<b>" is drawn as plain characters, not read as markup.
        host.Type("<b>a\U0001F43C");
        host.Edit(new TextEdit(null, Key.Backspace));
        host.Edit(new TextEdit(null, Key.LeftArrow));
        host.Compose("zhu");
        host.Tap(Key.S);
        Assert.Equal(("<b>a", "<b>zhua", 7), (field.Text, field.Label.Text, field.Label.CharacterCount));

        host.Compose("");
        // The field holds 4 characters, which leaves room for 8. The line break is dropped, so 竹
        // and 0 to 6 fit before the "a", and 7 to 9 are lost.
        host.Clipboard = "竹\n0123456789";
        host.Edit(new TextEdit(null, Key.V, Shortcut: true));
        host.Tap(Key.Enter);
        Assert.Equal(["<b>竹0123456a"], submitted);
        Assert.False(field.IsEditing);
    }

    [Fact]
    public void A_gamepad_edits_a_field_with_one_Steam_keyboard()
    {
        var (field, pad, closings) = (screen.Seed, host.PlugGamepad(), new List<bool>());
        field.OnKeyboardClosed += closings.Add;
        field.Select();
        Assert.Equal(NavigationMode.None, field.Navigation.Mode);

        // The second press comes while the keyboard is open and must not ask for another. The
        // recorded call carries the field's text, still empty, and its limit.
        host.Tap(pad, GamepadButton.South);
        host.Tap(pad, GamepadButton.South);
        Assert.Equal("keyboard '' 12", Assert.Single(steam.Calls, call => call.StartsWith("keyboard")));
        steam.DismissKeyboard(submit: false);
        Assert.Equal(("", false, NavigationMode.Automatic), (field.Text, field.IsEditing, field.Navigation.Mode));

        host.Tap(pad, GamepadButton.South);
        steam.DismissKeyboard(submit: true);
        Assert.Equal("Momo", field.Text);
        Assert.Equal([false, true], closings);
    }

    /// <summary>
    /// The centre in screen coordinates, which is what the host's pointer and touch calls take.
    /// </summary>
    private static Vector2 Middle(Component part) => UiRect.Of(part.Node).ScreenBounds.Center;
}
