/*
 * Runs the map from setup to clean-up. PostInitialize paints the uncut forest, replays the saved
 * clears onto it, gathers markers and only then listens to the field. Each frame looks for nearby
 * markers, and after the frame the changed pixels and the progress event go out together. Saving
 * copies the record of clears into reused buffers, while the timelapse reads the record's own
 * arrays on a second picture.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Rendering;
using Lusoveld.GameState;

namespace Lusoveld.Minimap;

/// <summary>Keeps the run's map: which stalks were cleared and when, and which places have been found.</summary>
public sealed partial class MinimapManager : Component, IManager, IGameStateContributor
{
    internal MinimapSettings settings = null!;

    private IGameContext gameContext = null!;
    private BambooFieldManager forest = null!;
    private BambooField bamboo = null!;
    private MinimapTexture? liveTexture;
    private MinimapTimelapse? timelapse;

    private readonly SaveBuffers savedStalkIds = new();
    private readonly SaveBuffers savedClearTimes = new();

    public MinimapSettings? Settings => settings;

    [MemberNotNullWhen(true, nameof(Settings), nameof(Texture))]
    public bool IsReady { get; private set; }

    /// <summary>Row 0, the bottom of the picture, is the field's smallest z.</summary>
    public Texture? Texture => liveTexture?.Texture;

    private float PlayTime => gameContext.StatsManager?.PlayTime ?? Clock.Time;

    public void Initialize(IGameContext gameContext) => this.gameContext = gameContext;

    public void PostInitialize()
    {
        // On failure IsReady stays false: frames look for no markers, saving leaves the state
        // alone and WorldToMap returns zero.
        if (settings == null || gameContext.BambooFieldManager is not { Field: { } field, FieldData: { } data } fieldManager)
        {
            Log.Error("[MinimapManager] Settings are not assigned or the bamboo field failed to build. Run Lusoveld/Setup/Run/Build Minimap.");
            return;
        }

        (forest, bamboo) = (fieldManager, field);
        // The picture must exist before Restore, because Clear paints on it, and the markers must
        // be collected before their clearings can be revealed.
        liveTexture = MinimapTexture.Create(field, data, settings);
        Restore(gameContext.GameState.Minimap);
        CollectMarkers();
        RevealDiscoveredClearings();

        forest.OnStalkCut += HandleStalkLowered;
        forest.OnStumpTrimmed += HandleStalkLowered;
        forest.OnFieldRestored += HandleFieldRestored;
        forest.OnStalksRestored += HandleStalksRestored;
        IsReady = true;
    }

    public void CleanUp()
    {
        IsReady = false;
        // The field may be null here, since OnDestroy also calls this when setup stopped early. A
        // second call finds the markers gone and the pictures null, and removing an absent handler
        // does nothing.
        forest?.OnStalkCut -= HandleStalkLowered;
        forest?.OnStumpTrimmed -= HandleStalkLowered;
        forest?.OnFieldRestored -= HandleFieldRestored;
        forest?.OnStalksRestored -= HandleStalksRestored;

        liveTexture?.Dispose();
        timelapse?.Texture.Dispose();
        (liveTexture, timelapse) = (null, null);
        foreach (var marker in markers) marker.OnUsed -= HandleMarkerUsed;
        markers.Clear();
    }

    public void ContributeToGameState(GameDataModel state)
    {
        if (!IsReady) return;

        // Restore drops the saved clears and discovery times unless this hash equals that of the
        // field it loads into.
        state.Minimap.BakeHash = bamboo.BakeHash;
        // Only the first clearedCount entries are valid, so three clears are saved as 12 bytes of
        // ids and 12 of times.
        state.Minimap.ClearedStalkIds = Copy(MemoryMarshal.AsBytes(clearedStalkIds.AsSpan()), clearedCount * sizeof(int), savedStalkIds);
        state.Minimap.ClearTimes = Copy(MemoryMarshal.AsBytes(clearTimes.AsSpan()), clearedCount * sizeof(float), savedClearTimes);
        state.Minimap.DiscoveryTimes = new Dictionary<string, float>(discoveryTimes);
    }

    /// <summary>From 0 to 1 along x and z.</summary>
    public Vector2 WorldToMap(Vector3 position) => liveTexture?.WorldToMap(position) ?? Vector2.Zero;

    /// <summary>Rewinds the one timelapse and sets it on everything cleared so far.</summary>
    public bool TryBeginTimelapse([NotNullWhen(true)] out MinimapTimelapse? begun)
    {
        // The second picture is made on the first request and kept, so later calls rewind the same
        // replay.
        begun = IsReady ? timelapse ??= MinimapTimelapse.Create(liveTexture!.CreateSibling(), bamboo.StalkCount) : null;
        begun?.Begin(clearedStalkIds, clearTimes, clearedCount, settings.TimelapseMaxGap);
        return begun != null;
    }

    protected override void OnFrame()
    {
        if (IsReady) DiscoverNearbyMarkers();
    }

    protected override void OnAfterFrame()
    {
        // The pixels go out before the event, so a handler finds the picture up to date. However
        // many stalks fell, one frame costs one Apply.
        liveTexture?.ApplyIfDirty();
        if (!IsReady || !isProgressDirty) return;

        // Lowered before the event, so that a clear made by a handler is announced in a later
        // frame instead of being lost.
        isProgressDirty = false;
        OnClearProgressChanged?.Invoke();
    }

    protected override void OnDestroy() => CleanUp();

    /// <summary>The first bytes of a record into a buffer of the save, which keeps room for the whole record so that it never grows.</summary>
    private static SavedBytes Copy(ReadOnlySpan<byte> record, int count, SaveBuffers buffers)
    {
        var saved = buffers.Take(count, record.Length);
        record[..count].CopyTo(saved.AsSpan());
        return saved;
    }
}
