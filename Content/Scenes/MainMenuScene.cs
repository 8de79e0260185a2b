/*
 * Builds the menu manager first, then the backdrop, the music and the panels, and stores each
 * panel on the manager. The canvas is parented to the menu's node, so the interface belongs to the
 * menu.
 */
using Lusoveld.Audio;
using Lusoveld.Content.Controls;
using Lusoveld.Content.Screens;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Screens.MainMenu;
using Lusoveld.Content.Sounds.Music;
using Lusoveld.Content.Tuning;
using Lusoveld.MainMenu;

namespace Lusoveld.Content.Scenes;

/// <summary>The first thing a player sees: the title and its panels over a living grove.</summary>
internal static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        var menu = new Node("Main Menu").Add(new MainMenuManager { mapSettings = MapTuning.Create(), cancelAction = GameInput.Cancel });
        menu.backdrop = MenuBackdrop.Build();
        new Node("Music").Add(new SceneMusicStarter { playlist = Soundtrack.Menu });

        var canvas = Pane.Canvas("Interface", parent: menu.Node);
        var title = TitleScreen.Build(canvas, menu);
        menu.newRunPanel = NewRunScreen.Build(canvas);
        menu.unlocksPanel = UnlocksScreen.Build(canvas);
        menu.creditsPanel = CreditsScreen.Build(canvas);
        menu.settingsPanel = SettingsScreen.Build(canvas);
        menu.bugReportPanel = BugReportScreen.Build(canvas);
        // The condition is a lambda, so it reads the button group's state each time it is called
        // and holds true while the buttons cannot be used.
        title.With(new StepAside(title.Group, () => !menu.buttonsGroup.Interactable));
    }
}
