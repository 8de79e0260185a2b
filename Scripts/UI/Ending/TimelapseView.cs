/*
 * Drives a replay of the map's discovery over a progress from 0 to 1. Play obtains a timelapse
 * from the MinimapManager, places an icon for each marker and works out the progress at which it
 * appears. OnFrame then advances the progress, and SetProgress applies it to the texture, the
 * icons and the bar alike. Pausing, stopping and finishing only change the playing state, so the
 * last picture stays. Initialize must run before Play, because it supplies the manager.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.Minimap;

namespace Lusoveld.UI;

/// <summary>Replays the clearing of the forest on the map, with each place appearing when the player found it.</summary>
public sealed class TimelapseView : Component
{
    internal MinimapView? view;
    internal UiRect? progressFill;
    internal MenuButton? replayButton;
    internal MenuButton? pauseButton;
    internal MenuButton? speedButton;
    internal float[] speeds = [0.5f, 1f, 2f, 4f];
    internal int defaultSpeedIndex = 1;
    internal LocalText replayText, pauseText, playText, speedText;

    /// <summary>
    /// The two lists share their index. The icons are kept and reused from one replay to the next,
    /// while revealProgress is refilled by each Play, so loops run to the count of revealProgress.
    /// </summary>
    private readonly List<Image> icons = [];
    private readonly List<float> revealProgress = [];
    private MinimapManager? minimapManager;
    private MinimapTimelapse? timelapse;
    private float progress;

    /// <summary>Seconds that the replay takes at speed 1.</summary>
    private float duration;

    private int speedIndex;
    private bool isSubscribed;

    public bool IsPlaying { get; private set; }

    /// <summary>Held by the player, as opposed to finished or stopped.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>
    /// An empty list of speeds means normal speed, and a negative entry counts as 0, so that the
    /// replay can't run backwards.
    /// </summary>
    public float Speed => speeds.Length == 0 ? 1f : MathF.Max(speeds[SpeedIndex], 0f);

    /// <summary>
    /// Needs at least one speed: with none, the upper bound would be -1 and Math.Clamp would throw.
    /// Callers check the length first.
    /// </summary>
    private int SpeedIndex => Math.Clamp(speedIndex, 0, speeds.Length - 1);

    private MenuButton?[] Buttons => [replayButton, pauseButton, speedButton];

    public void Initialize(IGameContext? gameContext)
    {
        minimapManager = gameContext?.MinimapManager;
        speedIndex = defaultSpeedIndex;
        // Initialize may be called again to renew the manager and the speed without subscribing
        // the handlers twice.
        if (!isSubscribed)
        {
            isSubscribed = true;
            foreach (var button in Buttons) button?.OnButtonClicked += Button_OnButtonClicked;
            GameLanguage.OnLanguageChanged += UpdateTexts;
        }

        UpdateTexts();
    }

    /// <summary>Starts from the beginning, at the speed last chosen.</summary>
    public void Play()
    {
        if (minimapManager is not { Settings: { } settings } || view is null || !minimapManager.TryBeginTimelapse(out var begun))
        {
            Log.Error("[TimelapseView] The MinimapManager is missing or failed to initialize, or the view is not assigned. "
                + "Run Lusoveld/Setup/Run/Build Minimap.");
            return;
        }

        // Must be stored before UpdateIcons, which asks it for the progress of each discovery. The
        // icons in turn must be ready before SetProgress(0f) decides which of them are visible.
        timelapse = begun;
        view.SetTexture(begun.Texture.Texture);
        UpdateIcons(view, minimapManager, settings);
        duration = settings.TimelapseDuration;
        SetProgress(0f);
        SetState(isPlaying: true, isPaused: false);
    }

    public void Stop() => SetState(isPlaying: false, isPaused: false);

    public void TogglePause()
    {
        // With no replay begun, or one that has finished, there is nothing to resume, so the
        // button starts a new one.
        if (timelapse is null || progress >= 1f) Play();
        else SetState(!IsPlaying, isPaused: IsPlaying);
    }

    public void CycleSpeed()
    {
        if (speeds.Length == 0) return;

        // Wraps around: with the default speeds, 1 goes to 2, then 4, then 0.5.
        speedIndex = (SpeedIndex + 1) % speeds.Length;
        UpdateControls();
    }

    public void SetProgress(float value)
    {
        progress = Math.Clamp(value, 0f, 1f);
        // The timelapse is null until the first successful Play, and setting the progress before
        // that only moves the bar.
        timelapse?.SetProgress(progress);
        timelapse?.Texture.ApplyIfDirty();
        for (var i = 0; i < revealProgress.Count; i++) icons[i].Node.SetActive(progress >= revealProgress[i]);
        progressFill?.AnchorMax = new Vector2(progress, 1f);
    }

    public void UpdateTexts()
    {
        replayButton?.SetLabel(replayText.Or("REPLAY"));
        UpdateControls();
    }

    public void UpdateControls()
    {
        pauseButton?.SetLabel(IsPlaying ? pauseText.Or("PAUSE") : playText.Or("PLAY"));
        speedButton?.SetLabel(speedText.Or("{0}x", Speed.ToString("0.##")));
    }

    protected override void OnFrame()
    {
        if (!IsPlaying) return;

        // Speed shortens the replay in proportion: with a duration of 20 seconds at speed 2, a
        // frame of 0.05 seconds adds 0.05 * 2 / 20 = 0.005. A duration of zero finishes in one
        // frame instead of dividing by zero.
        SetProgress(duration > 0f ? progress + Clock.UnscaledDeltaTime * Speed / duration : 1f);
        if (progress >= 1f) Stop();
    }

    protected override void OnDestroy()
    {
        foreach (var button in Buttons) button?.OnButtonClicked -= Button_OnButtonClicked;
        GameLanguage.OnLanguageChanged -= UpdateTexts;
    }

    private void UpdateIcons(MinimapView map, MinimapManager manager, MinimapSettings settings)
    {
        revealProgress.Clear();
        foreach (var (index, marker) in manager.Markers.Index())
        {
            // Adds an icon only when there are more markers than in any replay before.
            if (index == icons.Count) icons.Add(map.AddIcon());
            MinimapView.SetIcon(icons[index], settings, marker.Icon, manager.WorldToMap(marker.Node.Position));
            revealProgress.Add(GetRevealProgress(manager, marker));
        }
    }

    /// <summary>
    /// The order of the cases matters: a marker that is always visible shows from the start even if
    /// undiscovered. Infinity is never reached, as progress ends at 1, so undiscovered places stay
    /// hidden. A discovered place with no recorded time shows from the start.
    /// </summary>
    private float GetRevealProgress(MinimapManager manager, MinimapMarkerComponent marker) => marker switch
    {
        { IsAlwaysVisible: true } => 0f,
        { IsDiscovered: false } => float.PositiveInfinity,
        _ => manager.TryGetDiscoveryTime(marker, out var playTime) ? timelapse!.GetProgress(playTime) : 0f,
    };

    private void SetState(bool isPlaying, bool isPaused)
    {
        (IsPlaying, IsPaused) = (isPlaying, isPaused);
        UpdateControls();
    }

    private void Button_OnButtonClicked(MenuButton button)
    {
        switch (button.MenuAction)
        {
            case EMenuAction.Restart: Play(); break;
            case EMenuAction.TogglePause: TogglePause(); break;
            case EMenuAction.CycleSpeed: CycleSpeed(); break;
        }
    }
}
