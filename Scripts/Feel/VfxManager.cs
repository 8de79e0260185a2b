/*
 * Keeps one emitter for each kind of effect and sends bursts through it, at once by Emit or later
 * by EmitAfter and OnFrame. Initialize fills the table from the scene's emitters, and
 * PostInitialize then replaces some with emitters built from the field's settings, which have a
 * budget of particles per frame. That order matters, because Initialize clears the table. The
 * built emitters belong to this manager, and CleanUp destroys them.
 */
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Feel;

/// <summary>Emits the game's bursts of particles. Each kind has one emitter, which is moved to wherever it is wanted.</summary>
public sealed class VfxManager : Component, IManager
{
    private const float MinSqrDirection = 1e-4f;

    /// <summary>
    /// The tables are indexed by the enum's numeric value, so the values of EVfx must run from 0
    /// without gaps.
    /// </summary>
    private static readonly int EffectCount = Enum.GetValues<EVfx>().Length;

    internal List<Effect> effects = [];
    internal int maxDelayedBursts = 128;

    private readonly ParticleEmitter?[] systems = new ParticleEmitter?[EffectCount];
    /// <summary>
    /// Zero means no limit, which is how the scene's own emitters are left.
    /// </summary>
    private readonly int[] frameLimits = new int[EffectCount];
    private readonly int[] frameCounts = new int[EffectCount];
    private readonly List<DelayedBurst> delayedBursts = [];
    private readonly List<ParticleEmitter> fieldSystems = [];
    private IGameContext gameContext = null!;
    private int emissionFrame = -1;
    private bool isInitialized;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        delayedBursts.Clear();
        delayedBursts.Capacity = Math.Max(1, maxDelayedBursts);
        Array.Clear(systems);
        Array.Clear(frameLimits);
        // Matches no real frame, so the first limited burst clears the old counts in frameCounts.
        emissionFrame = -1;
        // If a type is listed twice, the later entry wins.
        foreach (Effect effect in effects.Where(effect => effect.System is not null))
            systems[(int)effect.Type] = effect.System;
        isInitialized = true;
    }

    public void PostInitialize()
    {
        if (gameContext.CutPieceManager?.Settings is { } pieces)
            InstallFieldEffect(EVfx.PieceDust, pieces.breakDustEffect, pieces.breakDustBudget);
        // Returns only after the dust is installed, so a field without snap settings still gets
        // its dust.
        if (gameContext.BambooFieldManager?.FieldData?.Settings?.snapSettings is not { } snap)
            return;

        InstallFieldEffect(EVfx.CutLeaves, snap.leafBurstEffect, snap.leafBurstBudget);
        InstallFieldEffect(EVfx.LeafFall, snap.leafFlutterEffect, snap.leafFlutterBudget);
        InstallFieldEffect(EVfx.CutSplinters, snap.stemChipsEffect, snap.stemChipsBudget);
    }

    public void CleanUp()
    {
        isInitialized = false;
        delayedBursts.Clear();
        foreach (ParticleEmitter system in fieldSystems)
            system.Node.Destroy();
        fieldSystems.Clear();
    }

    /// <summary>Replaces an effect with one that emits no more than <paramref name="frameLimit"/> particles in a frame.</summary>
    public void InstallFieldEffect(EVfx type, Func<ParticleEmitter>? template, int frameLimit)
    {
        if (template is null)
            return;

        ParticleEmitter system = Node.Build(template, Node);
        system.Stop(clear: true);
        systems[(int)type] = system;
        // At least 1, because Emit would read 0 as unlimited.
        frameLimits[(int)type] = Math.Max(1, frameLimit);
        fieldSystems.Add(system);
    }

    public void Emit(EVfx effect, Vector3 position, Vector3 direction, Color color, int count)
    {
        if (count <= 0 || !isInitialized || systems[(int)effect] is not { } system)
            return;

        // Only limited emitters draw on the budget, and they are started here because
        // InstallFieldEffect leaves them stopped.
        if (frameLimits[(int)effect] > 0)
        {
            count = TakeFromFrameLimit(effect, count);
            if (count <= 0)
                return;
            if (!system.IsPlaying)
                system.Play();
        }

        // A direction no longer than 0.01 is too short to give a heading, so the emitter keeps the
        // identity rotation.
        system.Node.SetPose(position, direction.LengthSquared() > MinSqrDirection ? Quaternion.LookRotation(direction) : Quaternion.Identity);
        system.Emit(count, (Color32)color);
    }

    /// <summary>The delay is in game time. While too many bursts are waiting already, this one is dropped.</summary>
    public void EmitAfter(EVfx effect, Vector3 position, Vector3 direction, Color color, int count, float delay)
    {
        // Without a delay the burst skips the queue, so a full queue can't drop it.
        if (delay <= 0f)
            Emit(effect, position, direction, color, count);
        else if (count > 0 && isInitialized && systems[(int)effect] is not null && delayedBursts.Count < maxDelayedBursts)
            delayedBursts.Add(new DelayedBurst(effect, position, direction, color, count, delay));
    }

    protected override void OnFrame()
    {
        // With game time frozen, waiting bursts keep their remaining delay.
        if (!isInitialized || Clock.DeltaTime <= 0f)
            return;

        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = delayedBursts.Count - 1; i >= 0; i--)
        {
            // The entry is an immutable value, so the shortened copy must be written back to the
            // list.
            DelayedBurst burst = delayedBursts[i] = delayedBursts[i] with { Remaining = delayedBursts[i].Remaining - Clock.DeltaTime };
            if (burst.Remaining > 0f)
                continue;

            delayedBursts.RemoveAt(i);
            Emit(burst.Effect, burst.Position, burst.Direction, burst.Color, burst.Count);
        }
    }

    private int TakeFromFrameLimit(EVfx effect, int wanted)
    {
        // The counts are cleared by the first limited burst of a new frame, not by OnFrame, so it
        // doesn't matter which component emits first.
        if (emissionFrame != Clock.Frame)
        {
            Array.Clear(frameCounts);
            emissionFrame = Clock.Frame;
        }

        // With a limit of 20 and 15 already used, a request for 8 gets 5, and the next in that
        // frame gets 0. The rest is dropped, not put off.
        int granted = Math.Min(wanted, frameLimits[(int)effect] - frameCounts[(int)effect]);
        frameCounts[(int)effect] += granted;
        return granted;
    }

    /// <summary>An emitter of the scene, and the kind of burst it serves.</summary>
    public readonly record struct Effect(EVfx Type, ParticleEmitter? System);

    private readonly record struct DelayedBurst(EVfx Effect, Vector3 Position, Vector3 Direction, Color Color, int Count, float Remaining);
}
