/*
 * Adds player-like actions to GameDriver: opening panels, clicking, tapping, and exploring a
 * screen by arrow keys. Clicks and taps add no waiting time of their own, so a test that needs a
 * fade to finish must run the game itself. The audit helper repeats one layout check in all the
 * supported languages.
 */
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Tests.Screens;
using Lusoveld.Tools;
using Lusoveld.UI;

namespace Lusoveld.Tests.UI;

/// <summary>Works the full-screen panels of a running game as a player would.</summary>
internal static class PanelHands
{
    /// <summary>
    /// The order matters to callers: an audit leaves the game in the last of these.
    /// </summary>
    public static readonly string[] Languages = ["en", "zh-Hans", "zh-Hant"];

    extension(GameDriver game)
    {
        public T Panel<T>() where T : FullscreenPanelBase => game.Context.UiManager!.FullscreenPanels.OfType<T>().Single();

        public T OpenPanel<T>() where T : FullscreenPanelBase
        {
            // Opens by the panel's own identifier, without going through menus, and the short run
            // lets it appear.
            game.Context.UiManager!.TriggerPanel(game.Panel<T>().Panel);
            game.Run(0.25f);
            return game.Panel<T>();
        }

        public void ClickOn(Component control) => game.Host.Click(UiRect.Of(control.Node).ScreenBounds.Center);

        public void TapKeys(params Key[] keys) => Array.ForEach(keys, game.Host.Tap);

        public void TapButtons(Gamepad pad, params GamepadButton[] buttons) => Array.ForEach(buttons, button => game.Host.Tap(pad, button));

        /// <summary>Every control that the arrow keys lead to from the selected one.</summary>
        public HashSet<Node> WalkSelection()
        {
            var start = UiEvents.Selected!;
            var (reached, waiting) = (new HashSet<Node> { start }, new Queue<Node>([start]));
            // Searches breadth first. A control joins the queue the first time it is reached, so
            // the walk ends once no key leads anywhere new.
            while (waiting.TryDequeue(out var from))
            {
                foreach (var key in new[] { Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow })
                {
                    // The previous key may have moved the selection, so it is put back before the
                    // next direction is tried.
                    UiEvents.Select(from);
                    game.Host.Tap(key);
                    if (reached.Add(UiEvents.Selected!)) waiting.Enqueue(UiEvents.Selected!);
                }
            }

            // Leaves the selection as it was found, so the walk does not disturb later input.
            UiEvents.Select(start);
            return reached;
        }

        public void AuditInEveryLanguage(Component screen, Action? refresh = null)
        {
            foreach (var language in Languages)
            {
                game.ChangeSettings(settings => settings.General.LanguageCode = language);
                // Runs after the language has changed, for screens whose texts are not rebuilt by
                // the change itself.
                refresh?.Invoke();
                ScreenAudit.Check(game.Host, screen.Node);
            }

            game.Step();
        }
    }

    public static bool IsInView(this ScrollView list, Node control)
    {
        var (bounds, view) = (UiRect.Of(control).ScreenBounds, list.Viewport.ScreenBounds);
        // Compares the vertical extent alone and allows one unit at either edge, so rounding does
        // not count as being cut off.
        return bounds.Y >= view.Y - 1f && bounds.YMax <= view.YMax + 1f;
    }
}
