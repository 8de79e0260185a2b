/*
 * Runs the pandas as a group: builds the walk grid over the bamboo field, finds the place where
 * they unload, ticks them every frame and passes field and deposit events on. Initialize only
 * stores the context. PostInitialize takes the other managers from it, builds the grid, subscribes
 * to the events and sets isInitialized last, which opens the gate for OnFrame and CleanUp. From
 * then on the stalk events keep the grid in step with the field, and a cut also startles pandas
 * close by.
 */
using Lusoveld.Actors.Actions;
using Lusoveld.Actors.Components;
using Lusoveld.Bamboo;
using Lusoveld.CutPieces;
using Lusoveld.GameState;
using Lusoveld.Katana;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.Run;

namespace Lusoveld.Pandas;

/// <summary>Keeps the roster of pandas, ticks them, and hands out their work.</summary>
public sealed partial class PandaManager : Component, IManager, IGameStateContributor
{
    /// <summary>A path search may expand this many times the cells that a flood takes in one frame.</summary>
    private const int PathBudgetFactor = 4;

    private static readonly Vector3 ScreenBoxOffset = new(0f, 0.4f, 0f);
    private static readonly Vector3 ScreenBoxSize = new(1.6f, 1.4f, 1.6f);

    internal PandaSettings settings = null!;

    /// <summary>Freed pandas move under this node, or else under the manager's.</summary>
    internal Node? pandasParent;

    /// <summary>Granted in this order.</summary>
    internal BonusPanda[] bonusPandas = [];
    internal PandaNameSettings? nameSettings;
    internal ActorAction? petAction;
    internal ActorAction? renameAction;

    private IGameContext gameContext = null!;
    private BambooFieldManager fieldManager = null!;
    private BambooField field = null!;
    private CutPieceManager cutPieceManager = null!;
    private RunManager runManager = null!;
    private PandaNavGrid grid = null!;
    private ProgressionManager? progressionManager;
    private PlayerKatanaModule? katana;
    private BladeCutter? cutter;
    private DepositComponent? deposit;
    private Frustum? frustum;
    private bool isInitialized;

    /// <summary>Pieces that pandas brought, as they land on the pile.</summary>
    public event Action<int>? OnBambooDeposited;

    public PandaSettings Settings => settings;

    public PandaNameSettings? NameSettings => nameSettings;

    public ActorAction? PetAction => petAction;

    public ActorAction? RenameAction => renameAction;

    /// <summary>
    /// Null until PostInitialize has got as far as building it, although the field behind it is
    /// declared non-null. CleanUp leaves it in place.
    /// </summary>
    public PandaNavGrid? Grid => grid;

    public Vector3 DepositPoint { get; private set; }

    /// <summary>
    /// Scales walking and biting alike, so one upgrade speeds up both; 1 when there is no
    /// progression manager.
    /// </summary>
    public float SpeedMultiplier => progressionManager?.GetValue(EUpgrade.PandaSpeed, 1f) ?? 1f;

    public float WalkSpeed => settings.WalkSpeed * SpeedMultiplier;

    public float BiteStrength => settings.BiteStrength * SpeedMultiplier;

    /// <summary>
    /// At least 1, whatever the setting or upgrade says: a setting of 0 without a progression
    /// manager still gives 1.
    /// </summary>
    public int CarryCapacity =>
        Math.Max(1, Scalar.RoundToInt(progressionManager?.GetValue(EUpgrade.PandaCarryCapacity, settings.CarryCapacity) ?? settings.CarryCapacity));

    /// <summary>
    /// With the default of 6000 cells this is 24000 expansions. The grid sizes its heap from the
    /// same number, and a search that fills the heap gives up without a path, so raise both
    /// together.
    /// </summary>
    private int PathBudget => PathBudgetFactor * settings.MaxSearchCells;

    private Vector3 PlayerPosition => gameContext.Player?.Node.Position ?? Vector3.Zero;

    public void Initialize(IGameContext context)
    {
        gameContext = context;
        // Only logged here: PostInitialize is what stops on missing settings. Missing names or a
        // missing pet action stop nothing.
        if (settings is null) Log.Error("[PandaManager] Settings is not assigned. Run Lusoveld/Setup/Pandas/Build Pandas.");
        if (nameSettings is null || petAction is null)
        {
            Log.Warning("[PandaManager] Name Settings or Pet Action is not assigned: pandas go without names or can't be petted. "
                + "Run Lusoveld/Setup/Pandas/Build Panda Names And Petting.");
        }
    }

