/*
 * Copies the camera-related settings onto one camera, once at start and again whenever
 * SettingsManager announces a full apply, until the component is destroyed.
 */
using Lusoveld.Engine.Rendering;

namespace Ostrum.GameSettings;

/// <summary>Keeps a rigged camera's anti-aliasing, field of view and vertical look in step with the settings.</summary>
public sealed class SettingsCameraComponent : Component
{
    internal Camera? camera;
    internal RigCamera? rigCamera;

    /// <summary>
    /// Disabled would fall to the last arm and give Low, as X2 does, so UpdateSettings picks None
    /// itself before calling this.
    /// </summary>
    public static AntiAliasing GetAAQuality(int level) => (AntiAliasingLevel)level switch
    {
        AntiAliasingLevel.X8 => AntiAliasing.High,
        AntiAliasingLevel.X4 => AntiAliasing.Medium,
        _ => AntiAliasing.Low,
    };

    public void UpdateSettings(SettingsManager? settings)
    {
        if (!settings.Exists()) return;

        var graphics = settings.Data.Graphics;
        var level = graphics.AntiAliasing;
        camera?.AntiAliasing = level == AntiAliasingLevel.Disabled ? AntiAliasing.None : GetAAQuality((int)level);
        if (rigCamera == null) return;

        rigCamera.FieldOfView = graphics.FieldOfView;
        var verticalSign = settings.Data.General.InvertLookY ? 1f : -1f;
        foreach (var (axis, gain) in rigCamera.AxisGains.ToArray())
        {
            // Taking the absolute value first makes repeated applies harmless: a gain of 2 or -2
            // becomes -2 normally and 2 when inverted. The loop runs over a copy because it writes
            // to AxisGains.
            if (!axis.Contains('x', StringComparison.OrdinalIgnoreCase)) rigCamera.AxisGains[axis] = MathF.Abs(gain) * verticalSign;
        }
    }

    protected override void OnStart()
    {
        if (camera == null) Log.Error("Camera reference not attached in SettingsCameraComponent!");
        if (rigCamera == null) Log.Error("Rig camera reference not attached in SettingsCameraComponent!");

        // The event comes only with the next apply, so the settings already in force are fetched
        // here.
        HandleSettingsChanged();
        SettingsManager.Instance?.OnSettingsChanged += HandleSettingsChanged;
    }

    protected override void OnDestroy() => SettingsManager.Instance?.OnSettingsChanged -= HandleSettingsChanged;

    private void HandleSettingsChanged() => UpdateSettings(SettingsManager.Instance);
}
