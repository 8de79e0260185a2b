/*
 * Takes the program from its shipped settings to an open first scene. BootFrom loads the settings,
 * puts the static services back to their starting state, registers a builder for each scene
 * address, and then opens the scene between two sets of hooks. The order carries dependencies: the
 * services need the save key, and the stage needs the addresses before it is asked to open one.
 */
using Lusoveld.Android;
using Lusoveld.Audio;
using Lusoveld.Content.Icons;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Models.Props;
using Lusoveld.Content.Scenes;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Sounds;
using Lusoveld.Content.Tuning;
using Lusoveld.Controls;
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Dev;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Localization;
using Lusoveld.Languages;
using Lusoveld.Water;
using Ostrum.BugReports;
using Ostrum.GameSettings;

namespace Lusoveld.Content;

/// <summary>Starts the game on an engine that is already running.</summary>
public static class LusoveldGame
{
    /// <summary>
    /// Null until BootFrom has loaded it, despite the non-nullable type.
    /// </summary>
    internal static ShippedSettings ShippedSettings { get; private set; } = null!;

    /// <exception cref="InvalidDataException">The settings file beside the program is missing or holds no save key.</exception>
    public static void Boot() => BootFrom(BootScene.Address);

    /// <summary>
    /// The address must be one that RegisterScenes registers, as the stage is asked for it right
    /// afterwards.
    /// </summary>
    internal static void BootFrom(string openingScene)
    {
        // Comes first so that a missing file or key ends the boot before any service is touched;
        // ResetServices reads SaveKey from the result.
        ShippedSettings = ShippedSettings.Load(AppContext.BaseDirectory);
        HeadStart.Begin();
        ResetServices();
        RegisterScenes();

        RunHooksBeforeFirstScene();
        Stage.Open(openingScene);
        RunHooksAfterFirstScene();
    }

    private static void ResetServices()
    {
        GameLayers.Define();
        Locales.Load(App.ShippedFile("Texts"));
        Theme.Install();

        SaveManager.ResetStatics(ShippedSettings.SaveKey);
        GameLoadRequest.ResetPendingState();
        SettingsManager.ResetStatics();
        // Reads Theme.Font, so it has to stay below Theme.Install.
        GameLanguage.ResetStatics(LanguageTuning.Create(Theme.Font));
        MapWording.SetSuffix(null);
        AudioManager.ResetStatics();
        DevKeys.ResetStatics();
        BugReportCooldown.ResetStatics();
        InputBindingStore.ResetStatics();
        InputPrompts.ResetStatics();
        SteamManager.ResetStatics();
        SteamGlyphAtlas.ResetStatics();
        WineDetection.ResetStatics();
        UnderwaterView.ResetStatics();
    }

    private static void RegisterScenes()
    {
        Stage.Register(BootScene.Address, BootScene.Build);
        Stage.Register(SceneLoader.LoadingAddress, LoadingScene.Build);
        Stage.Register(SceneLoader.MainMenuAddress, MainMenuScene.Build);
        Stage.Register(PandaBenchScene.Address, PandaBenchScene.Build);
        // Each lambda captures its own entry and looks up the map definition only when that scene
        // is built. The ! merely quiets the compiler: an entry without a scene address would still
        // pass null.
        foreach (var entry in MapTuning.Create().Entries)
        {
            Stage.Register(entry.SceneAddress!, scene => GameplayScene.Build(scene, MapDefinition.For(entry.Map)));
        }
    }

    private static void RunHooksBeforeFirstScene()
    {
        AndroidFramePacing.Configure();
        OriginalDaylight.Register();
        SteamManager.Bootstrap();
        TouchController.Bootstrap(TouchIcons.Atlas);
    }

    /// <summary>The boot scene brings its own services; any other opening scene gets them here.</summary>
    private static void RunHooksAfterFirstScene()
    {
        SceneLoader.EnsureInstance();
        // Receives the builder as a method, not a finished manager, so nothing is built just by
        // making this call.
        SettingsManager.EnsureInstance(BootScene.BuildSettingsManager);
        AudioManager.EnsureInstance(GameMixer.BuildManager);
        SoundCatalogue.Prepare();
        Workshop.Open();
        GameLanguage.EnsureLoaded();
        InputPrompts.Subscribe();
    }
}
