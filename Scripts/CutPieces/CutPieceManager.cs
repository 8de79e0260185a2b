/*
 * Owns the pools, buffers and lifetime behind cut pieces, segments and flopped tops. Initialize
 * checks the settings and fills the pools; PostInitialize, which must follow once the bamboo field
 * is built, binds the field, prepares meshes for slicing, sizes the buffers, and raises canSpawn
 * last of all but the saved pickups. Until then, and after CleanUp, the frame callbacks return at
 * once. Each frame OnFrame moves pieces, settles segments and releases tops, the physics step
 * damps rolling, and OnAfterFrame draws the segments.
 */
using Lusoveld.Bamboo;
using Lusoveld.Bamboo.Slicing;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.GameState;
using Lusoveld.Katana;

namespace Lusoveld.CutPieces;

/// <summary>Turns every cut into a falling piece of bamboo, and every piece that has settled into segments to collect.</summary>
public sealed partial class CutPieceManager : Component, IManager, IGameStateContributor
{
    private const string LayerName = "CutPieces";
    private const float PickupCellSize = 4f;

    /// <summary>A cut adds vertices, so slices get room for this many times the largest stalk mesh.</summary>
    private const int CutHeadroom = 2;

    /// <summary>
    /// Cap triangles get a quarter of the largest mesh's index count, without the headroom that the
    /// skin gets.
    /// </summary>
    private const int CapIndexDivisor = 4;

    internal CutPieceSettings settings = null!;
    internal CutFeelSettings cutFeelSettings = null!;

    /// <summary>Settled pieces shrink away instead of breaking into segments, for scenes in which nobody collects them.</summary>
    internal bool shrinkSettledPieces;

    internal float shrinkDuration = 0.5f;

    /// <summary>Seconds every new piece first stands frozen in place.</summary>
    internal float stillTime;

    private readonly MeshSlicer slicer = new();
    /// <summary>
    /// Shared by the moving and carried segments, which are drawn one after another.
    /// </summary>
    private readonly DrawOverrides propertyBlock = new();
    private readonly List<CutPiece> activePieces = [];
    private readonly Stack<CutPiece> piecePool = [];
    private readonly Stack<SegmentPickup> pickupPool = [];

    private IGameContext gameContext = null!;
    private BambooFieldManager fieldManager = null!;
    private BambooField field = null!;
    private BambooFieldSettings fieldSettings = null!;
    private StalkAgeSettings ageSettings = null!;
    /// <summary>
    /// Null if the field's settings have none, and then no stalk snaps.
    /// </summary>
    private StalkSnapSettings? snapSettings;
    /// <summary>
    /// Indexed by mesh variant, like the leaf sources, which stay empty when pieces carry no
    /// leaves.
    /// </summary>
    private StalkMeshSource[] stalkSources = [];
    private StalkMeshSource[] leafSources = [];
    private SegmentPickupRenderer? pickupRenderer;
    private PickupGrid? pickupGrid;
    private Node poolRoot = null!;
    private int pieceLayer;
    /// <summary>
    /// The three reserved counts are zero until ReserveBuffers first sets them, so pieces pooled by
    /// Initialize get their real room there.
    /// </summary>
    private int reservedVertexCount;
    private int reservedSkinIndexCount;
    private int reservedCapIndexCount;
    private bool isInitialized;
    /// <summary>
    /// True once field, sources, renderer and grid are all in place. Code that uses them checks
    /// this first.
    /// </summary>
    private bool canSpawn;
    private Camera? extraViewCamera;
    private float extraViewDrawDistance;
    private float extraViewShadowDistance;

    public event Action? OnPieceRecut;

    /// <summary>Raised with the number of segments that a piece, a top or a section has just become.</summary>
    public event Action<int>? OnPickupsSpawned;

    public IReadOnlyList<CutPiece> ActivePieces => activePieces;
    public CutPieceSettings? Settings => settings;
    public Mesh? PickupMesh { get; private set; }
    /// <summary>
    /// Resting and carried segments are left out.
    /// </summary>
    public int PhysicsBodyCount => activePieces.Count + dynamicPickups.Count;
    public bool HasStillBeat => stillTime > 0f;

