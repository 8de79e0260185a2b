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
        Host.Finger(1, stick.Center + new Vector2(0.55f * 0.36f * stick.Width, 0f), TouchPhase.Began);
        Host.Finger(2, OpenSpace, TouchPhase.Began);
        Hold(3, TouchAction.Cut);

        for (var i = 1; i <= 3; i++)
        {
            Host.Finger(2, OpenSpace + new Vector2(20f, 10f) * i, TouchPhase.Held);
            Host.Step();
            Assert.Equal(new Vector2(10f, 5f), GameInput.Look.Vector);
        }

        Assert.Equal(0.5f, GameInput.Move.Vector.X, 0.001f);
        Assert.True(GameInput.Attack.IsPressed);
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
        for (var control = TouchAction.Cut; control < TouchAction.Count; control++) Host.TapScreen(touch.GetBounds(control).Center);
        Host.TapScreen(OpenSpace);

        // Sprint alone runs forward.
        Assert.Equal(["Attack", "Interact", "Jump", "Move", "Sprint", "Focus", "Pause"], performed.Where(name => name != "Skip"));
        Assert.Single(GameInput.Jump.Bindings, binding => binding.Group == "Touch");
    }

    [Fact]
    public void No_swipe_starts_on_the_left_on_a_button_or_on_the_interface()
    {
        var canvas = UiRect.Create("Hud", null).Node.Add(new UiCanvas());
        UiRect.Create("Button", canvas.Node).Pin(Anchor.BottomLeft, OpenSpace - Vector2.One, new Vector2(50f)).Node.Add(new Button());

        foreach (var start in new[] { new Vector2(800f, 1200f), touch.GetBounds(TouchAction.Jump).Center, OpenSpace })
        {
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
        Edit(finishWith: TouchToolbarItem.Cancel);
        Assert.Equal(original, touch.GetBounds(TouchAction.Jump));
        Assert.False(Preferences.Has(TouchLayout.PrefKey));

        Edit(finishWith: TouchToolbarItem.Save);
        var saved = touch.GetBounds(TouchAction.Jump);
        Assert.Equal(TouchController.View.Gameplay, touch.GetView());
        Assert.Equal(0f, Vector2.Distance(OpenSpace, saved.Center), 0.01f);
        Assert.Equal(original.Width * 1.45f, saved.Width, 0.01f);
        Assert.StartsWith("""{"controls":[{"center":{"x":0.17,"y":0.21},"scale":1},""", Preferences.Get(TouchLayout.PrefKey));
        Assert.Equal(saved, new TouchLayout().GetBounds(TouchAction.Jump, useDraft: false, new Rect(0f, 0f, 2560f, 1440f), 4f));

        void Edit(TouchToolbarItem finishWith)
        {
            touch.OpenEditor();
            Drag(touch.GetBounds(TouchAction.Jump).Center, OpenSpace);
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
        Drag(reset, OpenSpace);
        Drag(reset, reset, TouchPhase.Canceled);
        Assert.Contains("Overlapping controls", ShownTexts());
        Host.TapScreen(reset);
        Assert.Contains("Drag a control to move it. Select it to resize.", ShownTexts());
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
        Assert.Equal("", InputPrompts.GetPromptText(GameInput.Apply, GamepadGlyphs.Settings));
        Assert.Contains(stickCaption, ShownTexts());
        Assert.Equal(language != "en", ShownTexts().Contains("MOVE"));
    }

    private List<string> ShownTexts() => [.. touch.Node.GetAllInChildren<Label>().Select(label => label.Text)];

    private void Hold(int finger, TouchAction control)
    {
        Host.Finger(finger, touch.GetBounds(control).Center, TouchPhase.Began);
        Host.Step();
    }

    private void Drag(Vector2 from, Vector2 to, TouchPhase end = TouchPhase.Ended)
    {
        Host.Finger(1, from, TouchPhase.Began);
        Host.Finger(1, to, end);
        Host.Step(2);
    }
}
