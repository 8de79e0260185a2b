namespace Lusoveld.Engine.Rendering;

/// <summary>The quality level, and the settings that may be changed apart from it.</summary>
public static class Quality
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int Max = 2;

    private const float DefaultShadowDistance = 20f;
    private const int DefaultShadowMapSize = 2048;

    static Quality() => Reset(Max);

    public static IReadOnlyList<QualityPreset> Presets { get; } =
    [
        new("Low", 0.75f, MistDistance: 38f, LevelBias: 0.5f, GrassDistance: 16f, GrassDensity: 0.5f, 20f, 1024, AntiAliasing.Low),
        new("Medium", 1f, MistDistance: 70f, LevelBias: 0.75f, GrassDistance: 28f, GrassDensity: 0.75f, 50f, 2048, AntiAliasing.Medium),
        new("Max", 1f, MistDistance: 110f, LevelBias: 1f, GrassDistance: 42f, GrassDensity: 1f, float.MaxValue, 4096, AntiAliasing.High),
    ];

    /// <summary>Index into <see cref="Presets"/>, clamped. Setting it also sets the mist and grass distances and the shadow limit.</summary>
    public static int Level
    {
        get;
        set
        {
            field = Math.Clamp(value, Low, Max);
            (MistDistance, GrassDistance, ShadowLimit) = (Preset.MistDistance, Preset.GrassDistance, Preset.MaxShadowDistance);
        }
    }

    public static QualityPreset Preset => Presets[Level];

    /// <summary>Metres at which the mist has closed while fog is on. Nothing beyond needs drawing.</summary>
    public static float MistDistance { get; set; }

    /// <summary>Metres within which any terrain shows grass.</summary>
    public static float GrassDistance { get; set; }

    /// <summary>Metres within which the sun casts shadows; 0 for none.</summary>
    public static float ShadowDistance { get; set; }

    /// <summary>Metres; the most shadow distance that is drawn, whatever is asked for.</summary>
    public static float ShadowLimit { get; set; }

    public static float DrawnShadowDistance => Math.Min(ShadowDistance, ShadowLimit);

    public static int ShadowMapSize { get; set; }

    /// <summary>How many of a mipmapped texture's finest levels go unused.</summary>
    public static int TextureMipLimit { get; set; }

    /// <summary>Whether showing a frame waits for the display.</summary>
    public static bool IsVerticalSyncOn { get; set; }

    internal static void Reset(int level)
    {
        (Level, ShadowDistance, ShadowMapSize) = (level, DefaultShadowDistance, DefaultShadowMapSize);
        (TextureMipLimit, IsVerticalSyncOn) = (0, false);
    }
}
