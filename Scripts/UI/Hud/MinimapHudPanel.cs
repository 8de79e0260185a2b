/*
 * Slides the map in and out, keeps the player's arrow on it, and connects the icons and the
 * progress line to the minimap manager. Initialize places the slide first, then checks what it
 * needs, adds the known markers and subscribes. SetMapShown only sets the goal; OnAfterFrame moves
 * mapSlide towards it and then updates the arrow. The slide works even when the rest of the set-up
 * has failed, so isSetUp guards only what needs the manager.
 */
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.Minimap;
using Lusoveld.Vows;

namespace Lusoveld.UI;

/// <summary>The map that slides in beside the pause menu, and the line that tells how much of the forest is cleared.</summary>
public sealed partial class MinimapHudPanel : FadingHudPanel
{
    internal MinimapView view = null!;
    internal UiRect playerMarker = null!;
    internal UiGroup? mapGroup;
    internal float mapSlideDistance = 400f;
    internal float mapSlideInDuration = 0.35f;
    internal float mapSlideOutDuration = 0.25f;
    internal Ease mapSlideEase = Ease.OutCubic;

    private IGameContext gameContext = null!;
    private MinimapManager minimapManager = null!;
    private Vector2 mapShownPosition;

    /// <summary>0 when hidden, 1 when shown.</summary>
    private float mapSlide;
    /// <summary>
    /// True while minimapManager is set and its events are subscribed.
    /// </summary>
    private bool isSetUp;
    private bool isMapHiddenByVow;
    private bool isMapShown;

    public override void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        isMapHiddenByVow = gameContext.RunManager?.IsVowActive(EVow.NoMap) ?? false;
        // Done before the checks below, so that a map group starts out of view even if they fail.
        SetUpSlide();
        if (gameContext.MinimapManager is not { IsReady: true } manager || view is null || playerMarker is null)
        {
            Log.Error("[MinimapHudPanel] The MinimapManager is missing or failed to initialize, or the view or the player marker is not assigned. "
                + "Run Lusoveld/Setup/Run/Build Minimap.");
            return;
        }

        minimapManager = manager;
        view.SetTexture(manager.Texture);
        // Markers registered before this point raise no event for this panel, so they are added by
        // hand; Subscribe hands later ones to the same method.
        foreach (var marker in manager.Markers) AddMarker(marker);
        Subscribe();
        if (progressLabel is null)
        {
            Log.Warning("[MinimapHudPanel] Progress Label is not assigned, so the clearing progress is not shown. Run Lusoveld/Setup/Run/Build Minimap.");
        }

        isSetUp = true;
        // The events report changes only, so the first state is drawn here.
        UpdatePlayerMarker();
        UpdateTexts();
    }

    public override void CleanUp()
    {
        if (isSetUp) Unsubscribe();
        isSetUp = false;
        discoverBumpTween.Stop();
        base.CleanUp();
    }

    /// <summary>
    /// The vow is applied to the goal itself, so the slide never leaves zero under it.
    /// </summary>
    public void SetMapShown(bool isShown) => isMapShown = isShown && !isMapHiddenByVow;

    protected override void OnAfterFrame()
    {
        if (mapGroup is not null) UpdateMapSlide(mapGroup);
        // The pattern covers both cases after "is": no map group, which means the map is always in
        // view, or a group that is at least partly visible. The slide has already moved, so the
        // arrow is right on the first frame in which the map appears.
        if (isSetUp && mapGroup is null or { Alpha: > 0f }) UpdatePlayerMarker();
    }

    private void Subscribe()
    {
        minimapManager.OnMarkerRegistered += AddMarker;
        minimapManager.OnMarkerDiscovered += MinimapManager_OnMarkerDiscovered;
        minimapManager.OnMarkerUsed += MinimapManager_OnMarkerUsed;
        minimapManager.OnClearProgressChanged += UpdateProgress;
        GameLanguage.OnLanguageChanged += UpdateTexts;
    }

    private void Unsubscribe()
    {
        minimapManager.OnMarkerRegistered -= AddMarker;
        minimapManager.OnMarkerDiscovered -= MinimapManager_OnMarkerDiscovered;
        minimapManager.OnMarkerUsed -= MinimapManager_OnMarkerUsed;
        minimapManager.OnClearProgressChanged -= UpdateProgress;
        GameLanguage.OnLanguageChanged -= UpdateTexts;
    }

    private void SetUpSlide()
    {
        if (mapGroup is null)
        {
            Log.Warning("[MinimapHudPanel] Map Group is not assigned, so the map stays on the HUD. "
                + "Run Lusoveld/Setup/Cleanup/Remove Combo Chain And HUD Minimap.");
            return;
        }

        // The position the group has been laid out at is the shown one, and must be read before
        // ApplyMapSlide moves the group away from it.
        mapShownPosition = mapGroup.Rect.Position;
        ApplyMapSlide(mapGroup);
    }

    private void UpdateMapSlide(UiGroup map)
    {
        var target = isMapShown ? 1f : 0f;
        // The exact comparison works because MoveTowards ends on the target itself.
        if (mapSlide == target) return;

        // The whole way is 1, so a frame of 0.07 seconds covers 0.2 of it at the default 0.35
        // seconds. A change of mind halfway turns back from where the map is. Unscaled time keeps
        // it moving while game time stands still.
        mapSlide = Scalar.MoveTowards(mapSlide, target, Clock.UnscaledDeltaTime / (isMapShown ? mapSlideInDuration : mapSlideOutDuration));
        ApplyMapSlide(map);
    }

    private void ApplyMapSlide(UiGroup map)
    {
        // At 0 the map stands 400 to the left and is transparent. With the default ease, 0.5 gives
        // 0.875, so the map is 50 short of its place at an alpha of 0.875.
        var eased = mapSlideEase.Evaluate(mapSlide);
        map.Rect.Position = mapShownPosition - new Vector2((1f - eased) * mapSlideDistance, 0f);
        map.Alpha = eased;
    }

    private void UpdatePlayerMarker()
    {
        // Without a player or a camera the arrow stays as it was.
        if (gameContext is not { Player: { } player, MainCamera: { } camera }) return;

        MinimapView.SetMapPosition(playerMarker, minimapManager.WorldToMap(player.Node.Position));
        // The arrow stands where the player is but turns with the camera. The sign is reversed, so
        // a camera yaw of 90 gives an angle of -90.
        playerMarker.Angle = -camera.Node.Rotation.EulerAngles.Y;
    }
}
