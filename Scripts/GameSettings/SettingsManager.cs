using System.Diagnostics.CodeAnalysis;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Storage;

namespace Ostrum.GameSettings;

/// <summary>The persistent owner of the player's settings: it stores them, applies them and announces every change.</summary>
public sealed partial class SettingsManager : Component
{
    public const string TemplateName = "@SettingsManager";

    private const int ModestGraphicsMegabytes = 4096;

    internal Mixer? audioMixer;
    internal string masterVolumeParameter = "MasterVolume";
    internal string musicVolumeParameter = "MusicVolume";
    internal string sfxVolumeParameter = "SfxVolume";
    internal float defaultFieldOfView = 65f;
    internal bool applyTextureQuality = true;
    internal string storagePrefix = "Settings";

    /// <summary>Raised after every full apply, and never by a preview.</summary>
    public event Action? OnSettingsChanged;

    public static SettingsManager? Instance { get; private set; }

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool InstanceExists => Instance.Exists();

    /// <summary>The quality level of fresh defaults, for devices that are known to need one; -1 leaves it to the engine.</summary>
    public static int DefaultQualityLevel { get; set; } = -1;

    /// <summary>The settings in force. Read them; to change them, edit <see cref="GetSettingsCopy"/> and apply it.</summary>
    public SettingsData Data { get; private set; } = new();

    public static int GetTextureMipmapLimit(int textureQuality) => textureQuality is >= 0 and <= 4 ? 4 - textureQuality : 0;

    /// <summary>Metres.</summary>
    public static float GetShadowDistance(int shadowsQuality) => shadowsQuality switch
    {
        0 => 0f,
        1 => 10f,
        3 => 35f,
        4 => 50f,
        _ => 20f,
    };

    public static int GetAaSamples(int aaLevel) => aaLevel is >= 1 and <= 3 ? 1 << aaLevel : 0;

    public SettingsData GetSettingsCopy() => Data.CreateDeepCopy();

    public void ApplySettings(SettingsData? newSettings)
    {
        if (newSettings == null)
        {
            Log.Error("SettingsManager: cannot apply null settings.");
            return;
        }

        Data = newSettings.CreateDeepCopy();
        ApplyAll();
        Store();
    }

    public void ResetToDefaults() => ApplySettings(CreateDefaultData());

    /// <summary>
    /// Keeps the window's mode and size, which the player sets on the window itself, and stores the graphics group if they changed.
    /// Nothing is applied and nobody is told, as nothing but the window reads them.
    /// </summary>
    public void KeepWindow(int windowMode, int width, int height)
    {
        var graphics = Data.Graphics;
        if ((graphics.WindowMode, graphics.ResolutionWidth, graphics.ResolutionHeight) == (windowMode, width, height)) return;
        (graphics.WindowMode, graphics.ResolutionWidth, graphics.ResolutionHeight) = (windowMode, width, height);
        Store(graphics);
        Preferences.Flush();
    }

    public SettingsData CreateDefaultData()
    {
        var data = SettingsData.CreateDefault();
        data.Graphics.FieldOfView = defaultFieldOfView;
        if (DefaultQualityLevel >= 0 && DefaultQualityLevel < Quality.Presets.Count) data.Graphics.QualityLevelIndex = DefaultQualityLevel;
        return data;
    }

    /// <summary>Lets the player hear volumes that have not been applied yet.</summary>
    public void PreviewAudioSettings(AudioSettingsGroup audio) => ApplyAudio(audio);

    public void EndAudioPreview() => ApplyAudio(Data.Audio);

    /// <summary>Start-up hook, before any scene loads.</summary>
    internal static void ResetStatics() => DefaultQualityLevel = -1;

    /// <summary>Start-up hook, after the first scene has loaded: play that begins in a content scene still has its settings.</summary>
    internal static void EnsureInstance(Func<SettingsManager>? template)
    {
        if (InstanceExists) return;
        if (template == null)
        {
            Log.Error($"SettingsManager: no instance in the scene and no '{TemplateName}' start-up template. Settings will not be available.");
            return;
        }

        Log.Warning("SettingsManager: no instance found in the loaded scene, auto-spawning one from Resources. " +
            "For the full boot flow, start from the Init scene.");
        Node.Build(template);
    }

    protected override void OnCreate()
    {
        if (InstanceExists)
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        Node.MakePersistent();
        Stage.OnSceneLoaded += HandleSceneLoaded;
        Data = Load();
        ApplyAll();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        Stage.OnSceneLoaded -= HandleSceneLoaded;
    }

    private void HandleSceneLoaded(Scene scene)
    {
        if (audioMixer != null) ApplyAudio(Data.Audio);
    }

    private void ApplyAll()
    {
        Data.GetOrAddGroup(GeneralSettingsGroup.CreateDefault);
        ApplyGraphics(Data.Graphics);
        ApplyAudio(Data.Audio);
        OnSettingsChanged?.Invoke();
    }

    private void ApplyGraphics(GraphicsSettingsGroup graphics)
    {
        Quality.Level = graphics.QualityLevelIndex;
        Quality.IsVerticalSyncOn = false;
        if (applyTextureQuality) Quality.TextureMipLimit = GetTextureMipmapLimit((int)graphics.TextureQuality);
        Quality.ShadowDistance = GetShadowDistance(graphics.ShadowDistance);
        Quality.ShadowMapSize = Graphics.Device.MemoryMegabytes is > 0 and <= ModestGraphicsMegabytes ? 1024 : 2048;
    }

    private void ApplyAudio(AudioSettingsGroup audio)
    {
        if (audioMixer == null)
        {
            Log.Warning("SettingsManager: no AudioMixer assigned, skipping volume settings.");
            return;
        }

        ApplyVolume(audioMixer, masterVolumeParameter, audio.MasterVolume);
        ApplyVolume(audioMixer, musicVolumeParameter, audio.MusicVolume);
        ApplyVolume(audioMixer, sfxVolumeParameter, audio.SfxVolume);
    }

    private static void ApplyVolume(Mixer mixer, string parameter, float volume)
    {
        if (mixer.TrySetLevel(parameter, Decibels.FromGain(Scalar.Clamp01(volume / AudioSettingsGroup.FullVolume)))) return;
        Log.Warning($"SettingsManager: '{parameter}' is not an exposed parameter on '{mixer.Name}'. " +
            "Expose it in the mixer to make this volume work.");
    }
}
