/*
 * Shows a turning, pulsing icon for a short time after Play is called. Play only fills holdTimer;
 * OnFrame counts it down, fades in while time is left and out afterwards, on unscaled time.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>A turning mark that shows for a moment whenever the game saves.</summary>
public sealed class SaveIndicatorHudPanel : Component, IHudPanel
{
    internal UiGroup canvasGroup = null!;
    internal UiRect icon = null!;
    internal float minShowDuration = 1.2f;
    internal float fadeInDuration = 0.15f;
    internal float fadeOutDuration = 0.3f;

    /// <summary>Degrees a second, clockwise.</summary>
    internal float spinSpeed = 120f;

    /// <summary>The icon's smallest and largest scale.</summary>
    internal Vector2 pulseScale = new(0.85f, 1.1f);
    internal float pulseDuration = 0.9f;

    private bool isInitialized;
    private bool isHudShown = true;
    private float holdTimer;
    private float animationTime;

    public void Initialize(IGameContext gameContext) => (isInitialized, canvasGroup.Alpha) = (true, 0f);

    public void CleanUp() => (isInitialized, holdTimer) = (false, 0f);

    public void Show() => isHudShown = true;

    /// <summary>
    /// Blanks the mark at once, and clears the timer so that Show does not bring back an old save.
    /// </summary>
    public void Hide() => (isHudShown, holdTimer, canvasGroup.Alpha) = (false, 0f, 0f);

    public void Play()
    {
        // Restarts the time instead of adding to it: a second call after 1 second holds the mark
        // until 2.2. Calls while hidden are dropped.
        if (isInitialized && isHudShown) holdTimer = minShowDuration;
    }

    protected override void OnFrame()
    {
        var isHeld = holdTimer > 0f;
        // Once the fade-out is done, the frames cost nothing more.
        if (!isInitialized || (!isHeld && canvasGroup.Alpha <= 0f)) return;

        var deltaTime = Clock.UnscaledDeltaTime;
        holdTimer -= deltaTime;
        canvasGroup.Alpha = Scalar.MoveTowards(canvasGroup.Alpha, isHeld ? 1f : 0f, deltaTime / (isHeld ? fadeInDuration : fadeOutDuration));

        animationTime += deltaTime;
        icon.Angle = -animationTime * spinSpeed;
        // The sine is mapped to 0..1, so the scale swings between 0.85 and 1.1 around 0.975, once
        // every 0.9 seconds.
        icon.Scale = new Vector2(Scalar.Lerp(pulseScale.X, pulseScale.Y, 0.5f + 0.5f * MathF.Sin(MathF.Tau * animationTime / pulseDuration)));
    }
}
