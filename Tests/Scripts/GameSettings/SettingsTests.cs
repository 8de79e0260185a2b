/*
 * Checks how settings are stored, loaded, previewed and applied to language, sound, quality and
 * camera. Most tests boot a whole game and reach the manager through its static instance, so they
 * change settings only after booting. Effects are read where they arrive: in the preferences, the
 * mixer, the quality level or the components. A restart is played by booting a second game on the
 * first one's data folder.
 */
using Lusoveld.Content;
using Lusoveld.Content.Scenes;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Storage;
using Lusoveld.Languages;
using Lusoveld.Tools;
using Ostrum.GameSettings;

namespace Lusoveld.Tests.GameSettings;

public class SettingsTests
{
    private static readonly LocalText Forest = new("map.bambooForest");

    private static SettingsManager Settings => SettingsManager.Instance!;

    /// <summary>
    /// A missing mixer parameter becomes NaN, which equals none of the expected levels, so the
    /// assertion fails instead of passing on a default.
    /// </summary>
    private static float MusicLevel => GameMixer.Mixer.TryGetLevel("MusicVolume", out var level) ? level : float.NaN;

    [Fact]
    public void The_first_start_is_in_chinese_and_what_the_player_applies_survives_a_restart()
    {
        using var first = new GameDriver { Language = null }.Boot();
        var changes = new List<string>();
        // The text is looked up inside the handler, so the list also shows that the new language
        // is already in force when the event is raised.
        GameLanguage.OnLanguageChanged += () => changes.Add(Forest.Get());
        Assert.Equal("竹林", Forest.Get());
        // Starting up alone stores nothing; only applying does.
        Assert.False(Preferences.Has("Settings.General"));

        first.ChangeSettings(settings => settings.General.LanguageCode = "en");
        // The second change leaves the language alone and so must not raise the language event
        // again.
        first.ChangeSettings(settings => (settings.Audio.MusicVolume, settings.Graphics.QualityLevelIndex) = (50f, Quality.Low));
        Assert.Equal(["Bamboo Forest"], changes);
        Assert.Equal(
            """{"LanguageCode":"en","MouseSensitivity":1.5,"InvertLookY":false,"IsHeadBobEnabled":true,"CameraShakeStrength":1,"HitShake":2}""",
            Preferences.Get("Settings.General"));
        // This full-volume preview is still open when the game quits, and must not reach the
        // stored settings. The second start therefore finds 50 %, which is 20 * log10(0.5) = -6.02
        // dB.
        Settings.PreviewAudioSettings(new AudioSettingsGroup());
        first.Host.Quit();

        using var second = new GameDriver(new TestHost(first.Host.DataFolder)) { Language = null }.Boot();
        Assert.Equal(("en", Quality.Low), (GameLanguage.CurrentCode, Quality.Level));
        Assert.Equal(-6.02f, MusicLevel, 0.01f);
    }

    [Fact]
    public void Stored_settings_load_as_far_as_they_make_sense()
    {
        using var host = new TestHost().Start();
        // Codes are matched by case, so "EN" is not accepted and the default language is used. The
        // unknown key is ignored.
        Preferences.Set("Settings.General", """{"LanguageCode":"EN","Forgotten":1}""");
        // Values out of range are pulled to the nearest limit, 9 to 20 and 7 to the highest level,
        // while the missing field of view takes its default of 65.
        Preferences.Set("Settings.Graphics", """{"IsRainOn":false,"ShadowDistance":9,"QualityLevelIndex":7}""");
        // A value of the wrong type fails its whole group, so the valid music volume of 10 is lost
        // too and becomes 100. The other groups still load.
        Preferences.Set("Settings.Audio", """{"MusicVolume":10,"SfxVolume":"loud"}""");

        LusoveldGame.Boot();

        Assert.Equal("zh-Hans", GameLanguage.CurrentCode);
        Assert.Equal((false, 65f), (Settings.Data.Graphics.IsRainOn, Settings.Data.Graphics.FieldOfView));
        Assert.Equal((20f, Quality.Max), (Quality.ShadowDistance, Quality.Level));
        Assert.Equal(100f, Settings.Data.Audio.MusicVolume);
        Assert.StartsWith("SettingsManager: failed to load 'Audio', using defaults. ", Assert.Single(host.Problems));
    }

    [Fact]
    public void A_preview_changes_only_what_is_heard_and_only_for_a_while()
    {
        using var game = new GameDriver().Boot();
        var applied = Settings.GetSettingsCopy();
        Settings.ApplySettings(applied);
        // Subscribed after the settings are applied, so only the preview or its end could trigger
        // it.
        Settings.OnSettingsChanged += () => Assert.Fail("A preview is not a change.");

        applied.Audio.MusicVolume = 0f;
        Settings.PreviewAudioSettings(applied.Audio);
        // Volume 0 maps to a floor of -80 dB, as its logarithm would have no finite value.
        Assert.Equal(-80f, MusicLevel);
        Settings.EndAudioPreview();
        Assert.Equal(0f, MusicLevel);
    }

    [Fact]
    public void A_second_manager_gives_way_to_the_first()
    {
        using var game = new GameDriver().Boot();
        var first = Settings;

        Assert.False(BootScene.BuildSettingsManager().Exists());
        Assert.Same(first, Settings);
    }

    [Fact]
    public void A_rigged_camera_follows_the_settings_and_inverts_only_its_vertical_axis()
    {
        using var game = new GameDriver().Boot();
        var node = new Node("Camera");
        var (camera, rig) = (node.Add<Camera>(), node.Add(new RigCamera { AxisGains = { ["Look X"] = 2f, ["Tilt"] = 3f } }));
        node.Add(new SettingsCameraComponent { camera = camera, rigCamera = rig });
        game.Step();
        // The vertical gain is negated while inversion is off, so switching it on brings back the
        // +3 the rig was built with.
        Assert.Equal(-3f, rig.AxisGains["Tilt"]);

        game.ChangeSettings(settings =>
            (settings.General.InvertLookY, settings.Graphics.FieldOfView, settings.Graphics.AntiAliasing) =
                (true, 90f, AntiAliasingLevel.Disabled));

        Assert.Equal((2f, 3f, 90f, AntiAliasing.None), (rig.AxisGains["Look X"], rig.AxisGains["Tilt"], rig.FieldOfView, camera.AntiAliasing));
    }

    [Fact]
    public void A_map_s_wording_replaces_only_the_texts_it_has_a_variant_of()
    {
        using var game = new GameDriver().Boot();
        var cleared = new LocalText("stat.forestCleared");

        // With this suffix the first text has a variant, while the forest's name has none and
        // comes back unchanged.
        MapWording.SetSuffix(".nettle");
        Assert.Equal(("Field cleared", Forest), (MapWording.Resolve(cleared).Get(), MapWording.Resolve(Forest)));
        MapWording.SetSuffix(".other");
        Assert.Equal(cleared, MapWording.Resolve(cleared));
    }
}
