/*
 * Picks the panda the player is looking at and keeps its name and activity over its head.
 * OnAfterFrame does the work in order: FindPanda chooses, shownPanda remembers, the alpha moves
 * towards shown or hidden, and PlaceAt moves the anchor. shownPanda outlives the loss of sight so
 * that the label can fade out over the same head. Events for renaming and language only rewrite
 * the texts.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.Pandas;
using Lusoveld.Player;

namespace Lusoveld.UI;

/// <summary>Floats a panda's name, and what it is up to, over its head while the player looks at it.</summary>
public sealed class PandaNameHudPanel : Component, IHudPanel
{
    /// <summary>
    /// Bridges short gaps: a panda hidden for 0.1 seconds keeps its name lit.
    /// </summary>
    private const float LoseSightDelay = 0.2f;

    internal UiGroup canvasGroup = null!;

    /// <summary>Is moved about its parent to follow the panda.</summary>
    internal UiRect anchor = null!;
    internal Label nameLabel = null!;
    internal Label? activityLabel;
    internal Dictionary<EPandaActivity, LocalText> activityTexts = [];
    internal float lookRange = 12f;

    /// <summary>Degrees from the middle of the view.</summary>
    internal float lookAngle = 6f;
    internal LayerMask occluderMask = LayerMask.Of(GameLayers.Default);
    internal float fadeInDuration = 0.15f;
    internal float fadeOutDuration = 0.25f;

    private PandaManager? pandaManager;
    private PlayerHoverModule? hoverModule;
    private Camera? mainCamera;
    private PandaController? shownPanda;
    private EPandaActivity shownActivity;
    private bool isInitialized;
    private bool isHudVisible = true;
    private float lostSightTime;

    /// <summary>After everything that moves the camera.</summary>
    protected override int ExecutionOrder => 1000;

    public void Initialize(IGameContext gameContext)
    {
        if (canvasGroup is null || anchor is null || nameLabel is null)
        {
            Log.Error("[PandaNameHudPanel] Canvas Group, Anchor or Name Label is not assigned. Run Lusoveld/Setup/Pandas/Build Panda Names And Petting.");
            return;
        }

        canvasGroup.Alpha = 0f;
        // Names are shown letter for letter, so characters that look like markup are not taken as
        // formatting.
        nameLabel.IsRichText = false;
        activityLabel?.IsRichText = false;
        (pandaManager, mainCamera) = (gameContext.PandaManager, gameContext.MainCamera);
        hoverModule = gameContext.Player?.GetModule<PlayerHoverModule>();
        pandaManager?.OnPandaRenamed += PandaManager_OnPandaRenamed;
        GameLanguage.OnLanguageChanged += UpdateTexts;
        UpdateTexts();
        // FindPanda and PlaceAt use pandaManager and anchor.Parent without null checks, and this
        // flag is what allows it.
        isInitialized = pandaManager is not null && anchor.Parent is not null;
    }

    public void CleanUp()
    {
        (shownPanda, isInitialized) = (null, false);
        pandaManager?.OnPandaRenamed -= PandaManager_OnPandaRenamed;
        GameLanguage.OnLanguageChanged -= UpdateTexts;
    }

    public void Show() => isHudVisible = true;

    /// <summary>
    /// Only sets the flag; OnAfterFrame does the fading, and in this case does not wait for
    /// LoseSightDelay.
    /// </summary>
    public void Hide() => isHudVisible = false;

    protected override void OnAfterFrame()
    {
        if (!isInitialized || mainCamera is null) return;

        var found = isHudVisible ? FindPanda(mainCamera) : null;
        lostSightTime = found is null ? lostSightTime + Clock.UnscaledDeltaTime : 0f;
        // A new panda starts from alpha 0, so the label does not leap from one head to another at
        // full strength. Looking back at the same panda carries on from the present alpha.
        if (found is not null && found != shownPanda) (shownPanda, nameLabel.Text, canvasGroup.Alpha) = (found, found.PandaName, 0f);
        if (shownPanda?.Brain is { } brain && brain.Activity != shownActivity) ShowActivity(brain.Activity);

        // With no panda found, the label still counts as shown until LoseSightDelay has passed,
        // unless the HUD is hidden or no panda was ever shown.
        var isHidden = found is null && (shownPanda is null || !isHudVisible || lostSightTime >= LoseSightDelay);
        // The share of a whole fade that fits in this frame: 0.015 seconds of a 0.15 second fade
        // is 0.1 of alpha. Unscaled time keeps it moving at any game speed.
        var step = Clock.UnscaledDeltaTime / (isHidden ? fadeOutDuration : fadeInDuration);
        canvasGroup.Alpha = Scalar.MoveTowards(canvasGroup.Alpha, isHidden ? 0f : 1f, step);
        if (shownPanda is not null && canvasGroup.Alpha > 0f) PlaceAt(mainCamera.WorldToScreen(shownPanda.NamePosition));
    }

    private PandaController? FindPanda(Camera camera)
    {
        // The hover target goes first and skips the tests of range, angle and cover below.
        if (hoverModule?.CurrentTarget is PandaController { PandaName.Length: > 0 } aimedAt) return aimedAt;

        var eye = camera.Node.Position;
        if (!pandaManager!.TryGetPandaInView(eye, camera.Node.Forward, lookRange, lookAngle, out var panda) || panda is not { PandaName.Length: > 0 })
        {
            return null;
        }

        var sight = panda.NamePosition - eye;
        // The ray ends at the name's position, so only what lies between it and the eye can hide
        // the panda.
        return PhysicsWorld.CastRay(eye, sight.Normalized, sight.Length(), occluderMask, out _) ? null : panda;
    }

    private void PlaceAt(Vector3 screenPoint)
    {
        // A point behind the camera has no proper place on the screen, so the label is blanked and
        // fades in afresh once the panda is in front again.
        var isBehindCamera = screenPoint.Z <= 0f;
        if (isBehindCamera) canvasGroup.Alpha = 0f;
        else anchor.LocalPosition = anchor.Parent!.FromScreen(new Vector2(screenPoint.X, screenPoint.Y));
    }

    /// <summary>
    /// Passing the same activity again makes its text be read in the new language.
    /// </summary>
    private void UpdateTexts() => ShowActivity(shownActivity);

    private void ShowActivity(EPandaActivity activity)
    {
        shownActivity = activity;
        activityLabel?.Text = activityTexts.GetValueOrDefault(activity).Get();
    }

    private void PandaManager_OnPandaRenamed(PandaController panda)
    {
        if (panda == shownPanda) nameLabel.Text = panda.PandaName;
    }
}