    /// <summary>Late, so that segments are drawn where their carriers have put them this frame.</summary>
    protected override int ExecutionOrder => 100;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        // On failure isInitialized stays false, so PostInitialize gives up as well and the
        // component stays idle.
        if (!CheckSetUp())
            return;

        PickupMesh = SegmentPickupMesh.Create(settings.pickupSides);
        // Has to exist before the pools are filled, since CreatePiece parents its pieces to it.
        poolRoot = new Node("CutPiecePool", Node);
        poolRoot.ReserveChildren(settings.piecePoolSize + ReservedPickups);
        activePickups.EnsureCapacity(ReservedPickups);
        restRecords.EnsureCapacity(ReservedPickups);
        PhysicsWorld.ReserveColliders(pieceLayer, ReservedPickups);
        for (int i = 0; i < settings.piecePoolSize; i++)
            ReturnToPool(CreatePiece());
        for (int i = 0; i < settings.pickupPoolSize; i++)
            ReturnToPool(CreatePickup());
        isInitialized = true;
    }

    public void PostInitialize()
    {
        // The order matters: TryCreateSources reads the variant count from the field settings that
        // TryBindField has just set.
        if (!isInitialized || !TryBindField() || !TryCreateSources(fieldSettings.stalkMeshes, out stalkSources))
            return;

        // Leaves are optional. If their meshes can't be used, the sources stay empty and pieces
        // still spawn.
        if (settings.leavesMaterial is not null)
            TryCreateSources(fieldSettings.leafMeshes, out leafSources);
        // Needs both sets of sources, as it measures their meshes.
        ReserveBuffers();
        // Moving and carried segments draw one by one, a pool's worth of them at times, and the scene's other draws share the copies.
        Graphics.ReserveOverrides(SegmentPickup.DrawsEach * Math.Max(settings.maxPhysicsBodies, settings.pickupPoolSize));

        // Pieces come from a pool in play; their looks are compiled while the map loads.
        foreach (var material in (Material?[])[settings.pieceMaterial, settings.capMaterial, settings.leavesMaterial])
        {
            if (material is not null)
                Graphics.Prepare(new DrawCall(null, material));
        }

        pickupRenderer = SegmentPickupRenderer.Create(field, fieldSettings, PickupMesh!,
            settings.pieceMaterial!, settings.capMaterial!, pieceLayer);
        // With no player to keep segments solid around, cells start out solid.
        pickupGrid = new PickupGrid(
            field.Min, field.ChunkSize * field.ChunksX, field.ChunkSize * field.ChunksZ,
            PickupCellSize, startsPhysical: gameContext.Player is null);
        fieldManager.SetCutFlash(cutFeelSettings.CutFlashDuration, stillTime);
        // Raised only now because OnAfterFrame uses the renderer without a null check.
        canSpawn = true;
        ApplyDataModel(gameContext.GameState.Pickups);
    }

    public void CleanUp()
    {
        // The flags drop first, so that frame callbacks do nothing once the renderer and grid are
        // gone. OnDestroy calls this too, and a repeated call finds nulls and disposes nothing.
        isInitialized = canSpawn = false;
        pickupRenderer?.Dispose();
        PickupMesh?.Dispose();
        (pickupRenderer, pickupGrid, PickupMesh) = (null, null, null);
    }

    /// <summary>Has resting segments drawn for a second camera as well; null ends that.</summary>
    public void SetExtraView(Camera? camera, float drawDistance, float shadowDistance) =>
        (extraViewCamera, extraViewDrawDistance, extraViewShadowDistance) = (camera, drawDistance, shadowDistance);

    /// <summary>Clears pieces, segments and flopped tops from a circle, yielding nothing, and tells how many. Carried segments stay.</summary>
    public int RemoveLooseInCircle(Vector3 center, float radius)
    {
        if (!canSpawn)
            return 0;

        // The result is the drop in this total, so the loops needn't keep count themselves.
        int countBefore = activePieces.Count + activePickups.Count + floppedTops.Count;
        // Backwards, because Discard takes the piece out of the list and shifts only those already
        // visited. The loops below do the same.
        for (int i = activePieces.Count - 1; i >= 0; i--)
        {
            // A piece counts by the middle of its axis, so one that merely pokes into the circle
            // stays.
            activePieces[i].GetAxis(out Vector3 start, out Vector3 end);
            if (IsInCircle((start + end) / 2f, center, radius))
                Discard(activePieces[i]);
        }

        for (int i = activePickups.Count - 1; i >= 0; i--)
        {
            if (IsInCircle(activePickups[i].Node.Position, center, radius))
                Discard(activePickups[i]);
        }

        for (int i = floppedTops.Count - 1; i >= 0; i--)
        {
            // A top counts by where its stalk stands, not by where its tip hangs.
            if (!IsInCircle(field.GetStalk(floppedTops[i].Stalk).Position, center, radius))
                continue;

            // The field draws the flopped top, so dropping the entry alone would leave it on show.
            fieldManager.ClearFlopped(floppedTops[i].Stalk);
            floppedTops.RemoveAt(i);
        }

        return countBefore - (activePieces.Count + activePickups.Count + floppedTops.Count);
    }

    protected override void OnFrame()
    {
        // Nothing moves, settles or is released while time stands still.
        if (!canSpawn || Clock.DeltaTime <= 0f)
            return;

        // Backwards, so that a piece removed during its own update doesn't make the loop skip
        // another.
        for (int i = activePieces.Count - 1; i >= 0; i--)
            UpdatePiece(activePieces[i], Clock.DeltaTime);
        SettlePickups(Clock.DeltaTime);
        // Comes after settling, so segments from a top released now don't have this frame's time
        // counted towards their rest.
        ReleaseDueTops();
        FollowPlayerWithPhysics();
    }

    protected override void OnPhysicsStep()
    {
        if (!canSpawn)
            return;

        foreach (CutPiece piece in activePieces)
            piece.DampRoll(Clock.FixedDeltaTime);
    }

    protected override void OnAfterFrame()
    {
        if (!canSpawn || gameContext.MainCamera is not { } mainCamera)
            return;

        // The second camera may have been destroyed or switched off since SetExtraView, so it is
        // checked every frame.
        bool hasExtraView = extraViewCamera.Exists() && extraViewCamera.IsActiveAndEnabled;
        // Without an extra view no camera is named, and the main camera just supplies the position
        // for the draw distances. With one, each call is tied to its own camera, position and
        // distances.
        pickupRenderer!.Render(hasExtraView ? mainCamera : null, mainCamera.Node.Position,
            fieldManager.DrawDistance, fieldManager.ShadowDistance);
        if (hasExtraView)
            pickupRenderer.Render(extraViewCamera, extraViewCamera!.Node.Position, extraViewDrawDistance, extraViewShadowDistance);

        foreach (SegmentPickup pickup in dynamicPickups)
            pickup.Draw(propertyBlock);
        foreach (SegmentPickup pickup in claimedPickups)
            pickup.Draw(propertyBlock);
    }

    protected override void OnDestroy() => CleanUp();

    /// <summary>
    /// Height is ignored and the rim counts as inside: with radius 5 around the origin, the point
    /// (3, 9, 4) gives 9 + 16 = 25 and is in.
    /// </summary>
    private static bool IsInCircle(Vector3 point, Vector3 center, float radius) => (point - center).XZ.LengthSquared() <= radius * radius;

    private bool CheckSetUp()
    {
        if (settings is null || cutFeelSettings is null)
            Log.Error("[CutPieceManager] Settings are not assigned. Run Lusoveld/Setup/Player/Build Katana And Cutting.");
        else if (!settings.CanSpawn(out string? reason))
            Log.Error($"[CutPieceManager] '{settings.Name}' can't spawn pieces: {reason}.");
        else if ((pieceLayer = Layers.Find(LayerName)) < 0)
            Log.Error("[CutPieceManager] Layer 'CutPieces' is missing. Run Lusoveld/Setup/Player/Physics Layers.");
        else
            return true;

        return false;
    }

    private bool TryBindField()
    {
        // The manager, its built field and its data must all be there. Nothing is assigned
        // otherwise.
        if (gameContext.BambooFieldManager is not { Field: { } builtField, FieldData: { } data } manager)
        {
            Log.Error("[CutPieceManager] The bamboo field is not available, pieces can't be sliced.");
            return false;
        }

        (fieldManager, field) = (manager, builtField);
        (fieldSettings, ageSettings, snapSettings) = (data.Settings, data.AgeSettings, data.Settings.snapSettings);
        return true;
    }

    /// <summary>
    /// All or nothing: sources holds one entry for each variant, or is empty when the result is
    /// false. Meshes beyond the variant count are ignored.
    /// </summary>
    private bool TryCreateSources(Mesh?[]? meshes, out StalkMeshSource[] sources)
    {
        sources = [];
        if (meshes is null || meshes.Length < fieldSettings.VariantCount)
            return false;

        var created = new StalkMeshSource[fieldSettings.VariantCount];
        for (int variant = 0; variant < created.Length; variant++)
        {
            if (meshes[variant] is not { VertexCount: > 0 } mesh)
            {
                Log.Error($"[CutPieceManager] Mesh variant {variant} is missing or not readable, so it can't be sliced. "
                    + "Regenerate the meshes on the Bamboo Mesh Settings asset.");
                return false;
            }

            created[variant] = StalkMeshSource.Create(mesh);
        }

        sources = created;
        return true;
    }

    /// <summary>Sizes every buffer for the largest mesh now, so that no cut allocates later.</summary>
    private void ReserveBuffers()
    {
        // DefaultIfEmpty makes the maximum 0 for an empty array, where Max would throw. If the
        // largest mesh has 600 vertices and 1200 indices, a slice gets room for 1200 vertices,
        // 2400 skin indices and 300 cap indices.
        int vertexCount = stalkSources.Select(source => source.VertexCount).DefaultIfEmpty().Max();
        int indexCount = stalkSources.Select(source => source.IndexCount).DefaultIfEmpty().Max();
        reservedVertexCount = CutHeadroom * vertexCount;
        reservedSkinIndexCount = CutHeadroom * indexCount;
        reservedCapIndexCount = indexCount / CapIndexDivisor;

        // Holds a whole stalk before any cut, so it needs no headroom.
        bakeBuffer.Reserve(vertexCount, indexCount, 0);
        slicer.Reserve(reservedVertexCount);
        sectionBuffer.Reserve(reservedVertexCount, reservedSkinIndexCount, reservedCapIndexCount);
        foreach (CutPiece piece in piecePool)
            Reserve(piece);

        foreach (StalkMeshSource leaves in leafSources)
        {
            // EnsureCapacity never shrinks a buffer, so after the loop each one fits the largest
            // leaf mesh.
            leafPositionBuffer.EnsureCapacity(leaves.VertexCount);
            leafNormalBuffer.EnsureCapacity(leaves.VertexCount);
            leafTriangleBuffer.EnsureCapacity(leaves.IndexCount);
        }
    }

    private void Reserve(CutPiece piece) => piece.Reserve(reservedVertexCount, reservedSkinIndexCount, reservedCapIndexCount);

    private CutPiece CreatePiece()
    {
        var piece = CutPiece.Create(poolRoot, settings, pieceLayer);
        Reserve(piece);
        return piece;
    }

    private CutPiece GetPiece()
    {
        // An empty pool isn't a limit: another piece is made, with the same reserved room, at the
        // cost of allocating during play.
        CutPiece piece = piecePool.TryPop(out CutPiece? pooled) ? pooled : CreatePiece();
        piece.Node.SetActive(true);
        return piece;
    }

    /// <summary>
    /// Doesn't touch activePieces. A piece in use has to go through Discard, or it would be both
    /// active and free to hand out again.
    /// </summary>
    private void ReturnToPool(CutPiece piece)
    {
        piece.EndSupport();
        // Kinematic while pooled, so whoever takes the piece out has to set its body moving again.
        piece.Body.IsKinematic = true;
        piece.Node.SetActive(false);
        piecePool.Push(piece);
    }

    private void Discard(CutPiece piece)
    {
        activePieces.Remove(piece);
        ReturnToPool(piece);
    }
}
