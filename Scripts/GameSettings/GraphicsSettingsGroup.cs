using Lusoveld.Engine.Rendering;

namespace Ostrum.GameSettings;

/// <summary>
/// What is drawn, and how well. The window keeps its mode and its size here itself (the size is the window's, also while it fills the
/// screen); vertical sync is stored but not applied.
/// </summary>
public sealed class GraphicsSettingsGroup : SettingsGroup
{
    public const int ExclusiveFullScreen = 0;
    public const int FullScreenWindow = 1;
    public const int Windowed = 3;

    public int WindowMode = Windowed;
    public int QualityLevelIndex = Quality.Level;
    public bool IsVSyncOn = true;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 65f;

    public QualityLevel TextureQuality = QualityLevel.Medium;

    /// <summary>A step from 0 to 4; see <see cref="SettingsManager.GetShadowDistance"/>.</summary>
    public int ShadowDistance = 2;

    public AntiAliasingLevel AntiAliasing = AntiAliasingLevel.X4;
    public InsectAmount InsectAmount = InsectAmount.Max;
    public bool IsRainOn = true;
    public int ResolutionWidth = Screen.Width;
    public int ResolutionHeight = Screen.Height;

    public override string Key => GraphicsKey;

    public static GraphicsSettingsGroup CreateDefault() => new();

    /// <summary>Whether the stored resolution is on offer. In a resizable window the only one that is, is the window's own.</summary>
    public bool TryResolveResolution(out (int Width, int Height) resolution)
    {
        var isSupported = (ResolutionWidth, ResolutionHeight) == (Screen.Width, Screen.Height);
        resolution = isSupported ? (ResolutionWidth, ResolutionHeight) : default;
        return isSupported;
    }
}
