using Lusoveld.Content.Sounds;
using Lusoveld.Core;
using Ostrum.GameSettings;

namespace Lusoveld.Content.Scenes;

/// <summary>The first scene, which is never unloaded. It holds the services that outlive every other.</summary>
internal static class BootScene
{
    public const string Address = "Init";

    public static void Build(Scene scene)
    {
        new Node("SceneLoader").Add<SceneLoader>();
        BuildSettingsManager();
        GameMixer.BuildManager();
    }

    public static SettingsManager BuildSettingsManager()
    {
        var node = new Node(SettingsManager.TemplateName);
        var manager = node.Add(new SettingsManager
        {
            audioMixer = GameMixer.Mixer,

            // No row of the settings panel raises the texture quality, and its default would blur every texture for good.
            applyTextureQuality = false,
        });
        node.Add<WindowModeSwitch>();
        return manager;
    }
}
