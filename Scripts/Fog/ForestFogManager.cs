/*
 * Connects the fog mask to the game. PostInitialize builds a mask from the bamboo field, gives its
 * texture to the fog volume and subscribes to events. Cuts and discovered markers then lift the
 * fog, restored stalks bring it back, and OnAfterFrame fades and uploads the result. CleanUp
 * undoes all this, taking a mask that exists as the sign that the subscriptions are in force.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Bamboo;
using Lusoveld.Engine.Rendering;
using Ostrum.GameSettings;

namespace Lusoveld.Fog;

/// <summary>Keeps fog where the bamboo stands, and over the clearings that the player has not found yet.</summary>
public sealed class ForestFogManager : Component, IManager
{
    internal ForestFogSettings? settings;
    internal FogVolume? fogVolume;
    internal List<Material> buildVariants = [];

    private readonly List<StalkHandle> stalkBuffer = [];
    private IGameContext gameContext = null!;
    private BambooFieldManager fieldManager = null!;
    private BambooField field = null!;

    /// <summary>There while the manager is initialised.</summary>
    private ForestFogMask? mask;

    public FogVolume? FogVolume => fogVolume;
    public IReadOnlyList<Material> BuildVariants => buildVariants;
    public Texture? Texture => mask?.Texture;

    public void Initialize(IGameContext gameContext) => this.gameContext = gameContext;

    public void PostInitialize()
    {
        // This path makes no mask and subscribes to nothing, so OnAfterFrame and CleanUp then have
        // nothing to do.
        if (settings is null || fogVolume is null || gameContext.BambooFieldManager is not { Field: { } built, FieldData: { } data } manager)
        {
            Log.Error("[ForestFogManager] Settings or the fog volume are not assigned, or the bamboo field failed to build. "
                + "Run Lusoveld/Setup/Look/Build Forest Fog.");
            return;
        }

        (fieldManager, field) = (manager, built);
        if (gameContext.TimeOfDayManager is { } time && time.TryGetForestFogProfile(out var profile)) fogVolume.SharedProfile = profile;

        ReleaseMask();
        mask = ForestFogMask.Create(field, data, settings);
        MarkStandingStalks();
        // The stalks must be marked first: Snap then shows their fog at once, where the player
        // would otherwise see it fade in.
        mask.Snap();
        mask.ApplyIfDirty();
        fogVolume.SetMask(mask.Texture, mask.Center, mask.Size);
        ApplyDownscaling();

        SettingsManager.Instance?.OnSettingsChanged += ApplyDownscaling;
        fieldManager.OnStalkCut += LiftFog;
        fieldManager.OnFieldRestored += HandleFieldRestored;
        fieldManager.OnStalksRestored += HandleStalksRestored;
        gameContext.MinimapManager?.OnMarkerDiscovered += OpenClearing;
    }

    public void CleanUp()
    {
        // OnDestroy also calls this, and after an earlier clean-up the mask is null, so the second
        // call stops here.
        if (mask is null) return;
        SettingsManager.Instance?.OnSettingsChanged -= ApplyDownscaling;
        fieldManager.OnStalkCut -= LiftFog;
        fieldManager.OnFieldRestored -= HandleFieldRestored;
        fieldManager.OnStalksRestored -= HandleStalksRestored;
        gameContext.MinimapManager?.OnMarkerDiscovered -= OpenClearing;
        ReleaseMask();
    }

    protected override void OnAfterFrame()
    {
        // Events change only the mask's density and targets. The pixels follow here, so many cuts
        // in a frame share one upload. Fades use game time and stop when it does.
        mask?.Tick(Clock.DeltaTime);
        mask?.ApplyIfDirty();
    }

    protected override void OnDestroy() => CleanUp();

    private void ReleaseMask()
    {
        // Detached before the texture is disposed, and only if the volume still shows this mask,
        // so that a mask set by someone else stays.
        if (mask is not null && fogVolume?.Mask == mask.Texture) fogVolume.SetMask(null);
        mask?.Dispose();
        mask = null;
    }

    private void ApplyDownscaling()
    {
        if (fieldManager.RenderQuality is { } quality && quality.TryGetCurrent(out var entry)) fogVolume?.Downscaling = entry.FogDownscaling;
    }

    /// <summary>Stalks that made way for a point of interest count as standing, or the fog would give it away.</summary>
    private void MarkStandingStalks()
    {
        // Batching works out the fog targets once at the end, not once for each stalk.
        mask!.BeginBatch();
        foreach (var stalk in field.Handles) mask.SetStanding(field.GetStalkId(stalk), field.IsRemoved(stalk) || !field.IsCut(stalk));
        mask.EndBatch();

        // Must follow the loop above, which has just counted the removed stalks of every clearing
        // as standing, including the discovered ones.
        foreach (var marker in gameContext.MinimapManager?.Markers ?? [])
        {
            if (marker.IsDiscovered) OpenClearing(marker);
        }
    }

    private void OpenClearing(MinimapMarkerComponent marker)
    {
        // A marker without a slot in the current run opens nothing.
        if (gameContext.RunManager is not { } run || !run.TryGetSlot(marker, out var slot)) return;
        fieldManager.QueryCircle(slot.Node.Position, slot.Radius, stalkBuffer, EStalkQuery.Removed);
        foreach (var stalk in stalkBuffer) LiftFog(stalk);
    }

    /// <summary>
    /// Lifting the same stalk twice is harmless, since SetStanding ignores a state that doesn't
    /// change.
    /// </summary>
    private void LiftFog(StalkHandle stalk) => mask!.SetStanding(field.GetStalkId(stalk), false);

    private void HandleStalksRestored(IReadOnlyList<StalkHandle> stalks)
    {
        for (var i = 0; i < stalks.Count; i++) mask!.SetStanding(field.GetStalkId(stalks[i]), true);
    }

    private void HandleFieldRestored()
    {
        // Clear keeps the fog now on show and resets only what it is heading for, so the restored
        // field fades in. Marking again also reopens the clearings already discovered.
        mask!.Clear();
        MarkStandingStalks();
    }
}
