/*
 * Runs the rain as a state machine: Dry counts down to the next rain, Raining ramps Intensity up
 * and down, and Stopping fades it out early. OnFrame ticks the rain first, because wetness, look,
 * shader globals and sound read the Intensity it sets; OnAfterFrame draws the drops and splashes.
 * Initialize must come before PostInitialize, which remembers the dry look and sets isInitialized,
 * without which no frame does any work. CleanUp ends it all and also runs on destruction.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Water;
using Ostrum.GameSettings;

namespace Lusoveld.Weather;

/// <summary>The showers: a schedule of its own, unrelated to the run's seed, whose intensity drives drops, look, wetness and sound.</summary>
public sealed partial class RainManager : Component, IManager
{
    private const string SetupHint = "Run Lusoveld/Setup/Atmosphere/Build Rain.";

    private static readonly ShaderProperty WetnessProperty = "_RainWetness";
    private static readonly ShaderProperty RipplesProperty = "_RainRipples";
    private static readonly ShaderProperty ShelterProperty = "_RainShelter";
    private static readonly ShaderProperty SurfaceProperty = "_RainSurface";

    internal RainSettings settings = null!;
    internal PostVolume? lookVolume;
    internal Voice? lightSource;
    internal Voice? heavySource;
    internal ParticleEmitter? splashSystem;
    internal ParticleEmitter? dropletSystem;
    internal StreamWater? streamWater;

    private readonly Random random = new();
    private IGameContext gameContext = null!;
    private ERainState state;
    private bool isRainOn = true;
    /// <summary>
    /// Set only at the end of PostInitialize, so that frames and TryStartRain do nothing before the
    /// dry look is known.
    /// </summary>
    private bool isInitialized;
    private float dryTimer;
    private float rainElapsed;
    private float rainDuration;
    private float rainPeak;
    /// <summary>
    /// Intensity at the moment of the stop, from which the fade runs down to 0.
    /// </summary>
    private float stopFrom;
    private float stopElapsed;

    private enum ERainState
    {
        /// <summary>
        /// Comes first, so that it is the default and a new manager starts dry.
        /// </summary>
        Dry,
        Raining,
        Stopping,
    }

    public RainSettings? Settings => settings;
    public PostVolume? LookVolume => lookVolume;
    public Voice? LightSource => lightSource;
    public Voice? HeavySource => heavySource;
    public ParticleEmitter? SplashSystem => splashSystem;
    public ParticleEmitter? DropletSystem => dropletSystem;
    public StreamWater? StreamWater => streamWater;

    /// <summary>How hard it rains, 0 to 1.</summary>
    public float Intensity { get; private set; }

    /// <summary>How wet the world is, 0 to 1.</summary>
    public float Wetness { get; private set; }

    /// <summary>Also true while the rain is stopping.</summary>
    public bool IsRaining => state != ERainState.Dry;
    public bool IsStopping => state == ERainState.Stopping;

    /// <summary>
    /// Runs at set-up and at clean-up, since the globals are not tied to this component and would
    /// keep the last rain's values.
    /// </summary>
    public static void ResetGlobals()
    {
        Shader.Globals.SetVector(WetnessProperty, Vector4.Zero);
        Shader.Globals.SetVector(RipplesProperty, Vector4.Zero);
        Shader.Globals.SetVector(ShelterProperty, Vector4.Zero);
        Shader.Globals.SetTexture(SurfaceProperty, null);
    }

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        ResetGlobals();
        // Without settings the manager stays idle: PostInitialize returns early too, so
        // isInitialized remains false.
        if (settings is null)
        {
            Log.Error($"[RainManager] Settings is not assigned, so it never rains. {SetupHint}");
            return;
        }

        // A missing material costs only the drops, so set-up goes on; look, wetness and sound do
        // not need it.
        if (settings.DropMaterial is null) Log.Error($"[RainManager] The rain settings have no drop material, so no drops fall. {SetupHint}");
        drops = RainDrops.Create(settings);
        surfaceMap = RainSurfaceMap.Create(
            settings.SurfaceResolution, settings.SurfaceCellSize, settings.ShelterMask, settings.SurfaceRayHeight, streamWater);
        (lightFilter, heavyFilter) = (lightSource?.Node.Get<LowPassFilter>(), heavySource?.Node.Get<LowPassFilter>());
        if (lookVolume is not null) (lookVolume.Weight, lookVolume.Enabled) = (0f, false);
    }

    public void PostInitialize()
    {
        if (settings is null) return;

        // Without a bamboo field the direction keeps its value, zero at first, and the drops get
        // no drift.
        if (gameContext.BambooFieldManager?.FieldData is { } field) windDirection = field.Settings.WindDirection;
        RememberDryLook();
        SettingsManager.Instance?.OnSettingsChanged += UpdateRainSetting;
        // Reads the present setting at once instead of waiting for the first change.
        UpdateRainSetting();
        dryTimer = RandomBetween(settings.FirstRainDelay);
        isInitialized = true;
    }

    /// <summary>
    /// May run more than once, as OnDestroy calls it too. Unsubscribing again does nothing, and
    /// isInitialized keeps the look from being restored twice.
    /// </summary>
    public void CleanUp()
    {
        SettingsManager.Instance?.OnSettingsChanged -= UpdateRainSetting;
        // The dry values exist only after PostInitialize; before that, RestoreLook would write a
        // fog density of 0.
        if (isInitialized)
        {
            Intensity = 0f;
            RestoreLook();
        }

        (isInitialized, state) = (false, ERainState.Dry);
        lightSource?.Stop();
        heavySource?.Stop();
        surfaceMap?.Dispose();
        surfaceMap = null;
        ResetGlobals();
    }

    /// <summary>Starts the longest, heaviest rain. One that is already falling rises from about where it is.</summary>
    public bool TryStartRain([NotNullWhen(false)] out string? reason)
    {
        reason = !isInitialized ? "The rain is not set up" : !isRainOn ? "Rain is off in the settings" : null;
        if (reason is not null) return false;

        var peak = settings.PeakIntensity.Max;
        // Turns the share of the peak already reached into seconds of ramp: 0.5 of a peak of 1
        // with a ramp of 10 gives 5 seconds, where the ramp is again at 0.5. Elsewhere the match
        // is only near, because the ramp is curved. LookEpsilon keeps a peak of 0 from being a
        // divisor.
        BeginRain(settings.Duration.Max, peak, IsRaining ? Scalar.Clamp01(Intensity / MathF.Max(peak, LookEpsilon)) * settings.RampIn : 0f);
        return true;
    }

    public void StopRain()
    {
        // Acts only on a rain in full course, so a second call does not start the fade over.
        if (state == ERainState.Raining) (state, stopFrom, stopElapsed) = (ERainState.Stopping, Intensity, 0f);
    }

    protected override void OnFrame()
    {
        if (!isInitialized) return;
        TickRain(Clock.DeltaTime);
        TickWetness(Clock.DeltaTime);
        TickLook(Clock.DeltaTime);
        ApplyGlobals();
        // Sound fades run on unscaled time, so slow motion does not stretch them.
        UpdateSound(Clock.UnscaledDeltaTime);
    }

    protected override void OnDestroy() => CleanUp();

    private float RandomBetween(FloatRange range) => range.At(random.NextSingle());

    private void UpdateRainSetting()
    {
        isRainOn = SettingsManager.Instance?.Data.Graphics.IsRainOn ?? true;
        if (!isRainOn) StopRain();
    }

    private void TickRain(float deltaTime)
    {
        switch (state)
        {
            // While rain is off in the settings the timer stands still, and later goes on from
            // where it was.
            case ERainState.Dry when isRainOn:
                dryTimer -= deltaTime;
                if (dryTimer <= 0f) BeginRain(RandomBetween(settings.Duration), RandomBetween(settings.PeakIntensity), 0f);
                break;
            case ERainState.Raining:
                rainElapsed += deltaTime;
                // The lower of the two ramps counts. With a ramp in of 10 and a duration of 60,
                // second 5 gives half the peak; with a ramp out of 15, so does second 52.5.
                if (rainElapsed >= rainDuration) EndRain();
                else Intensity = rainPeak * MathF.Min(Ramp(rainElapsed, settings.RampIn), Ramp(rainDuration - rainElapsed, settings.RampOut));
                break;
            case ERainState.Stopping:
                stopElapsed += deltaTime;
                // Halfway through StopTime the intensity is half of stopFrom, whatever the planned
                // duration was.
                if (stopElapsed >= settings.StopTime) EndRain();
                else Intensity = stopFrom * (1f - Ramp(stopElapsed, settings.StopTime));
                break;
        }

        // A length of 0 counts as a finished ramp, which also avoids dividing by it.
        static float Ramp(float seconds, float length) => length > 0f ? Scalar.SmoothStep(seconds / length) : 1f;
    }

    /// <summary>
    /// Lengthens a duration that cannot hold both ramps, so that the peak is reached: 20 seconds
    /// with ramps of 10 and 15 become 25. Intensity is left for the next TickRain to set.
    /// </summary>
    private void BeginRain(float duration, float peak, float elapsed)
    {
        state = ERainState.Raining;
        (rainDuration, rainPeak, rainElapsed) = (MathF.Max(duration, settings.RampIn + settings.RampOut), Scalar.Clamp01(peak), elapsed);
    }

    private void EndRain() => (state, Intensity, dryTimer) = (ERainState.Dry, 0f, RandomBetween(settings.Interval));

    /// <summary>
    /// Wetting goes with the intensity, drying at a fixed rate. With a WetTime of 25, ten seconds
    /// at 0.5 add 0.2; with a DryTime of 70, seven dry seconds take 0.1 away.
    /// </summary>
    private void TickWetness(float deltaTime) =>
        Wetness = Scalar.Clamp01(Wetness + deltaTime * (Intensity > 0f ? Intensity / settings.WetTime : -1f / settings.DryTime));

    private void ApplyGlobals()
    {
        Shader.Globals.SetVector(WetnessProperty, new Vector4(Wetness, settings.WetDarken, settings.WetSheen, settings.WetSheenPower));
        // Spacing is passed as its inverse, so it must not be 0: 0.32 becomes 3.125.
        Shader.Globals.SetVector(RipplesProperty, new Vector4(Intensity, 1f / settings.RippleSpacing, settings.RippleRate, settings.RippleStrength));
    }
}
