/*
 * Keeps two countdowns for each frog blessing, one for its effect and one until it can be
 * collected again. TryCollect starts both, OnFrame runs them down, and the multiplier properties
 * read them on demand, so an effect ends by itself when its time reaches zero. The twin blades are
 * the exception: a separate controller is ticked every frame and told to swing along with the
 * player. PostInitialize must succeed before anything can be collected.
 */
using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Hut;
using Lusoveld.Katana;

namespace Lusoveld.Player;

/// <summary>The three frog blessings: how long each has left, when it can be collected again, and what it grants. None is saved.</summary>
public sealed class PlayerBlessingModule : Component, IPlayerModule
{
    /// <summary>
    /// The countdown arrays are indexed by the numeric value of EFrogBlessing, so it must cover
    /// values 0 to 2. A further blessing needs a higher count, or its lookup throws.
    /// </summary>
    private const int BlessingCount = 3;
    private const float CollectionKickDuration = 0.7f;

    /// <summary>One for each blessing, in any order.</summary>
    internal FrogHeroSettings?[] settings = new FrogHeroSettings?[BlessingCount];

    internal Func<Node>? spiritBladeTemplate;

    /// <summary>
    /// Seconds left, floored at 0, which means the blessing is not active.
    /// </summary>
    private readonly float[] remaining = new float[BlessingCount];
    private readonly float[] cooldowns = new float[BlessingCount];
    private IGameContext gameContext = null!;
    private PlayerKatanaModule? katanaModule;
    private SpiritBladeController? blades;
    private bool isInitialized;

    public event Action<StalkHandle>? OnCompanionStalkCut;
    public event Action<EFrogBlessing>? OnCollected;

    /// <summary>
    /// The multipliers fall back to 1, which changes nothing, when the blessing is inactive or has
    /// no settings.
    /// </summary>
    public float MovementMultiplier => GetActive(EFrogBlessing.Wind)?.MovementMultiplier ?? 1f;
    public float JumpMultiplier => GetActive(EFrogBlessing.Wind)?.JumpHeightMultiplier ?? 1f;
    public float SwingMultiplier => GetActive(EFrogBlessing.Power)?.SwingSpeedMultiplier ?? 1f;
    public float PowerMultiplier => GetActive(EFrogBlessing.Power)?.CutBudgetMultiplier ?? 1f;

    public void Initialize(IGameContext gameContext) => this.gameContext = gameContext;

    public void PostInitialize()
    {
        // Leaving here keeps isInitialized false, so CanCollect refuses every blessing, not just
        // the twin blades.
        if (gameContext.Player is not { } player || !player.TryGetModule(out katanaModule) || spiritBladeTemplate is null)
            return;

        blades = new SpiritBladeController(gameContext, katanaModule, spiritBladeTemplate, GetSettings(EFrogBlessing.TwinBlades));
        blades.OnStalkCut += OnBladesCutStalk;
        player.OnSwingStarted += OnSwingStarted;
        isInitialized = true;
    }

    public void OnFullscreenUiOpen() { }

    public void OnFullscreenUiClose() { }

    /// <summary>
    /// Has no guard on isInitialized, hence the null checks: it can run before Initialize or after
    /// a failed PostInitialize. Removing a handler that was never added does nothing.
    /// </summary>
    public void CleanUp()
    {
        isInitialized = false;
        gameContext?.Player?.OnSwingStarted -= OnSwingStarted;
        blades?.OnStalkCut -= OnBladesCutStalk;
        blades?.CleanUp();
        blades = null;
        Array.Clear(remaining);
        Array.Clear(cooldowns);
    }

    public FrogHeroSettings? GetSettings(EFrogBlessing blessing)
    {
        foreach (FrogHeroSettings? candidate in settings)
        {
            // An empty slot gives null here, which equals no blessing, so gaps in the array are
            // skipped.
            if (candidate?.Blessing == blessing)
                return candidate;
        }

        return null;
    }

    public float Remaining(EFrogBlessing blessing) => remaining[(int)blessing];

    public bool IsActive(EFrogBlessing blessing) => Remaining(blessing) > 0f;

    public float CooldownRemaining(EFrogBlessing blessing) => cooldowns[(int)blessing];

    /// <summary>
    /// Both countdowns must have ended. As they start together, the wait is the longer of the two:
    /// 20 s of effect with 60 s of cooldown gives 60 s, and with 10 s of cooldown it gives 20 s.
    /// </summary>
    public bool CanCollect(EFrogBlessing blessing) =>
        isInitialized && GetSettings(blessing) is not null && katanaModule is { HasKatana: true }
        && CooldownRemaining(blessing) <= 0f && !IsActive(blessing);

    /// <summary>The cooldown runs from now, alongside the blessing.</summary>
    public bool TryCollect(EFrogBlessing blessing)
    {
        if (!CanCollect(blessing))
            return false;

        // Cannot be null, since CanCollect has just found these settings.
        FrogHeroSettings collected = GetSettings(blessing)!;
        remaining[(int)blessing] = collected.Duration;
        cooldowns[(int)blessing] = collected.Cooldown;
        AudioManager.Instance?.PlayEvent(collected.CollectionSound, Node.Position);
        gameContext.Player?.GetModule<PlayerCameraModule>()?.AddKickback(0f, collected.CollectionFovKick, CollectionKickDuration);
        OnCollected?.Invoke(blessing);
        return true;
    }

    protected override void OnFrame()
    {
        if (!isInitialized)
            return;

        float deltaTime = gameContext.TimeManager?.PlayerDeltaTime ?? Clock.DeltaTime;
        for (int i = 0; i < BlessingCount; i++)
        {
            remaining[i] = MathF.Max(0f, remaining[i] - deltaTime);
            cooldowns[i] = MathF.Max(0f, cooldowns[i] - deltaTime);
        }

        // Ticked while inactive too, with the flag telling the blades which it is. The countdown
        // has already moved, so they learn of the end in the frame in which it happens.
        blades?.Tick(deltaTime, IsActive(EFrogBlessing.TwinBlades));
    }

    private FrogHeroSettings? GetActive(EFrogBlessing blessing) => IsActive(blessing) ? GetSettings(blessing) : null;

    private void OnSwingStarted(int swingIndex)
    {
        if (IsActive(EFrogBlessing.TwinBlades))
            blades?.Swing();
    }

    private void OnBladesCutStalk(StalkHandle stalk) => OnCompanionStalkCut?.Invoke(stalk);
}
