/*
 * Acts on the screens through simulated input at the places where controls are laid out, so a
 * control must be ready and in view before it is clicked. Click therefore waits, then scrolls,
 * then clicks, and the methods that press buttons or pick options build on it. Leave is for
 * buttons that replace the scene, since it also waits for the next one.
 */
using Lusoveld.Core;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.MainMenu;
using Lusoveld.UI;

namespace Lusoveld.Tools.Autoplay;

/// <summary>Works the game's screens with the pointer, the wheel and the keys.</summary>
internal sealed class Menus(GameDriver game)
{
    /// <summary>Seconds that it takes to find a control, in which a panel also finishes opening.</summary>
    private const float GlanceTime = 0.6f;

    private const int MaxNotches = 100;

    public void Click(MenuButton button) => Click(button.Selectable);

    public void Click(Selectable control)
    {
        game.RunUntil(() => control.CanInteract);
        game.Run(GlanceTime);
        if (control.Node.GetInParents<ScrollView>() is { } list) ScrollTo(list, control);
        game.Host.Click(CenterOf(control.Node));
    }

    public void StartRun(RunChoices choices)
    {
        var panel = game.Menu.newRunPanel;
        Click(game.Menu.newRunButton);
        Click(panel.seedField);
        game.Host.Type(choices.Seed.ToString());
        Pick<MapOptionElement>(option => option.Map == choices.Map);
        Pick<TimeOfDayOptionElement>(option => option.TimeOfDay == choices.TimeOfDay);
        Pick<KatanaSkinOptionElement>(option => option.Skin == choices.Skin);
        foreach (var vow in choices.Vows) Pick<VowToggleElement>(option => option.Vow == vow);
        Leave(panel.startButton);
    }

    public PauseMenuPanel Pause()
    {
        game.Host.Tap(Key.Escape);
        return WaitFor<PauseMenuPanel>();
    }

    public void ExitToMenu() => Leave(Pause().exitButton);

    public void ContinueRun() => Leave(game.Menu.continueButton);

    /// <summary>Sits through the ending until its buttons can be used.</summary>
    public EndScreenPanel WatchEnding()
    {
        var screen = WaitFor<EndScreenPanel>();
        game.RunUntil(() => screen.menuButton.Selectable.CanInteract, timeout: 90f);
        return screen;
    }

    /// <summary>Clicks a button that changes the scene, and waits for the next one.</summary>
    public void Leave(MenuButton button)
    {
        Click(button);
        // The old button must be gone as well, because the loader may still count as settled just
        // after the click.
        game.RunUntil(() => !button.Exists() && SceneLoader.Instance!.IsSettled);
    }

    public T WaitFor<T>() where T : FullscreenPanelBase
    {
        // Single throws unless exactly one panel of this type is in the list, open or not.
        var panel = game.Context.UiManager!.FullscreenPanels.OfType<T>().Single();
        game.RunUntil(() => panel.IsOpen);
        return panel;
    }

    private static Vector2 CenterOf(Node node) => UiRect.Of(node).ScreenBounds.Center;

    /// <summary>
    /// Exactly one option must match, or Single throws, so a choice that the screen does not hold
    /// ends the attempt here.
    /// </summary>
    private void Pick<T>(Func<T, bool> isWanted) where T : ChoiceElement =>
        Click(game.Menu.newRunPanel.Node.GetAllInChildren<T>().Single(isWanted).Selectable);

    private void ScrollTo(ScrollView list, Selectable control)
    {
        var view = list.Viewport.ScreenBounds;
        // Stops as soon as the control's centre is in view, or after 100 notches, which take 15
        // seconds.
        for (var notch = 0; notch < MaxNotches && !view.Contains(CenterOf(control.Node)); notch++)
        {
            game.Host.PointAt(view.Center);
            // One notch towards the control: a centre at 300 in a view centred on 200 gives 1, and
            // one at 100 gives -1.
            game.Host.Scroll(MathF.Sign(CenterOf(control.Node).Y - view.Center.Y));
            game.Run(0.15f);
        }
    }
}
