/*
 * Joins the parts of one panda and is what the player targets. Initialize must succeed before it
 * does anything: it prepares the body and bundle, makes the brain and hooks up the animator's
 * sounds and bites. Each Tick then lets the brain act, moves the flying pieces, emits hearts and
 * animates last, so that the animation shows this frame's decisions. The player's petting, holding
 * and renaming are passed to the manager. CleanUp takes the hooks off again.
 */
using Lusoveld.Actors;
using Lusoveld.Actors.Actions;
using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.CutPieces;

namespace Lusoveld.Pandas;

/// <summary>The body of one panda: it walks where its brain says, carries a bundle, and can be petted or renamed.</summary>
public sealed partial class PandaController : Component, ITargetable, IHoldTargetable
{
    /// <summary>The player's position is at the feet, and a panda should look a person in the face.</summary>
    private const float PlayerFaceHeight = 1.6f;

    /// <summary>
    /// This and parts must be assigned before Initialize, which otherwise logs an error and leaves
    /// the panda inert.
    /// </summary>
    internal PandaAnimator? animator;
    internal PandaParts? parts;

    private IGameContext gameContext = null!;
    private PandaManager manager = null!;
    private PandaSettings settings = null!;
    private BambooFieldManager? fieldManager;
    private CutPieceManager? cutPieceManager;
    private Bounds? bodyBounds;
    private Bounds? headBounds;
    private float heartTimer;

    public bool IsInitialized { get; private set; }

    /// <summary>Every panda of the roster has one.</summary>
    public PandaBrain Brain { get; private set; } = null!;

    public PandaAnimator Animator => animator!;

    /// <summary>The key of its save record.</summary>
    public string SlotId { get; private set; } = "";

    public int VariationSeed { get; private set; }

    public string GeneratedName { get; private set; } = "";

    /// <summary>The name the player gave it; never empty.</summary>
    public string? CustomName { get; private set; }

    public string PandaName => CustomName ?? GeneratedName;

    public Vector3 MouthPosition => (parts?.MouthAnchor ?? Node).Position;

    public Vector3 HeadPosition => (parts?.Head ?? Node).Position;

    /// <summary>
    /// The bounds are in the head's own space, so their centre is carried into the world; without a
    /// head mesh the head's position serves.
    /// </summary>
    public Vector3 HeadCenter => headBounds is { } head ? parts!.Head!.TransformPoint(head.Center) : HeadPosition;

    /// <summary>
    /// The larger of half its width and half its height, scaled by the X scale alone: 0.3 by 0.25
    /// at a scale of 1.2 gives 0.36. Without a head mesh it is 0.
    /// </summary>
    public float HeadRadius => headBounds is { } head ? MathF.Max(head.Extents.X, head.Extents.Y) * parts!.Head!.WorldScale.X : 0f;

    public Vector3 BodyCenter => bodyBounds is { } body ? parts!.Body!.TransformPoint(body.Center) : Node.Position;

    /// <summary>Where its name label hangs.</summary>
    public Vector3 NamePosition => HeadPosition + Vector3.Up * (settings?.NameHeight ?? 0f);

    string ITargetable.Name => PandaName;

    public Node Transform => Node;

    /// <summary>
    /// Null before Initialize has set the manager, as a targeting query may come that early.
    /// </summary>
    public ActorAction? CurrentAction => manager?.PetAction;

    public ActorAction? HoldAction => manager?.RenameAction;

    public bool CanHoldInteract => IsApproachable && manager.CanRename;

    private bool IsApproachable => IsInitialized && Brain.CanBePetted && !Brain.IsBeingPetted;

