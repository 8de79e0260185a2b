/*
 * Runs the forest's ambience from start to clean-up. Initialize creates the voices, PostInitialize
 * subscribes to the bamboo field and starts the loops, OnFrame then updates everything, and
 * CleanUp undoes the subscriptions and stops the loops. The bed and the stream share loopFade and
 * loopBoost, while the crickets depend on neither.
 */
using Lusoveld.Bamboo;
using Lusoveld.Engine.Audio;
using Lusoveld.Water;

namespace Lusoveld.Ambience;

/// <summary>The forest's own sounds: a bed of wind and leaves, the stream, and crickets on the standing stalks.</summary>
public sealed partial class AmbienceManager : Component, IManager
{
    internal AmbienceSettings settings = null!;
    internal Voice? loopSource;
    internal StreamWater? streamWater;

    private IGameContext gameContext = null!;
    private BambooFieldManager fieldManager = null!;
    private float loopVolume;
    private float loopBoost = 1f;

    /// <summary>Rises from 0 to 1 at the start of the scene, for the bed and the stream alike.</summary>
    private float loopFade;
    /// <summary>
    /// Set only when PostInitialize has got through, so OnFrame and CleanUp can rely on
    /// fieldManager and on the handlers being attached.
    /// </summary>
    private bool isInitialized;

    public AmbienceSettings? Settings => settings;
    public Voice? LoopSource => loopSource;
    public StreamWater? StreamWater => streamWater;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        if (settings is null)
        {
            Log.Error("[AmbienceManager] Settings is not assigned. Run Lusoveld/Setup/Atmosphere/Build Ambience.");
            return;
        }

        CreateCrickets();
        CreateStreamVoices();
    }

    public void PostInitialize()
    {
        if (settings is null) return;
        // Without a field nothing starts, neither the crickets nor the bed and the stream.
        if (gameContext.BambooFieldManager is not { Field: not null } manager)
        {
            Log.Error("[AmbienceManager] There is no bamboo field: the crickets have nowhere to sit.");
            return;
        }

        fieldManager = manager;
        fieldManager.OnStalkCut += HushAround;
        fieldManager.OnStumpTrimmed += HushAround;
        BeginForestLoop();
        BeginStream();
        (isInitialized, loopFade) = (true, 0f);
        ScheduleCricket(Clock.Time);
    }

    public void CleanUp()
    {
        // Makes a second call, or one after a failed start, do nothing.
        if (!isInitialized) return;
        isInitialized = false;
        fieldManager.OnStalkCut -= HushAround;
        fieldManager.OnStumpTrimmed -= HushAround;
        loopSource?.Stop();
        foreach (var stream in streamVoices) stream.Voice.Stop();
    }

    /// <summary>Multiplies the volume of the bed and the stream.</summary>
    public void SetLoopBoost(float multiplier) => loopBoost = MathF.Max(0f, multiplier);

    protected override void OnFrame()
    {
        if (!isInitialized) return;

        // Unscaled time lets the fade go on while the game is paused. With 3 s it stands at 0.5
        // after 1.5 s; a duration of 0 goes straight to 1 without dividing.
        loopFade = settings.loopFadeIn > 0f ? MathF.Min(1f, loopFade + Clock.UnscaledDeltaTime / settings.loopFadeIn) : 1f;
        if (loopSource is { IsPlaying: true }) loopSource.Volume = loopBoost * loopFade * loopVolume;
        // The bed needs no listener position, so it is updated before this check.
        if (gameContext.MainCamera is not { } camera) return;

        TickStream(camera.Node.Position, Clock.UnscaledDeltaTime);
        // Cricket times are compared with Clock.Time, so they wait while game time stands still;
        // the stream carries on.
        if (Clock.DeltaTime > 0f) TickCrickets(camera.Node.Position, Clock.Time);
    }

    private void BeginForestLoop()
    {
        // A loop from the time of day takes precedence over the one in the settings. The choice is
        // made once, when the ambience starts.
        var sound = gameContext.TimeOfDayManager is { } time && time.TryGetForestLoop(out var own) ? own : settings.forestLoop;
        // The loop starts silent, and loopVolume is what OnFrame then fades it up to.
        if (loopSource is not null && sound is not null && sound.TryStartSilentLoop(loopSource, fromRandomSample: false)) loopVolume = sound.Volume;
    }
}
