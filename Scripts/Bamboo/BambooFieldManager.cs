/*
 * Builds the bamboo field and its renderer from baked data, submits the draws after each frame and
 * takes the renderer down again. Initialize must come first: it checks the assets, creates the
 * field, gives it the run's colours and saved state, and only then creates the renderer.
 * PostInitialize then subscribes to the player's movement module and the settings, whose events
 * keep the walkable stump height and the draw distances current. Methods that change a stalk mark
 * it dirty in the renderer, which uploads it at the start of its next Render.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.GameState;
using Lusoveld.Grass;
using Lusoveld.Look;
using Lusoveld.Player;
using Ostrum.GameSettings;

namespace Lusoveld.Bamboo;

/// <summary>Owns a scene's forest: builds it, draws it, saves it, and is the one gate through which anything changes it.</summary>
public sealed partial class BambooFieldManager : Component, IManager, IGameStateContributor
{
    internal BambooFieldData? fieldData;
    internal RenderQualitySettings? renderQuality;

    private readonly GrassStrikeBuffer grassStrikes = new();
    private IGameContext gameContext = null!;
    private BambooField field = null!;
    private BambooFieldRenderer? fieldRenderer;
    private PlayerMovementModule? movementModule;
    private Camera? extraViewCamera;
    private float extraViewDrawDistance;
    private float extraViewShadowDistance;

    public BambooFieldData? FieldData => fieldData;

    /// <summary>Absent until the manager has been initialised; still readable after clean-up.</summary>
    public BambooField? Field => this.field;
    public RenderQualitySettings? RenderQuality => renderQuality;
    public float DrawDistance { get; private set; }
    public float ShadowDistance { get; private set; }

    /// <summary>Stumps cut at most this high, in metres, can be walked over.</summary>
    public float WalkableStumpHeight { get; private set; }

    /// <summary>The run's seed is the word that turns the forest pink.</summary>
    public bool IsSakura { get; private set; }
    public StalkSway Sway => fieldRenderer?.Sway ?? default;
    public StalkWindBoost WindBoost => fieldRenderer?.WindBoost ?? default;

    /// <summary>
    /// True from the end of Initialize until CleanUp, while fieldRenderer exists, so code that has
    /// tested it can use the renderer without a null check.
    /// </summary>
    [MemberNotNullWhen(true, nameof(fieldRenderer))]
    private bool IsInitialized { get; set; }

    private BambooFieldSettings Settings => fieldData!.Settings;
    private StalkAgeSettings AgeSettings => fieldData!.AgeSettings;

    public void Initialize(IGameContext context)
    {
        gameContext = context;
        // After a failed check IsInitialized stays false, and PostInitialize and OnAfterFrame then
        // return at once.
        if (!CheckFieldData())
            return;

        var watch = Stopwatch.StartNew();
        BakedStalk[] stalks = fieldData.CreateStalkArray();
        var arrayMs = watch.Elapsed.TotalMilliseconds;
        field = BambooField.Create(fieldData, stalks);
        // The watch is still running, so the array's share is taken off: 40 ms at the first
        // reading and 100 ms at the second leave 60 ms for the field.
        var fieldMs = watch.Elapsed.TotalMilliseconds - arrayMs;

        IsSakura = context.GameState.Run is { } run && RunSeed.IsWord(run.Seed, RunSeed.SakuraWord);
        if (IsSakura)
            field.Recolor(AgeSettings, true);
        ApplyDataModel(context.GameState.Field);

        watch.Restart();
        // Comes after the recolouring and the saved state, which change the field while there is
        // no renderer yet to mark dirty.
        fieldRenderer = BambooFieldRenderer.Create(field, Settings);
        grassStrikes.Clear();
        // Needs the renderer, without which it returns and leaves the distances as they were.
        UpdateRenderQuality();
        IsInitialized = true;

        if (App.IsDevelopmentBuild)
        {
            Log.Info($"[BambooFieldManager] {field.StalkCount} stalks in {field.ChunkCount} chunks: stalk array "
                + $"{arrayMs:0} ms, field {fieldMs:0} ms, renderer {watch.Elapsed.TotalMilliseconds:0} ms.");
        }
    }

    public void PostInitialize()
    {
        if (!IsInitialized)
            return;

        if (gameContext.Player is { } player && player.TryGetModule(out movementModule))
        {
            WalkableStumpHeight = movementModule.WalkableStumpHeight;
            movementModule.OnWalkableStumpHeightChanged += MovementModule_OnWalkableStumpHeightChanged;
        }

        // Waits until the player's own height is in WalkableStumpHeight, the limit that decides
        // which stumps count as low.
        if (isWalkableFromHeightPending)
            MarkLowStumpsWalkable();
        if (SettingsManager.Instance is { } settingsManager)
            settingsManager.OnSettingsChanged += SettingsManager_OnSettingsChanged;
    }

    /// <summary>
    /// May run twice, since OnDestroy calls it too: removing a handler that is no longer attached
    /// does nothing, and the references are null by then. The field itself is kept.
    /// </summary>
    public void CleanUp()
    {
        IsInitialized = false;
        if (SettingsManager.Instance is { } settingsManager)
            settingsManager.OnSettingsChanged -= SettingsManager_OnSettingsChanged;
        movementModule?.OnWalkableStumpHeightChanged -= MovementModule_OnWalkableStumpHeightChanged;
        movementModule = null;
        fieldRenderer?.Dispose();
        fieldRenderer = null;
        grassStrikes.Clear();
    }

    /// <summary>
    /// The renderer holds the value, so a call before Initialize or after CleanUp is lost, and a
    /// new renderer starts from the default.
    /// </summary>
    public void SetSway(StalkSway sway) => fieldRenderer?.Sway = sway;

    public void SetWindBoost(StalkWindBoost boost) => fieldRenderer?.WindBoost = boost;

    /// <summary>
    /// Negative values become 0. With a duration of 0, IsRegrowing is false as soon as the regrowth
    /// begins.
    /// </summary>
    public void SetRegrowth(float duration, float overshoot)
    {
        fieldRenderer?.GrowDuration = MathF.Max(0f, duration);
        fieldRenderer?.GrowOvershoot = MathF.Max(0f, overshoot);
    }

    public void SetCutFlash(float seconds, float holdSeconds)
    {
        fieldRenderer?.CutFlashDuration = seconds;
        fieldRenderer?.CutFlashHold = holdSeconds;
    }

    /// <summary>Has the field drawn for a second camera as well, with distances of its own; no camera ends that.</summary>
    public void SetExtraView(Camera? camera, float drawDistance, float shadowDistance) =>
        (extraViewCamera, extraViewDrawDistance, extraViewShadowDistance) = (camera, drawDistance, shadowDistance);

    /// <summary>Holds for later cuts and trims only.</summary>
    public void SetWalkableStumpHeight(float height) => WalkableStumpHeight = MathF.Max(0f, height);

    public void UpdateRenderQuality()
    {
        if (fieldRenderer is null)
            return;

        // Starts again from the settings each time, so that a cap from an earlier quality level
        // doesn't linger when the new one is higher.
        DrawDistance = Settings.drawDistance;
        fieldRenderer.AreLeafShadowsAllowed = true;
        if (renderQuality is not null && renderQuality.TryGetCurrent(out RenderQualitySettings.Entry entry))
        {
            // Quality can only shorten the distance: 90 m with a cap of 60 gives 60, and with a
            // cap of 120 stays 90.
            DrawDistance = MathF.Min(DrawDistance, entry.MaxDrawDistance);
            fieldRenderer.AreLeafShadowsAllowed = entry.CastLeafShadows;
        }

        // Shadows reach no further than the stalks are drawn: with 35 m set and a draw distance of
        // 30, the result is at most 30.
        ShadowDistance = MathF.Min(MathF.Min(Settings.shadowDistance, DrawDistance), Quality.DrawnShadowDistance);
    }

    protected override void OnAfterFrame()
    {
        if (!IsInitialized)
            return;

        // Once per frame, ahead of both views, so that they show the same strikes.
        grassStrikes.Upload();
        if (gameContext.MainCamera is { } camera)
            fieldRenderer.Render(camera, camera.Node.Position, Clock.Time, DrawDistance, ShadowDistance);
        // The reference stays until SetExtraView replaces it, so each frame asks anew whether the
        // camera still exists and is active.
        if (extraViewCamera.Exists() && extraViewCamera.IsActiveAndEnabled)
            fieldRenderer.Render(extraViewCamera, extraViewCamera.Node.Position, Clock.Time, extraViewDrawDistance, extraViewShadowDistance);
    }

    protected override void OnDestroy() => CleanUp();

    /// <summary>
    /// Errors stop the build, while an empty or outdated bake only logs a warning. The null test
    /// must stay first, because Settings reads through fieldData.
    /// </summary>
    [MemberNotNullWhen(true, nameof(fieldData))]
    private bool CheckFieldData()
    {
        if (fieldData is null)
        {
            Log.Error("[BambooFieldManager] Field Data is not assigned!");
            return false;
        }

        if (!fieldData.CanBuild(out string? reason))
        {
            Log.Error($"[BambooFieldManager] {reason} on '{fieldData.Name}'.");
            return false;
        }

        // BambooFieldRenderer.Create throws on the same condition; testing it here logs an error
        // before anything is built.
        if (!Settings.CanRender(out reason))
        {
            Log.Error($"[BambooFieldManager] '{Settings.Name}' can't render: {reason}.");
            return false;
        }

        if (fieldData.StalkCount == 0)
            Log.Warning("[BambooFieldManager] The field has no baked stalks. Bake it via Lusoveld/Forest/Bake Field.");
        if (fieldData.IsBakeOutdated)
            Log.Warning("[BambooFieldManager] The layout changed since the last bake. Play mode shows the old bake.");
        return true;
    }

    /// <summary>
    /// The module can't be null here, since CleanUp removes this handler before it clears the
    /// reference.
    /// </summary>
    private void MovementModule_OnWalkableStumpHeightChanged() => SetWalkableStumpHeight(movementModule!.WalkableStumpHeight);

    private void SettingsManager_OnSettingsChanged() => UpdateRenderQuality();
}