    public void Initialize(IGameContext context, PandaManager pandaManager, PandaSettings pandaSettings, string slotId, int variationSeed)
    {
        (gameContext, manager, settings, SlotId, VariationSeed) = (context, pandaManager, pandaSettings, slotId, variationSeed);
        if (animator is null || parts is null)
        {
            Log.Error($"[PandaController] '{Node.Name}' has no PandaAnimator or PandaParts assigned. Run Lusoveld/Setup/Pandas/Generate Panda.");
            return;
        }

        (fieldManager, cutPieceManager) = (context.BambooFieldManager, context.CutPieceManager);
        // With no field the mask is empty, so the ground ray hits nothing and the panda keeps the
        // height it is given.
        groundMask = fieldManager?.FieldData?.Settings.groundMask ?? LayerMask.None;
        // Comes before the mesh bounds are read, so that they are taken from the varied body.
        parts.ApplyVariation(variationSeed);
        animator.Initialize(variationSeed);
        BuildBundle();
        (bodyBounds, headBounds) = (PandaParts.GetMeshBounds(parts.Body), PandaParts.GetMeshBounds(parts.Head));

        // The brain's constructor takes the animator and subscribes to it, and the bite hook below
        // needs the brain, so it is made between the two.
        Brain = new PandaBrain(this, manager, settings);
        animator.OnFootPlanted += PlayFootstep;
        animator.OnBite += Brain.OnBite;
        animator.OnSatDown += PlayPlop;
        animator.OnStruggle += PlayStruggle;
        animator.OnSneezed += PlaySneeze;
        // Set last, so that Tick and the player's actions do nothing until the hooks are in place.
        IsInitialized = true;
    }

    public void CleanUp()
    {
        if (!IsInitialized) return;

        // Cleared first, so that a second call returns at once and later ticks are ignored.
        IsInitialized = false;
        Brain.CleanUp();
        Animator.OnFootPlanted -= PlayFootstep;
        Animator.OnBite -= Brain.OnBite;
        Animator.OnSatDown -= PlayPlop;
        Animator.OnStruggle -= PlayStruggle;
        Animator.OnSneezed -= PlaySneeze;
        Animator.CleanUp();
        ReleaseBundle();
    }

    public void Tick(float deltaTime, EPandaAnimationDetail detail, Vector3 playerPosition)
    {
        if (!IsInitialized) return;

        // Goes first, so that pieces in flight aim at where the panda stands after this frame's
        // step, and one caught now starts moving at once.
        Brain.Tick(deltaTime);
        TickFlights(deltaTime);
        TickHearts(deltaTime);
        Animator.SetLookTarget(playerPosition + Vector3.Up * PlayerFaceHeight);
        Animator.SetDetail(detail);
        Animator.Tick(deltaTime);
    }

    public void SetGeneratedName(string? name) => GeneratedName = name ?? "";

    /// <summary>
    /// An empty name counts as none, which makes PandaName fall back to the generated one.
    /// </summary>
    public void SetCustomName(string? name) => CustomName = string.IsNullOrEmpty(name) ? null : name;

    public InteractivityStatus CanBeInteractedWith() => new(IsApproachable, "");

    public void OnInteraction()
    {
        if (IsInitialized) manager.Pet(this);
    }

    public void OnStartHover() { }

    public void OnEndHover() { }

    public void OnHoldStarted()
    {
        if (IsInitialized) manager.HoldForPlayer(this, isHeld: true);
    }

    public void OnHoldCancelled()
    {
        if (IsInitialized) manager.HoldForPlayer(this, isHeld: false);
    }

    public void OnHoldInteraction()
    {
        if (IsInitialized) manager.RequestRename(this);
    }

    /// <summary>
    /// Silent when there is no audio manager. The step is passed on for sounds that play in
    /// sequence; Land gives the number of pieces now carried.
    /// </summary>
    internal void PlaySound(AudioEventPreset? sound, int sequenceStep = 0) => AudioManager.Instance?.PlayEvent(sound, Node.Position, sequenceStep);

    private void PlayFootstep() => PlaySound(settings.FootstepSound);

    private void PlayPlop() => PlaySound(settings.PlopSound);

    private void PlayStruggle() => PlaySound(settings.StruggleSound);

    private void PlaySneeze() => PlaySound(settings.SneezeSound);

    private void TickHearts(float deltaTime)
    {
        var interval = settings.PetHeartInterval;
        // An interval of zero or less turns hearts off, and must not reach the loop below, which
        // would never end.
        if (interval <= 0f || !Brain.IsBeingPetted)
        {
            // Kept full while nobody pets it, so the first heart comes one whole interval into a
            // petting.
            heartTimer = interval;
            return;
        }

        // Catches up after a slow frame: with an interval of 0.2 and a full timer, a frame of 0.5
        // seconds takes it to -0.3, then -0.1, then 0.1, which emits two hearts and keeps the rest
        // for the next.
        for (heartTimer -= deltaTime; heartTimer <= 0f; heartTimer += interval) manager.EmitPetHearts(this, 1);
    }
}
