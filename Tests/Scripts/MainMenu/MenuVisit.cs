/*
 * Boots a game on a test host, opens the main menu and offers short ways to work it: Find picks a
 * control by name, Click and Press send input and then wait for the fade, and Read and Chosen give
 * back what shows. The game belongs to the visit and is disposed with it.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.MainMenu;
using Lusoveld.Tools;

namespace Lusoveld.Tests.MainMenu;

/// <summary>The real main menu, and a player's hands on it.</summary>
internal sealed class MenuVisit : IDisposable
{
    public const float PanelFade = 0.35f;

    public MenuVisit(Action<ProfileDataModel>? history = null, string language = "en", bool isDevelopmentBuild = false)
    {
        Game = new GameDriver(new TestHost { IsDevelopmentBuild = isDevelopmentBuild }) { Language = language }.Boot();
        // Has to come between boot and menu: the profile is there by now, and the menu has yet to
        // open on it.
        history?.Invoke(SaveManager.Profile);
        Game.OpenMainMenu().Step(2);
    }

    public GameDriver Game { get; }

    public TestHost Host => Game.Host;

    public MainMenuManager Menu => Game.Menu;

    public NewRunPanel NewRun => Menu.newRunPanel;

    /// <summary>The names of the new-run choices that are on.</summary>
    public string[] Chosen => [.. NewRun.Node.GetAllInChildren<Toggle>().Where(toggle => toggle.IsOn).Select(toggle => toggle.Name)];

    /// <summary>The texts that show under a component.</summary>
    public static string[] Read(Component part) => [.. part.Node.GetAllInChildren<Label>().Select(label => label.Text)];

    /// <summary>
    /// Throws unless exactly one control under the panel bears the name.
    /// </summary>
    public static Selectable Find(Component panel, string name) =>
        panel.Node.GetAllInChildren<Selectable>().Single(control => control.Name == name);

    /// <summary>Whether the profile has been written since this was last asked.</summary>
    public static bool TakeSaveFile()
    {
        var exists = File.Exists(SaveManager.FilePath);
        // Deleting a file that isn't there is no error, so the answer may be no twice running.
        File.Delete(SaveManager.FilePath);
        return exists;
    }

    public void Click(Component control)
    {
        Host.Click(UiRect.Of(control.Node).ScreenBounds.Center);
        Host.Run(PanelFade);
    }

    public void Choose(params string[] names) => Array.ForEach(names, name => Click(Find(NewRun, name)));

    public void Press(params Key[] keys)
    {
        foreach (var key in keys) Host.Tap(key);
        Host.Run(PanelFade);
    }

    public void Dispose() => Game.Dispose();
}