    public void PostInitialize()
    {
        progressionManager = gameContext.ProgressionManager;
        // Leaving here keeps isInitialized false, so OnFrame and CleanUp return before they touch
        // the fields that are still null.
        if (settings is null
            || gameContext is not { BambooFieldManager: { Field: { } stalks } forest, CutPieceManager: { } pieces, RunManager: { } run })
        {
            Log.Error("[PandaManager] The bamboo field, the cut piece manager or the run manager is missing: pandas stay where they are.");
            return;
        }

        (fieldManager, field, cutPieceManager, runManager) = (forest, stalks, pieces, run);
        katana = gameContext.Player?.GetModule<PlayerKatanaModule>();
        cutter = katana?.Cutter;
        if (cutter is null) Log.Error("[PandaManager] No PlayerKatanaModule with a cutter: pandas can gnaw but never fell a stalk.");

        grid = new PandaNavGrid(field, settings, fieldManager.FieldData!.Settings.groundMask, PathBudget);
        // Has to come before SetKeepOpen, which needs DepositPoint and the deposit's pile extent.
        FindDeposit();
        ResetWorkRadius();
        // The grid remembers the result of its first prop probe for a cell, and SetKeepOpen
        // doesn't reset it. The circle must therefore be set before anything asks about cells near
        // the deposit.
        grid.SetKeepOpen(DepositPoint, GetUnloadDistance(deposit?.MaxPileExtent ?? 0f));
        CollectRoster();

        fieldManager.OnStalkCut += HandleStalkCut;
        fieldManager.OnStumpTrimmed += grid.Refresh;
        fieldManager.OnFieldRestored += grid.Rebuild;
        fieldManager.OnStalksRestored += HandleStalksRestored;
        deposit?.OnPandaPiecesDeposited += HandlePiecesDeposited;
        isInitialized = true;
    }

    public void CleanUp()
    {
        // Also covers a second call, and a PostInitialize that gave up before it subscribed to
        // anything.
        if (!isInitialized) return;

        isInitialized = false;
        fieldManager.OnStalkCut -= HandleStalkCut;
        // Removes the handler only if grid is the same instance that was subscribed, so the grid
        // must not be replaced between PostInitialize and here.
        fieldManager.OnStumpTrimmed -= grid.Refresh;
        fieldManager.OnFieldRestored -= grid.Rebuild;
        fieldManager.OnStalksRestored -= HandleStalksRestored;
        deposit?.OnPandaPiecesDeposited -= HandlePiecesDeposited;

        foreach (var panda in pandas) panda.CleanUp();
        pandas.Clear();
        SlotPandaCount = 0;
        claimedStalks.Clear();
        crampedStalks.Clear();
        claimedCells.Clear();
        looseCells.Clear();
        searchOwner = null;
    }

    /// <summary>
    /// Tests against the frustum stored by the last OnFrame. Without a camera, or before the first
    /// frame, everything counts as off screen.
    /// </summary>
    public bool IsOnScreen(Vector3 position) => frustum is { } view && view.Touches(new Bounds(position + ScreenBoxOffset, ScreenBoxSize));

    protected override void OnFrame()
    {
        if (!isInitialized || Clock.DeltaTime <= 0f) return;

        var camera = gameContext.MainCamera;
        var (eye, playerPosition) = (camera?.Node.Position ?? PlayerPosition, PlayerPosition);
        // Stored before the loop because IsOnScreen reads it for each panda. Without a camera all
        // of them get PositionOnly, however near they are.
        frustum = camera?.Frustum;
        for (var i = 0; i < pandas.Count; i++)
        {
            var (panda, position) = (pandas[i], pandas[i].Node.Position);
            var detail = IsOnScreen(position) ? panda.Animator.GetDetailAt(Vector3.Distance(position, eye)) : EPandaAnimationDetail.PositionOnly;
            panda.Tick(Clock.DeltaTime, detail, playerPosition);
        }
    }

    /// <summary>
    /// The first actor with a DepositComponent wins. Its position is copied once, so DepositPoint
    /// doesn't follow an actor that moves later. With no deposit the point falls back to the hut,
    /// and deposit stays null, which gives a pile extent of 0.
    /// </summary>
    private void FindDeposit()
    {
        foreach (var actor in gameContext.ActorManager?.GetAllActors() ?? [])
        {
            if (actor.Node.Get<DepositComponent>() is not { } found) continue;

            (deposit, DepositPoint) = (found, actor.Node.Position);
            return;
        }

        DepositPoint = runManager.GetHutPosition(PlayerPosition);
        Log.Error("[PandaManager] No DepositComponent among the world actors: pandas gather bamboo but can't unload it. "
            + "Run Lusoveld/Setup/Player/Build Carry And Deposit.");
    }

    private void HandlePiecesDeposited(int pieces) => OnBambooDeposited?.Invoke(pieces);

    private void HandleStalkCut(StalkHandle stalk)
    {
        // Comes before the radius check, so that a StartleRadius of 0 turns off the startling but
        // not the grid update.
        grid.Refresh(stalk);
        if (settings.StartleRadius <= 0f) return;

        var place = field.GetStalk(stalk).Position;
        foreach (var panda in pandas)
        {
            // A panda isn't startled by the fall of the stalk it is working on. For the others
            // height is ignored and the edge counts: at the default radius of 3, a panda exactly 3
            // m away is startled.
            var isOwnWork = panda.Brain.HasTargetStalk && panda.Brain.TargetStalk == stalk;
            if (!isOwnWork && Vector3.FlatDistance(panda.Node.Position, place) <= settings.StartleRadius) panda.Brain.Startle();
        }
    }

    private void HandleStalksRestored(IReadOnlyList<StalkHandle> stalks)
    {
        // Updates just the cells of these stalks, where Rebuild would count the whole field again.
        // Refresh skips a stalk whose blocking state hasn't changed.
        for (var i = 0; i < stalks.Count; i++) grid.Refresh(stalks[i]);
    }
}
